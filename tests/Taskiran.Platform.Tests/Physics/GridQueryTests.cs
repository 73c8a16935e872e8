/*
 * Tests FindNeighbours and OverlapCircle by working out each answer a second time from the plain
 * collider list, with WorldShape doing the geometry. The random tests fill a field from a fixed
 * seed, so a failing case comes back the same on the next run, and they end with a count that
 * fails if too little was found to prove anything. FindNeighbours learns of movement and switches
 * through DetectContacts, so its tests call that before asking; OverlapCircle is asked straight
 * after a change with no step between. Found wraps the neighbour query, and Apply carries out one
 * named change on one collider.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Physics;

/// <summary>
/// The grid's two queries against a look at every collider: neighbours as the last physics step saw them (nearest
/// first, bounded by the caller's room), and circle overlaps as things stand now, whatever has changed since the grid
/// was built.
/// </summary>
public class GridQueryTests
{
    // Bits of layers 0, 1 and 3: layer 2 is left out.
    private const uint SomeLayers = 0b1011;

    [Theory]
    [MemberData(nameof(BroadphaseTests.Fields), MemberType = typeof(BroadphaseTests))]
    public void Neighbours_are_the_colliders_of_the_asked_layers_overlapping_the_circle_nearest_first(int seed, float cellSize)
    {
        var rt = TestWorld.Empty().Runtime;
        var colliders = ColliderField.Random(rt, new Random(seed), cellSize);
        rt.Physics.DetectContacts();
        var room = new Neighbour[64];
        var three = new Neighbour[3];
        var asked = 0;
        var found = 0;

        // Takes every fifth live circle as the asker. Only circles will do, because the check
        // below passes Half.X as the asker's radius.
        foreach (var self in colliders.Where(c => c.Shape == ColliderShape.Circle && ColliderField.Live(c)).Where((_, i) => i % 5 == 0))
        {
            var me = WorldShape.Of(self);
            var others = colliders
                .Where(o => ColliderField.Live(o) && o.GameObject != self.GameObject && (SomeLayers & (1u << o.Layer)) != 0)
                .Select(o => (Collider: o, Depth: WorldShape.Of(o).Depth(me.Centre, me.Half.X)))
                .ToList();
            // Rounding can tip a pair that barely touches either way, so two sets bracket the
            // answer: those deeper than Touching must be found, and those deeper than minus
            // Touching may be. A pair whose depth lies between the two can be in the answer or
            // not.
            var must = others.Where(o => o.Depth > ColliderField.Touching).Select(o => o.Collider).ToHashSet();
            var may = others.Where(o => o.Depth > -ColliderField.Touching).Select(o => o.Collider).ToHashSet();

            var n = rt.Physics.FindNeighbours(self, SomeLayers, room);
            var got = room.AsSpan(0, n).ToArray();

            var gotSet = got.Select(g => g.Collider).ToHashSet();
            Assert.Subset(may, gotSet);
            Assert.Equal(n, gotSet.Count);
            // Every overlapping one is there, unless the room ran out before the nearer ones did.
            foreach (var left in must.Except(gotSet))
            {
                // A missing neighbour is excused only when all 64 places are taken and it lies no
                // nearer than the last one given, less the tolerance.
                Assert.Equal(room.Length, n);
                Assert.True(Vector2.Distance(WorldShape.Of(left).Centre, me.Centre) >= Vector2.Distance(got[^1].Centre, me.Centre) - ColliderField.Touching);
            }
            for (var i = 0; i < n; i++)
            {
                Assert.Equal(WorldShape.Of(got[i].Collider).Centre, got[i].Centre);
                if (i > 0) Assert.True(Vector2.Distance(got[i - 1].Centre, me.Centre) <= Vector2.Distance(got[i].Centre, me.Centre));
            }
            // With room for three, the three nearest of the same answer.
            var k = rt.Physics.FindNeighbours(self, SomeLayers, three);
            // With n at 2 this expects 2, and with n at 10 it expects 3: a small room must not
            // change which ones win.
            Assert.Equal(Math.Min(3, n), k);
            Assert.Equal(got.Take(k).Select(g => g.Collider), three.Take(k).Select(g => g.Collider));
            asked++;
            found += n;
        }

        Assert.True(asked > 300 && found > asked, $"the field should be crowded: {asked} asked, {found} found");
    }

    [Fact]
    public void Neighbours_are_as_the_last_step_saw_them_and_a_collider_removed_since_is_left_out()
    {
        var scene = NeighbourScene.Build();
        var (world, me, secondOfMine, near, other) = (scene.World, scene.Me, scene.SecondOfMine, scene.Near, scene.Other);
        var rt = world.Runtime;
        var room = new Neighbour[8];
        Assert.Empty(Found(rt, me, room));

        rt.Physics.DetectContacts();
        Assert.Equal([other, near], Found(rt, me, room));
        // Found has just written into room, so room[1] is near; this has to stay ahead of the next
        // call, which overwrites it.
        Assert.Equal(new Vector2(1.5f, 0), room[1].Centre);
        Assert.Equal(1f, room[1].Radius);
        // Colliders of the asker's own object are never its neighbours.
        Assert.Equal([near], Found(rt, secondOfMine, room));

        // Moved after the step: still where the step saw it, until the next one.
        near.GameObject.LocalPosition = new Vector3(9, 0, 0);
        Assert.Equal([other, near], Found(rt, me, room));
        rt.Physics.DetectContacts();
        Assert.Equal([other], Found(rt, me, room));

        // Switched off or marked after the step: it took part in the step, so it is still there until the next one.
        other.Enabled = false;
        Assert.Equal([other], Found(rt, me, room));
        rt.Physics.DetectContacts();
        Assert.Empty(Found(rt, me, room));
        other.Enabled = true;
        rt.Physics.DetectContacts();
        Assert.Equal([other], Found(rt, me, room));
        // Removed with its object at the end of a frame: gone at once, though no step has run since.
        rt.Destroy(other.GameObject);
        Assert.Equal([other], Found(rt, me, room));
        world.Frame(0.001f);
        Assert.Empty(Found(rt, me, room));
    }

    /// <summary>
    /// Each name must have a case in Apply, which throws on one it does not know. Names that need
    /// something switched off first, or a frame to take effect, are also picked out by their text
    /// in the test itself.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "move", "scale", "turn parent", "reparent", "unparent", "deactivate", "activate", "switch off", "switch on", "resize",
        "offset", "reshape", "mark", "destroy", "add", "remove collider",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Overlap_circle_answers_for_things_as_they_stand_after_any_change(string change)
    {
        var world = TestWorld.Empty();
        var rt = world.Runtime;
        // Gives a seed that is the same in every run, which string.GetHashCode would not: move is
        // 4 * 7919 + 109 = 31785. Names of equal length and first letter, such as move and mark,
        // start from the same field.
        var random = new Random(change.Length * 7919 + change[0]);
        var colliders = ColliderField.Random(rt, random, 2f, count: 600);
        var parents = new List<GameObject>();
        for (var i = 0; i < 20; i++)
        {
            var p = rt.Create("parent" + i);
            p.LocalPosition = new Vector3(ColliderField.Between(random, -30, 30), ColliderField.Between(random, -30, 30), 0);
            p.LocalRotation = random.Next(360);
            parents.Add(p);
        }
        // Every ninth collider gets a parent and every fourth is changed, so those at multiples of
        // 36 are sure to be both; they give turn parent and unparent something to act on.
        foreach (var c in colliders.Where((_, i) => i % 9 == 0)) c.GameObject.SetParent(parents[random.Next(parents.Count)]);
        // The list is copied out here because the add case appends to colliders while the changes
        // run, and a lazy query over it would then throw.
        var changed = colliders.Where((_, i) => i % 4 == 0).ToList();
        // What is switched back on must be off when the grid is built.
        if (change == "activate") changed.ForEach(c => c.GameObject.SetActive(false));
        if (change == "switch on") changed.ForEach(c => c.Enabled = false);
        AssertOverlapsAsChecked(rt, colliders, random);

        foreach (var c in changed) Apply(change, c, colliders, parents, random, rt);
        // These two take effect at the end of a frame. The mark case calls Destroy as well but
        // gets no frame, so it checks an object that is marked and not yet removed.
        if (change is "destroy" or "remove collider") world.Frame();

        AssertOverlapsAsChecked(rt, colliders, random);
    }

    private static void Apply(string change, Collider c, List<Collider> colliders, List<GameObject> parents, Random random, GameRuntime rt)
    {
        var o = c.GameObject;
        switch (change)
        {
            case "move": o.LocalPosition += new Vector3(ColliderField.Between(random, -4, 4), ColliderField.Between(random, -4, 4), 0); break;
            case "scale": o.LocalScale = new Vector3(ColliderField.Between(random, 0.2f, 3), ColliderField.Between(random, 0.2f, 3), 1); break;
            case "turn parent":
                if (o.Parent != null) o.Parent.LocalRotation += 40;
                break;
            case "reparent": o.SetParent(parents[random.Next(parents.Count)]); break;
            case "unparent": o.SetParent(null); break;
            case "deactivate": o.SetActive(false); break;
            case "activate": o.SetActive(true); break;
            case "switch off": c.Enabled = false; break;
            case "switch on": c.Enabled = true; break;
            case "resize": c.Radius *= 2.5f; c.Size *= 0.5f; break;
            case "offset": c.Offset += new Vector2(1.5f, -0.7f); break;
            case "reshape": c.Shape = c.Shape == ColliderShape.Circle ? ColliderShape.Box : ColliderShape.Circle; break;
            case "mark": rt.Destroy(o); break;
            case "destroy": rt.Destroy(o); break;
            case "add":
                var added = Collider.Circle(ColliderField.Between(random, 0.2f, 2));
                var beside = rt.Create("added");
                beside.LocalPosition = o.Position + new Vector3(0.3f, 0, 0);
                beside.AddComponent(added);
                colliders.Add(added);
                break;
            case "remove collider": rt.DestroyComponent(c); break;
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>Circles all over the field, each against every collider that takes part now.</summary>
    private static void AssertOverlapsAsChecked(GameRuntime rt, List<Collider> colliders, Random random)
    {
        // One list serves all 120 queries and is compared whole each time, so OverlapCircle has to
        // drop the previous answer before it fills in the next.
        var results = new List<Collider>();
        var hits = 0;
        for (var q = 0; q < 120; q++)
        {
            var centre = new Vector2(ColliderField.Between(random, -60, 60), ColliderField.Between(random, -60, 60));
            var radius = ColliderField.Between(random, 0, 8);
            var circle = new WorldShape(true, centre, new Vector2(radius));
            var expected = colliders.Where(c => ColliderField.Live(c) && WorldShape.Of(c).Overlaps(circle)).ToList();

            rt.Physics.OverlapCircle(centre, radius, results);

            // Compares order as well as content: hits must come in the order of colliders, which
            // is why the add case appends its new one at the end.
            Assert.Equal(expected, results);
            hits += results.Count;
        }
        Assert.True(hits > 100, $"the circles should find things: {hits}");
    }

    /// <summary>
    /// Asks on all 32 layers and returns the first n entries of room; entries past n may be left
    /// from an earlier call.
    /// </summary>
    private static List<Collider> Found(GameRuntime rt, Collider self, Neighbour[] room)
    {
        var n = rt.Physics.FindNeighbours(self, uint.MaxValue, room);
        return room.Take(n).Select(f => f.Collider).ToList();
    }

}
