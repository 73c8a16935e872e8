namespace Taskiran.Platform.Timing;

/// <summary>
/// Frame time, game time, real time and the time scale. Game time advances by the real frame time (clamped to
/// <see cref="MaxFrameTime"/>) times the time scale. Inside a physics step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame the game accepts: a stall must not teleport enemies.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>
    /// Slack when a wait or timed destroy compares game time with its due time: frame times arrive as floats
    /// (0.02f is a little under 0.02), so summed frames can fall a hair short of a due time they have reached.
    /// </summary>
    internal const double DueTolerance = 1e-5;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step while physics runs).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, clamped.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since the run began (scaled), at the start of this frame.</summary>
    public float Time => (float)GameTimeExact;

    public double GameTimeExact { get; internal set; }

    /// <summary>Real seconds since the run began.</summary>
    public double RealTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }
}
