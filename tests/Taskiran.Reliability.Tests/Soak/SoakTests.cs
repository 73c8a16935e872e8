using System.Diagnostics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Reliability.Tests.Support;
using Taskiran.Scenes;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.Soak;

/// <summary>
/// The autoplay pilot plays menu, battle, menu, … from a first launch on a progress file, for simulated minutes
/// (fewer in short mode, the full 30 in long mode). It must never throw; every scene it enters must load as it did
/// the first time, nothing left over from the last (the same objects, colliders, routines and canvases); the
/// progress file, written at every scene change, must reload to the values in memory; every stored value must keep
/// to its rule; and the live objects in battle and the managed memory, sampled each simulated minute, must stay flat.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    private const int FramesPerMinute = 3600;
    private const int WarmupMinutes = 3;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_autoplay_pilot_plays_level_after_level_without_a_fault()
    {
        var minutes = HarnessMode.Pick(10, 30);
        using var session = GameSession.Open(_folder.ProgressFile, seed: 7, [], GameSetup.MenuScene, autoplay: true);
        var rt = session.Runtime;
        var clock = Stopwatch.StartNew();
        var firstEntry = new Dictionary<string, SceneEntry>(StringComparer.Ordinal) { [rt.ActiveSceneName] = Entry(session) };
        var entries = new List<SceneEntry>();
        var menuMemory = new List<double>();
        var objects = new List<double>();
        var memory = new List<double>();
        var loads = rt.SceneLoads;
        var battles = 0;
        // The live objects are counted in battle, once a minute: the menu holds a different number, and a minute that
        // happens to end in it would read as a drift. The count waits for the next battle frame.
        var objectsDue = false;

        for (var minute = 0; minute < minutes; minute++)
        {
            for (var f = 0; f < FramesPerMinute; f++)
            {
                session.Store.Context = $"minute {minute}, frame {rt.Time.FrameCount}, scene {rt.ActiveSceneName}";
                rt.Frame(GameSession.FrameTime);
                if (objectsDue && rt.ActiveSceneName == GameSetup.BattleScene)
                {
                    objects.Add(rt.Objects.Count);
                    objectsDue = false;
                }
                if (rt.SceneLoads == loads) continue;
                loads = rt.SceneLoads;
                var entry = Entry(session);
                entries.Add(entry);
                if (entry.Scene == GameSetup.BattleScene) battles++;
                if (!firstEntry.TryAdd(entry.Scene, entry))
                    Assert.True(entry == firstEntry[entry.Scene], $"{session.Store.Context}: the scene loaded as {entry}, the first time as {firstEntry[entry.Scene]}");
                // The scene change queued a write of everything changed: once the writer reports it done, a launch
                // would find what the game holds. Waiting for more than that queued write would hide a missing one.
                session.WaitForQueuedWrites();
                Assert.False(session.File.HasUnsavedChanges, $"{session.Store.Context}: values changed before the scene change were not written");
                Assert.Equal(session.InMemory(), session.ReloadAsIs());
                if (entry.Scene == GameSetup.MenuScene) menuMemory.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
            if (rt.ActiveSceneName == GameSetup.BattleScene)
            {
                objects.Add(rt.Objects.Count);
                objectsDue = false;
            }
            else objectsDue = true;
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        // The first battles fill caches, pools and the store's buffers once (a step of a few hundred KB by the second
        // battle); flat means flat after them.
        var objectSlope = Slope.Of(objects.Skip(WarmupMinutes).ToList());
        var memorySlope = Slope.Of(memory.Skip(WarmupMinutes).ToList());
        var menuSlope = Slope.Of(menuMemory.Skip(2).ToList());
        output.WriteLine($"{HarnessMode.Name} mode: {minutes} simulated minutes in {clock.Elapsed.TotalSeconds:0.0} s; {battles} battles, "
            + $"{entries.Count} scene changes; levels reached: normal {seviye.seviyelevel}, stone {seviye.metinseviyelevel}; gold {gold.altin}; "
            + $"{session.Store.Writes} store writes, {session.File.FileWrites} file writes");
        output.WriteLine($"live objects in battle each minute: {string.Join(" ", objects)}; slope {objectSlope:+0.0;-0.0} objects per minute after the first {WarmupMinutes}");
        output.WriteLine($"managed memory each minute (KB): {string.Join(" ", memory.Select(m => (m / 1024).ToString("0")))}; "
            + $"slope {memorySlope / 1024:+0.0;-0.0} KB per minute after the first {WarmupMinutes}");
        output.WriteLine($"managed memory at each menu entry (KB): {string.Join(" ", menuMemory.Select(m => (m / 1024).ToString("0")))}; "
            + $"slope {menuSlope / 1024:+0.0;-0.0} KB per menu entry after the second");
        output.WriteLine("scenes entered: " + string.Join("; ", firstEntry.Values));

        Assert.True(battles >= 2, $"The pilot should have gone into battle and back more than once; it fought {battles} battles.");
        Assert.True(session.Store.Broken.Count == 0, "Stored values out of their rules:\n" + string.Join("\n", session.Store.Broken.Take(20)));
        Assert.True(seviye.seviyelevel > 1, "The pilot should have won a level at least.");
        // Flat within what the moment of sampling brings (a battle holds a varying crowd, and the test host's own memory
        // steps up once or twice): a scene left behind at every visit grows by hundreds of KB a minute, and objects left
        // over from a scene are caught exactly by the entries above.
        Assert.True(Math.Abs(objectSlope) <= 10, $"The live objects drifted by {objectSlope:0.0} per simulated minute.");
        Assert.True(memorySlope < 64 * 1024, $"Managed memory grew by {memorySlope / 1024:0.0} KB per simulated minute.");
    }

    private static SceneEntry Entry(GameSession session)
    {
        var rt = session.Runtime;
        return new SceneEntry(rt.ActiveSceneName, rt.Objects.Count, rt.Physics.ColliderCount, rt.Routines.RunningCount, rt.Ui.Canvases.Count);
    }
}
