/*
 * Builds small headless worlds that differ in one respect and compares the hashes StateDigest
 * takes of them. World is the shared builder: it fills a store, registers and loads one scene,
 * runs ten frames and only then applies the change a test passes in. Digest reduces such a world
 * to its hash, so a test compares two separately built runtimes and never one runtime with its own
 * past.
 */
using System.Numerics;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Store;

namespace Taskiran.Platform.Tests.Replays;

/// <summary>The state digest moves with every part of the state it covers and with nothing else.</summary>
public sealed class StateDigestTests
{
    private static GameRuntime World(Action<GameRuntime>? change = null, string scene = "savas", bool keysReversed = false)
    {
        var store = new MemoryProgressStore();
        var keys = new[] { ("puanaltin", 1500f), ("puanmod", 2f), ("puanseviyelevel", 7f) };
        // The order of writing is the only thing the flag alters: keys and values stay the same,
        // so a digest that depended on insertion order would differ between the two worlds.
        foreach (var (k, v) in keysReversed ? keys.Reverse() : keys) store.SetFloat(k, v);
        var rt = new GameRuntime(RuntimeServices.Headless(store: store));
        rt.Scenes.Register(scene, 0, r =>
        {
            var enemy = r.Create("enemy", tag: "Enemy");
            enemy.LocalPosition = new Vector3(3, 4, 0);
            // A child of enemy, so that a change in a nested object's local position can be tested
            // apart from its parent's.
            r.Create("bar", enemy).LocalPosition = new Vector3(0, 1.5f, 0);
            r.Create("avatar", tag: "Player").LocalRotation = 0.5f;
        });
        rt.LoadSceneNow(scene);
        // These ten frames give the "at frame 10" that the digest line is checked against below;
        // the load itself adds none.
        rt.Frames(10);
        change?.Invoke(rt);
        return rt;
    }

    private static ulong Digest(GameRuntime rt) => StateDigest.Of(rt).Hash;

    public static TheoryData<string> Changes() => new(
        "a store value", "a new store key", "an object moved", "a child moved", "an object turned", "an object renamed",
        "an object switched off", "an object destroyed", "one more frame");

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_the_state_changes_the_digest(string change)
    {
        // Both go through one more (empty) frame after the change, so the frame count is the same.
        var same = Digest(World(rt => rt.Frame(0)));

        var changed = Digest(World(rt =>
        {
            var enemy = rt.Find("enemy")!;
            switch (change)
            {
                case "a store value": rt.Store.SetFloat("puanaltin", 1500.5f); break;
                // The value is zero on purpose: the key's presence must count, even where its
                // value adds nothing.
                case "a new store key": rt.Store.SetFloat("puanrate", 0f); break;
                // A thousandth of a unit, from 4 to 4.001, so a digest that rounded positions
                // coarsely would miss it.
                case "an object moved": enemy.LocalPosition += new Vector3(0, 0.001f, 0); break;
                case "a child moved": enemy.FindChild("bar")!.LocalPosition = Vector3.Zero; break;
                case "an object turned": rt.Find("avatar")!.LocalRotation = 0.51f; break;
                case "an object renamed": enemy.Name = "enemy2"; break;
                case "an object switched off": enemy.SetActive(false); break;
                case "an object destroyed": rt.Destroy(enemy); break;
                // Here the frame count is meant to differ: this world runs 12 frames in all
                // against 11 for the one it is compared with.
                default: rt.Frame(1f / 60f); break;
            }
            // Destruction is carried out by a frame, so this one lets a destroyed enemy really go
            // before the digest is taken, while adding no time.
            rt.Frame(0);
        }));

        Assert.NotEqual(same, changed);
    }

    [Fact]
    public void Two_runs_built_alike_have_the_same_digest_whatever_order_the_store_was_written_in()
    {
        Assert.Equal(Digest(World()), Digest(World()));
        Assert.Equal(Digest(World()), Digest(World(keysReversed: true)));
    }

    [Fact]
    public void The_scene_s_name_is_part_of_the_digest_and_the_line_names_the_scene_and_the_frame()
    {
        var d = StateDigest.Of(World(scene: "basla"));

        Assert.NotEqual(Digest(World()), d.Hash);
        Assert.Equal($"state digest {d.Hash:x16} at frame 10 in scene basla", d.Line);
    }
}
