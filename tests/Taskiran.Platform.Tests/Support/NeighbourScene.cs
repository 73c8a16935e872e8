using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Platform.Tests.Support;

/// <summary>
/// A few circles for the neighbour tests: "me" with a second collider of its own half a unit to the right, one that
/// overlaps both ("near", 1.5 to the right) and a small one overlapping only "me" ("other", 1.2 to the left).
/// </summary>
public sealed class NeighbourScene
{
    private NeighbourScene(TestWorld world) => World = world;

    public TestWorld World { get; }

    public Collider Me { get; private set; } = null!;

    public Collider SecondOfMine { get; private set; } = null!;

    public Collider Near { get; private set; } = null!;

    public Collider Other { get; private set; } = null!;

    public static NeighbourScene Build()
    {
        NeighbourScene scene = null!;
        TestWorld.WithScene(w =>
        {
            scene = new NeighbourScene(w);
            scene.Me = ColliderField.CircleAt(w.Create("me"), Vector2.Zero, 1);
            scene.SecondOfMine = Collider.Circle(1);
            scene.SecondOfMine.Offset = new Vector2(0.5f, 0);
            scene.Me.GameObject.AddComponent(scene.SecondOfMine);
            scene.Near = ColliderField.CircleAt(w.Create("near"), new Vector2(1.5f, 0), 1);
            scene.Other = ColliderField.CircleAt(w.Create("other"), new Vector2(-1.2f, 0), 0.5f);
        });
        return scene;
    }
}
