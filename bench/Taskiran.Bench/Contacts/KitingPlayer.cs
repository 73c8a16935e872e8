using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Bench.Contacts;

/// <summary>The player running round a circle, so the crowd behind it never stops moving.</summary>
internal sealed class KitingPlayer : Behaviour
{
    public float Radius = 8f;
    public float Speed = 3f;
    private float _angle;

    public override void Update()
    {
        _angle += Speed / Radius * Runtime.Time.DeltaTime;
        var (s, c) = MathF.SinCos(_angle);
        GameObject.Position = new Vector3(c * Radius, s * Radius, 0);
    }
}
