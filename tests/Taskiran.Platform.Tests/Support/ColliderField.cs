using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Platform.Tests.Support;

/// <summary>
/// Crowded random fields of colliders for the grid tests: mixed circle sizes, boxes, a few huge shapes, scaled and
/// offset colliders, objects sitting on cell lines, far-away objects, several layers, colliders that are off, inactive
/// or marked, and objects carrying two colliders.
/// </summary>
public static class ColliderField
{
    /// <summary>Shapes closer to touching than this are allowed either way: the grid and the tests' checks round differently.</summary>
    public const float Touching = 1e-3f;

    public static List<Collider> Random(GameRuntime rt, Random random, float cellSize, int count = 3000)
    {
        rt.Physics.CellSize = cellSize;
        rt.Physics.Layers.Set(1, 2, false);
        rt.Physics.Layers.Set(3, 3, false);
        var colliders = new List<Collider>();
        for (var i = 0; i < count; i++)
        {
            var o = rt.Create("o" + i);
            o.LocalPosition = RandomPosition(random, cellSize);
            var scaled = random.Next(10) == 0;
            if (scaled) o.LocalScale = new Vector3(Between(random, 0.3f, 3f), Between(random, 0.3f, 3f) * (random.Next(2) == 0 ? 1 : -1), 1);
            var c = RandomShape(random);
            if (random.Next(8) == 0) c.Offset = new Vector2(Between(random, -2, 2), Between(random, -2, 2));
            c.Layer = random.Next(4);
            o.AddComponent(c);
            colliders.Add(c);
            if (random.Next(50) == 0)
            {
                var second = RandomShape(random);
                second.Offset = new Vector2(Between(random, -1, 1), 0);
                o.AddComponent(second);
                colliders.Add(second);
            }
            switch (random.Next(40))
            {
                case 0: c.Enabled = false; break;
                case 1: o.SetActive(false); break;
                case 2: rt.Destroy(o); break;
            }
        }
        return colliders;
    }

    public static Vector3 RandomPosition(Random random, float cellSize)
    {
        var roll = random.Next(100);
        if (roll < 5) return new Vector3(random.Next(-40, 40) * cellSize, random.Next(-40, 40) * cellSize, 0); // on cell lines
        if (roll < 7) return new Vector3(Between(random, -5000, 5000), Between(random, -5000, 5000), 0);
        return new Vector3(Between(random, -100, 100), Between(random, -100, 100), Between(random, -1, 1));
    }

    public static Collider RandomShape(Random random)
    {
        var roll = random.Next(100);
        if (roll < 2) return Collider.Circle(Between(random, 10, 30));
        if (roll < 3) return Collider.Box(new Vector2(Between(random, 20, 60), Between(random, 0.5f, 4)));
        if (roll < 18) return Collider.Box(new Vector2(Between(random, 0.2f, 3), Between(random, 0.2f, 3)));
        return Collider.Circle(Between(random, 0.1f, 1.5f));
    }

    public static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A circle collider on the object, which is placed at the given point.</summary>
    public static Collider CircleAt(GameObject o, Vector2 at, float radius)
    {
        o.LocalPosition = new Vector3(at, 0);
        var c = Collider.Circle(radius);
        o.AddComponent(c);
        return c;
    }

    /// <summary>Whether the collider takes part now: on, on a live, active object.</summary>
    public static bool Live(Collider c) => c.Enabled && !c.Removed && !c.IsMarkedForDestruction && c.GameObject.ActiveInHierarchy;
}

/// <summary>A collider's world shape computed from the object's transform, independently of the engine.</summary>
public readonly record struct WorldShape(bool IsCircle, Vector2 Centre, Vector2 Half)
{
    public static WorldShape Of(Collider c)
    {
        var p = c.GameObject.Position;
        var s = c.GameObject.WorldScale;
        var (sx, sy) = (MathF.Abs(s.X), MathF.Abs(s.Y));
        var centre = new Vector2(p.X + c.Offset.X * sx, p.Y + c.Offset.Y * sy);
        return c.Shape == ColliderShape.Circle
            ? new WorldShape(true, centre, new Vector2(c.Radius * MathF.Max(sx, sy)))
            : new WorldShape(false, centre, new Vector2(c.Size.X * 0.5f * sx, c.Size.Y * 0.5f * sy));
    }

    public bool Overlaps(WorldShape o)
    {
        if (IsCircle && o.IsCircle)
        {
            var r = Half.X + o.Half.X;
            return Vector2.DistanceSquared(Centre, o.Centre) <= r * r;
        }
        if (!IsCircle && !o.IsCircle)
            return MathF.Abs(Centre.X - o.Centre.X) <= Half.X + o.Half.X && MathF.Abs(Centre.Y - o.Centre.Y) <= Half.Y + o.Half.Y;
        var (circle, box) = IsCircle ? (this, o) : (o, this);
        var nearest = Vector2.Clamp(circle.Centre, box.Centre - box.Half, box.Centre + box.Half);
        return Vector2.DistanceSquared(nearest, circle.Centre) <= circle.Half.X * circle.Half.X;
    }

    /// <summary>How far a circle reaches into this shape (negative: the gap between them).</summary>
    public float Depth(Vector2 circle, float radius)
    {
        if (IsCircle) return Half.X + radius - Vector2.Distance(Centre, circle);
        var nearest = Vector2.Clamp(circle, Centre - Half, Centre + Half);
        return radius - Vector2.Distance(nearest, circle);
    }
}
