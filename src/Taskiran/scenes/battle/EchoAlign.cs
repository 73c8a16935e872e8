using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// A trail copy is made with no rotation; it takes the heading of the projectile that left it (the nearest one of
/// its kind), so a bolt's trail points the way the bolt flies.
/// </summary>
public sealed class EchoAlign : Behaviour
{
    // Scratch list for the search; it holds nothing between calls.
    private static readonly List<GameObject> Found = new();

    public string ProjectileTag = "";

    public override void Start()
    {
        Runtime.FindAllWithTag(ProjectileTag, Found);
        var here = GameObject.Position;
        var best = float.MaxValue;
        foreach (var p in Found)
        {
            var d = Vector3.DistanceSquared(p.Position, here);
            if (d >= best) continue;
            best = d;
            GameObject.Rotation = p.Rotation;
        }
        Found.Clear();
    }
}
