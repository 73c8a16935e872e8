using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// A player projectile that flies out through the crowd for its lifetime and then starts again from the player,
/// instead of being destroyed and recreated: the contacts it makes are the game's, the object churn is not measured.
/// </summary>
internal sealed class LoopingProjectile : Behaviour
{
    private const float GoldenAngle = 2.39996323f;

    public GameObject? Player;
    public Body? Body;
    public float Speed = 20f;
    public float Lifetime = 0.8f;
    public float Angle;
    public float Age;

    public int Hits { get; private set; }

    public override void Update()
    {
        Age += Runtime.Time.DeltaTime;
        if (Age < Lifetime) return;
        Age -= Lifetime;
        Angle += GoldenAngle;
        var p = Player!.Position;
        GameObject.Position = new Vector3(p.X, p.Y, 0);
        var (s, c) = MathF.SinCos(Angle);
        Body!.Velocity = new Vector2(c, s) * Speed;
    }

    public override void OnContactBegin(GameObject other) => Hits++;
}
