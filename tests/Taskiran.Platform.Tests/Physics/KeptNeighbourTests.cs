using System.Numerics;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Physics;

/// <summary>
/// Neighbours the physics step keeps for a crowd's layer, against a look at every collider and against the one-off
/// query: the same-layer colliders of other objects whose shapes overlap, nearest first, as the step saw them.
/// </summary>
public class KeptNeighbourTests
{
    // Layer 3 does not meet itself in the fields' layer table: kept neighbours do not go by that table.
    private static readonly int[] KeptLayers = [0, 3];
    private const int Kept = 6;

    [Theory]
    [MemberData(nameof(BroadphaseTests.Fields), MemberType = typeof(BroadphaseTests))]
    public void Each_member_keeps_the_nearest_overlapping_colliders_of_its_layer(int seed, float cellSize)
    {
        var rt = TestWorld.Empty().Runtime;
        var colliders = ColliderField.Random(rt, new Random(seed), cellSize);
        rt.Physics.KeepNeighbours(0, 3);
        rt.Physics.KeepNeighbours(3, Kept);
        rt.Physics.DetectContacts();
        var room = new Neighbour[Kept + 4];
        var checkedMembers = 0;
        var found = 0;

        foreach (var self in colliders)
        {
            var n = rt.Physics.KeptNeighbours(self, room);
            if (!KeptLayers.Contains(self.Layer) || !ColliderField.Live(self))
            {
                Assert.Equal(0, n);
                continue;
            }
            var me = WorldShape.Of(self);
            var others = colliders
                .Where(o => ColliderField.Live(o) && o.GameObject != self.GameObject && o.Layer == self.Layer)
                .Select(o => (Collider: o, Shape: WorldShape.Of(o)))
                .ToList();
            var must = others.Where(o => Grown(o.Shape, -ColliderField.Touching).Overlaps(Grown(me, -ColliderField.Touching))).Select(o => o.Collider).ToHashSet();
            var may = others.Where(o => Grown(o.Shape, ColliderField.Touching).Overlaps(Grown(me, ColliderField.Touching))).Select(o => o.Collider).ToHashSet();
            var got = room.AsSpan(0, n).ToArray();

            // The most any caller asked for, whoever asked for which layer.
            Assert.True(n <= Kept);
            Assert.Subset(may, got.Select(g => g.Collider).ToHashSet());
            Assert.Equal(n, got.Select(g => g.Collider).Distinct().Count());
            foreach (var left in must.Except(got.Select(g => g.Collider)))
            {
                Assert.Equal(Kept, n);
                Assert.True(Vector2.Distance(WorldShape.Of(left).Centre, me.Centre) >= got[^1].Distance - ColliderField.Touching);
            }
            for (var i = 0; i < n; i++)
            {
                var shape = WorldShape.Of(got[i].Collider);
                Assert.Equal(shape.Centre, got[i].Centre);
                Assert.Equal(MathF.Max(shape.Half.X, shape.Half.Y), got[i].Radius);
                Assert.Equal(Vector2.Distance(shape.Centre, me.Centre), got[i].Distance, 3);
                if (i > 0) Assert.True(got[i - 1].Distance <= got[i].Distance);
            }
            // A circle's kept neighbours are the one-off query's answer for its own layer, in the same order.
            if (self.Shape == ColliderShape.Circle)
            {
                var asked = new Neighbour[Kept];
                var k = rt.Physics.FindNeighbours(self, 1u << self.Layer, asked);
                Assert.Equal(asked.Take(k).Select(a => a.Collider), got.Select(g => g.Collider));
            }
            checkedMembers++;
            found += n;
        }

        Assert.True(checkedMembers > 800 && found > 1000, $"the field should be crowded: {checkedMembers} members, {found} neighbours");
    }

    [Fact]
    public void Neighbours_stay_as_the_step_saw_them_less_any_removed_since_and_go_with_the_scene()
    {
        var scene = NeighbourScene.Build();
        var (world, me, secondOfMine, near, other) = (scene.World, scene.Me, scene.SecondOfMine, scene.Near, scene.Other);
        var rt = world.Runtime;
        var elsewhere = ColliderField.CircleAt(rt.Create("elsewhere"), new Vector2(-1, 0.5f), 1);
        elsewhere.Layer = 1;
        rt.Physics.KeepNeighbours(0, 4);
        var room = new Neighbour[8];
        Assert.Empty(KeptOf(rt, me, room));

        rt.Physics.DetectContacts();
        Assert.Equal([other, near], KeptOf(rt, me, room));
        Assert.Equal(1.5f, room[1].Distance);
        // Only the colliders of other objects, and only of the member's own layer.
        Assert.Equal([near], KeptOf(rt, secondOfMine, room));
        Assert.Empty(KeptOf(rt, elsewhere, room));
        // No more than the room holds.
        Assert.Equal(1, rt.Physics.KeptNeighbours(me, room.AsSpan(0, 1)));
        Assert.Same(other, room[0].Collider);

        // Moved after the step: where the step saw it, until the next one.
        near.GameObject.LocalPosition = new Vector3(9, 0, 0);
        Assert.Equal([other, near], KeptOf(rt, me, room));
        rt.Physics.DetectContacts();
        Assert.Equal([other], KeptOf(rt, me, room));

        // Removed with its object at the end of a frame: left out at once, though no step has run since.
        rt.Destroy(other.GameObject);
        world.Frame(0.001f);
        Assert.Empty(KeptOf(rt, me, room));

        // One added since the step has none until the next step finds them.
        var late = ColliderField.CircleAt(rt.Create("late"), new Vector2(0.5f, 0.5f), 1);
        Assert.Empty(KeptOf(rt, late, room));
        rt.Physics.DetectContacts();
        Assert.Equal([secondOfMine, me], KeptOf(rt, late, room));

        // A new scene starts with no crowd layers: nothing is kept until it asks again.
        rt.Physics.Clear();
        var a = ColliderField.CircleAt(rt.Create("a"), Vector2.Zero, 1);
        var b = ColliderField.CircleAt(rt.Create("b"), new Vector2(1, 0), 1);
        rt.Physics.DetectContacts();
        Assert.Empty(KeptOf(rt, a, room));
        rt.Physics.KeepNeighbours(0, 4);
        rt.Physics.DetectContacts();
        Assert.Equal([b], KeptOf(rt, a, room));
    }

    [Theory]
    [InlineData(-1, 6)]
    [InlineData(32, 6)]
    [InlineData(0, 0)]
    [InlineData(0, CrowdNeighbours.MostKept + 1)]
    public void A_layer_or_a_count_out_of_range_is_refused(int layer, int count)
    {
        var rt = TestWorld.Empty().Runtime;
        Assert.Throws<ArgumentOutOfRangeException>(() => rt.Physics.KeepNeighbours(layer, count));
    }

    private static List<Collider> KeptOf(GameRuntime rt, Collider self, Neighbour[] room)
    {
        var n = rt.Physics.KeptNeighbours(self, room);
        return room.Take(n).Select(f => f.Collider).ToList();
    }

    private static WorldShape Grown(WorldShape s, float by) => s with { Half = s.Half + new Vector2(by) };
}
