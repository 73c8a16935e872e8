/*
 * Checks the contact detection of the physics grid against a plain comparison of all pairs.
 * BruteForce works out the expected pairs from the colliders' present state, Detect runs one
 * contact step, and both name a pair by its ordered ids so that the sets can be compared.
 * BruteForce must run before anything moves again, since it reads live positions. The last test
 * takes the same comparison through the frame loop and counts the callbacks that behaviours
 * receive.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Physics;

/// <summary>
/// The grid must report exactly the pairs an all-pairs check finds, on crowded random fields: mixed circle sizes,
/// boxes, a few huge shapes, scaled and offset colliders, objects sitting on cell lines, far-away objects, several
/// layers, colliders that are off, inactive or marked, and objects carrying two colliders.
/// </summary>
public class BroadphaseTests
{
    private static readonly float[] CellSizes = [2f, 0.5f, 3.7f];

    /// <summary>Every pair of colliders of different live, active objects whose layers meet and whose shapes overlap.</summary>
    private static HashSet<(int, int)> BruteForce(GameRuntime rt, List<Collider> colliders)
    {
        // Mirrors what takes a collider out of contact detection. A new way of switching a
        // collider off has to be added here too, or the two sides will disagree.
        var live = colliders.Where(c => c.Enabled && !c.Removed && !c.IsMarkedForDestruction && c.GameObject.ActiveInHierarchy).ToList();
        var shapes = live.Select(WorldShape.Of).ToList();
        var pairs = new HashSet<(int, int)>();
        for (var i = 0; i < live.Count; i++)
            for (var j = i + 1; j < live.Count; j++)
            {
                // Two colliders on one object never form a pair, even when their shapes overlap.
                if (live[i].GameObject == live[j].GameObject || !rt.Physics.Layers.Collide(live[i].Layer, live[j].Layer)) continue;
                if (shapes[i].Overlaps(shapes[j])) pairs.Add(Key(live[i], live[j]));
            }
        return pairs;
    }

    /// <summary>
    /// Puts the smaller id first, so a pair compares equal whichever side is reported as A: ids 9
    /// and 4 give (4, 9) both ways.
    /// </summary>
    private static (int, int) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    /// <summary>The pairs that began in one contact step; a pair reported twice would begin two contacts.</summary>
    private static HashSet<(int, int)> Detect(GameRuntime rt)
    {
        var begun = rt.Physics.DetectContacts();
        var pairs = begun.Select(p => Key(p.A, p.B)).ToHashSet();
        // The set drops duplicates, so unequal counts mean that some pair was reported twice.
        Assert.Equal(pairs.Count, begun.Count);
        return pairs;
    }

    public static TheoryData<int, float> Fields()
    {
        var data = new TheoryData<int, float>();
        foreach (var seed in new[] { 1, 7, 42, 1234, 987654 })
            data.Add(seed, CellSizes[seed % CellSizes.Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_grid_finds_exactly_the_pairs_an_all_pairs_check_finds(int seed, float cellSize)
    {
        var rt = TestWorld.Empty().Runtime;
        var colliders = ColliderField.Random(rt, new Random(seed), cellSize);
        var expected = BruteForce(rt, colliders);

        var found = Detect(rt);

        // Guards against an empty success: on a sparse field the two sets could agree while
        // proving little.
        Assert.True(expected.Count > 500, $"The field should be crowded; it has {expected.Count} pairs.");
        // The two differences are checked apart, so a failure tells whether the grid missed pairs
        // or invented them.
        Assert.Empty(expected.Except(found));
        Assert.Empty(found.Except(expected));
        Assert.Equal(expected.Count, rt.Physics.OverlapCount);
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void After_things_move_only_pairs_that_were_not_overlapping_before_begin(int seed, float cellSize)
    {
        var rt = TestWorld.Empty().Runtime;
        var random = new Random(seed);
        var colliders = ColliderField.Random(rt, random, cellSize);
        var before = BruteForce(rt, colliders);
        // Lets the physics record the first overlaps. Without this step all pairs found later
        // would count as new.
        Detect(rt);

        foreach (var c in colliders)
        {
            // About a third of the objects shift by up to 1.5 on each axis and about one collider
            // in sixty is switched, so pairs appear and vanish for both reasons.
            if (random.Next(3) == 0) c.GameObject.LocalPosition += new Vector3(ColliderField.Between(random, -1.5f, 1.5f), ColliderField.Between(random, -1.5f, 1.5f), 0);
            if (random.Next(60) == 0) c.Enabled = !c.Enabled;
        }
        var after = BruteForce(rt, colliders);
        var begun = Detect(rt);

        // DetectContacts returns just the new pairs, while OverlapCount covers all present ones,
        // including those that lasted through the move.
        Assert.Equal(after.Except(before).ToHashSet(), begun);
        Assert.Equal(after.Count, rt.Physics.OverlapCount);
    }

    /// <summary>Tiles and circles laid on the grid so that they touch exactly on cell lines, edge to edge and corner to corner.</summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(2f, 1)]
    [InlineData(2f, 3)]
    public void Shapes_that_touch_exactly_on_cell_lines_are_found(float cellSize, int cellsPerTile)
    {
        var rt = TestWorld.Empty().Runtime;
        rt.Physics.CellSize = cellSize;
        var tile = cellSize * cellsPerTile;
        var colliders = new List<Collider>();
        for (var x = -6; x < 6; x++)
            for (var y = -6; y < 6; y++)
            {
                var box = rt.Create($"tile{x},{y}");
                // Tile edges fall on multiples of the tile size, which are cell lines. These sizes
                // are exact in floating point, so neighbours truly touch, with no gap or overlap
                // from rounding.
                box.LocalPosition = new Vector3((x + 0.5f) * tile, (y + 0.5f) * tile, 0);
                colliders.Add(Add(box, Collider.Box(new Vector2(tile, tile))));
                var ball = rt.Create($"ball{x},{y}");
                // The offset of 100 keeps the balls clear of the tiles, which reach x = 36 at
                // most, for a tile of 6.
                ball.LocalPosition = new Vector3(x * tile + 100, y * tile, 0);
                colliders.Add(Add(ball, Collider.Circle(tile / 2)));
            }
        var expected = BruteForce(rt, colliders);

        var found = Detect(rt);

        // The 12 by 12 tiles give 264 pairs edge to edge and 242 corner to corner. The balls give
        // 264 side by side and none diagonally, as those centres lie 1.41 tiles apart and the
        // radii add up to one tile. That makes 770.
        Assert.Equal(2 * (11 * 12) + 2 * (11 * 11) + 2 * (11 * 12), expected.Count);
        Assert.Equal(expected, found);

        static Collider Add(GameObject o, Collider c)
        {
            o.AddComponent(c);
            return c;
        }
    }

    [Fact]
    public void Through_the_frame_loop_every_overlapping_pair_begins_a_contact_on_both_sides()
    {
        var counts = new Dictionary<GameObject, int>();
        var world = TestWorld.WithScene(w =>
        {
            var random = new Random(5);
            for (var i = 0; i < 400; i++)
            {
                var o = w.Create("o" + i);
                o.LocalPosition = new Vector3(ColliderField.Between(random, -20, 20), ColliderField.Between(random, -20, 20), 0);
                o.AddComponent(random.Next(4) == 0 ? Collider.Box(new Vector2(ColliderField.Between(random, 0.5f, 2), ColliderField.Between(random, 0.5f, 2))) : Collider.Circle(ColliderField.Between(random, 0.2f, 1.2f)));
                // Counts contacts per receiving object. An object without contacts gets no entry,
                // just as in expectedCounts.
                w.Record(o, r => r.OnContact = (self, _) => counts[self.GameObject] = counts.GetValueOrDefault(self.GameObject) + 1);
            }
        });
        var rt = world.Runtime;
        var colliders = rt.Objects.Select(o => o.Require<Collider>()).ToList();
        var expected = BruteForce(rt, colliders);

        world.Frame(0.02f);

        var byId = colliders.ToDictionary(c => c.Id, c => c.GameObject);
        var expectedCounts = new Dictionary<GameObject, int>();
        foreach (var (a, b) in expected)
        {
            // A pair must be told to both of its objects, so it adds one to each.
            expectedCounts[byId[a]] = expectedCounts.GetValueOrDefault(byId[a]) + 1;
            expectedCounts[byId[b]] = expectedCounts.GetValueOrDefault(byId[b]) + 1;
        }
        Assert.True(expected.Count > 100);
        // Sorted by creation index because the two dictionaries were filled in different orders.
        Assert.Equal(expectedCounts.OrderBy(p => p.Key.CreationIndex), counts.OrderBy(p => p.Key.CreationIndex));
    }
}
