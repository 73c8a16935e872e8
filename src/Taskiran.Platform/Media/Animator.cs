using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Media;

/// <summary>
/// Animation state of an object: trigger and boolean parameters, and the clip playing. The look of each clip
/// (a bounce, a pulse, a lunge) is drawn by the renderer from <see cref="CurrentClip"/> and its start time.
/// </summary>
public sealed class Animator : Component
{
    // Room for a few parameters from the start, so that the first strike of an enemy made long ago creates nothing.
    private readonly Dictionary<string, bool> _bools = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, double> _triggers = new(4, StringComparer.Ordinal);

    /// <summary>The clip <see cref="PlayDefault"/> plays.</summary>
    public string? DefaultClip { get; set; }

    public string? CurrentClip { get; private set; }

    /// <summary>Game time at which the current clip (re)started.</summary>
    public double ClipStartedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Game time of the last <see cref="Play"/> call of any clip, even one already playing.</summary>
    public double LastPlayCallAt { get; private set; } = double.NegativeInfinity;

    /// <summary>How long a clip lasts in seconds; a clip asked for again while playing keeps running.</summary>
    public float ClipLength { get; set; } = 0.5f;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetTrigger(string name) => _triggers[name] = Runtime.Time.GameTimeExact;

    /// <summary>Game time the trigger was last fired, or negative infinity.</summary>
    public double TriggerTime(string name) => _triggers.TryGetValue(name, out var t) ? t : double.NegativeInfinity;

    /// <summary>Plays a clip; asking for the clip that is already playing does not restart it until it has ended.</summary>
    public void Play(string clip)
    {
        var now = Runtime.Time.GameTimeExact;
        LastPlayCallAt = now;
        if (CurrentClip == clip && now - ClipStartedAt < ClipLength) return;
        CurrentClip = clip;
        ClipStartedAt = now;
    }

    public void PlayDefault()
    {
        if (DefaultClip != null) Play(DefaultClip);
    }

    /// <summary>True while the named clip is within its length.</summary>
    public bool IsPlaying(string clip) => CurrentClip == clip && Runtime.Time.GameTimeExact - ClipStartedAt < ClipLength;
}
