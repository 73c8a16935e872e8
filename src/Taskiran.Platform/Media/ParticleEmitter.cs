using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Media;

/// <summary>
/// A particle system on an object: play, stop, is playing. While playing it emits <see cref="Rate"/> particles a second
/// (and <see cref="Burst"/> at once when played); particles live in a fixed pool and are simulated in game time.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] _particles = new Particle[64];
    private int _alive;
    private float _emitDebt;
    private bool _playing;

    public float Rate { get; set; } = 20f;

    public int Burst { get; set; }

    public float Lifetime { get; set; } = 0.6f;

    public float Speed { get; set; } = 3f;

    public float Size { get; set; } = 0.2f;

    public float Gravity { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Art-kit style of each particle: "puff", "spark", "coin", "star".</summary>
    public string Style { get; set; } = "puff";

    /// <summary>Particles live in UI design units on a canvas object instead of world units.</summary>
    public bool InUi { get; set; }

    /// <summary>Stop emitting after this many seconds of play (0: until stopped).</summary>
    public float Duration { get; set; }

    public bool PlayOnAwake { get; set; }

    private float _playedFor;

    // Visual randomness of its own, so particles never change the game's seeded draws: a small generator seeded by
    // the object's creation number, kept in the emitter itself so that an emitter used again creates nothing.
    private uint _random;

    private Settings _built;

    public bool IsPlaying => _playing;

    public int Capacity
    {
        get => _particles.Length;
        set => Array.Resize(ref _particles, Math.Max(1, value));
    }

    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _alive);

    public void Play()
    {
        _playing = true;
        _playedFor = 0;
        for (var i = 0; i < Burst; i++) Emit();
    }

    public void Stop() => _playing = false;

    /// <summary>Place in the runtime's list of emitters; -1 while not in it.</summary>
    internal int Slot = -1;

    internal override bool Remember()
    {
        _built = new Settings(Rate, Burst, Lifetime, Speed, Size, Gravity, Color, Style, InUi, Duration, PlayOnAwake);
        return true;
    }

    internal override void Restore()
    {
        (Rate, Burst, Lifetime, Speed, Size, Gravity, Color, Style, InUi, Duration, PlayOnAwake) =
            (_built.Rate, _built.Burst, _built.Lifetime, _built.Speed, _built.Size, _built.Gravity, _built.Color, _built.Style,
                _built.InUi, _built.Duration, _built.PlayOnAwake);
        _alive = 0;
        _emitDebt = 0;
        _playing = false;
        _playedFor = 0;
        _random = 0;
    }

    internal override void OnAttached()
    {
        Runtime.RegisterEmitter(this);
        if (PlayOnAwake) Play();
    }

    internal override void OnRemoved() => Runtime.UnregisterEmitter(this);

    /// <summary>Advances the particles; called by the runtime each frame with the frame's game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_playing && GameObject.ActiveInHierarchy)
        {
            _playedFor += dt;
            if (Duration > 0 && _playedFor >= Duration) _playing = false;
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Emit();
            }
        }
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit()
    {
        if (_alive == _particles.Length) return;
        var origin = GameObject.Position;
        var angle = NextRandom() * MathF.PI * 2;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.3f + 0.7f * NextRandom());
        _particles[_alive++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = dir * Speed,
            Life = Lifetime * (0.7f + 0.6f * NextRandom()),
            Size = Size * (0.7f + 0.6f * NextRandom()),
        };
    }

    /// <summary>A float in [0, 1) from a xorshift generator.</summary>
    private float NextRandom()
    {
        if (_random == 0) _random = ((uint)GameObject.CreationIndex * 0x9E3779B9u) | 1;
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / (1 << 24));
    }

    private readonly record struct Settings(float Rate, int Burst, float Lifetime, float Speed, float Size, float Gravity, Rgba Color,
        string Style, bool InUi, float Duration, bool PlayOnAwake);
}
