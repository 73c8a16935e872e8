using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// An enemy walking like the game's: straight toward its goal by at most speed × frame time, position set directly,
/// depth 0. The goal is the player plus this enemy's own place in the crowd (<see cref="Slot"/>), which stands in for
/// the separation that keeps a real crowd from collapsing onto one point.
/// </summary>
internal sealed class CrowdEnemy : Behaviour
{
    public GameObject? Player;
    public Vector2 Slot;
    public float Speed = 4f;

    public override void Update()
    {
        var p = Player!.Position;
        var here = GameObject.Position;
        var from = new Vector2(here.X, here.Y);
        var goal = new Vector2(p.X, p.Y) + Slot;
        var step = Speed * Runtime.Time.DeltaTime;
        var to = goal - from;
        var distance = to.Length();
        var next = distance <= step || distance == 0 ? goal : from + to * (step / distance);
        GameObject.Position = new Vector3(next, 0);
    }
}
