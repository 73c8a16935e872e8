using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Media;

/// <summary>A sound source on an object: its own clip and volume, and one-shot plays of other clips.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Game time at which <see cref="Play"/> last started the source's clip.</summary>
    public double LastPlayedAt { get; private set; } = double.NegativeInfinity;

    private (AudioClip? Clip, float Volume) _built;

    internal override bool Remember()
    {
        _built = (Clip, Volume);
        return true;
    }

    internal override void Restore()
    {
        (Clip, Volume) = _built;
        LastPlayedAt = double.NegativeInfinity;
    }

    public void Play()
    {
        if (Clip == null) return;
        LastPlayedAt = Runtime.Time.GameTimeExact;
        Runtime.Audio.Play(Clip, Volume);
    }

    /// <summary>Plays a clip once through this source, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Runtime.Audio.Play(clip, Volume * volumeScale);
    }
}
