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

    // Visual randomness of its own, so particles never change the game's seeded draws.
    private Random? _random;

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
        _random ??= new Random(GameObject.CreationIndex);
        var angle = _random.NextSingle() * MathF.PI * 2;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.3f + 0.7f * _random.NextSingle());
        _particles[_alive++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = dir * Speed,
            Life = Lifetime * (0.7f + 0.6f * _random.NextSingle()),
            Size = Size * (0.7f + 0.6f * _random.NextSingle()),
        };
    }
}
