/*
 * Works out the sprite's scale each frame from the time since the trigger fired, and writes the
 * size read at start times that scale, so a change made to the size elsewhere after start is
 * overwritten.
 */
using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>The look of an enemy's strike: its sprite swells for a moment when the "enemyattack" trigger fires.</summary>
public sealed class StrikeLunge : Behaviour
{
    private const string Trigger = "enemyattack";
    private const float Length = 0.25f;
    private const float Swell = 0.28f;

    private Animator? _animator;
    private Visual? _look;
    private Vector2 _size;

    public override void Start()
    {
        _animator = GameObject.Get<Animator>();
        _look = GameObject.Get<Visual>();
        if (_look != null) _size = _look.Size;
    }

    public override void Update()
    {
        if (_animator == null || _look == null) return;
        var t = (float)(Runtime.Time.GameTimeExact - _animator.TriggerTime(Trigger)) / Length;
        // Half a sine wave: 1 at both ends, 1.28 at the middle, 0.125 seconds in.
        var s = t is >= 0 and < 1 ? 1 + Swell * MathF.Sin(t * MathF.PI) : 1f;
        _look.Size = _size * s;
    }
}
