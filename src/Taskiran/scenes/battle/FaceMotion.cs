using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>Points a flying thing (bolt, slash, shell) along the way it moves.</summary>
public sealed class FaceMotion : Behaviour
{
    private Vector3 _last;
    private bool _seen;

    // A shot given out again starts without a heading of its own.
    public override void Start() => _seen = false;

    public override void Update()
    {
        var p = GameObject.Position;
        if (_seen && (p.X != _last.X || p.Y != _last.Y))
            GameObject.Rotation = MathF.Atan2(p.Y - _last.Y, p.X - _last.X) * (180f / MathF.PI) - 90f;
        _last = p;
        _seen = true;
    }
}
