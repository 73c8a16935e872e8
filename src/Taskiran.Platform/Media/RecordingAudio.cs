/*
 * Answers play requests without making a sound: both play methods raise a running total and, if
 * history is kept, append to one list that the queries read.
 */
using System.Numerics;

namespace Taskiran.Platform.Media;

/// <summary>Headless audio: remembers every sound played.</summary>
public sealed class RecordingAudio : IAudioPlayer
{
    /// <summary>
    /// Position is null for sounds from Play, set for PlayAt; volume is stored as passed,
    /// unclamped.
    /// </summary>
    private readonly List<(string Clip, float Volume, Vector3? Position)> _played = new();

    public IReadOnlyList<(string Clip, float Volume, Vector3? Position)> Played => _played;

    /// <summary>When false the player only counts (soak runs and benchmarks keep no history).</summary>
    public bool KeepHistory { get; set; } = true;

    public int Count { get; private set; }

    public void Play(AudioClip clip, float volume)
    {
        Count++;
        if (KeepHistory) _played.Add((clip.Name, volume, null));
    }

    public void PlayAt(AudioClip clip, Vector3 position, float volume)
    {
        Count++;
        if (KeepHistory) _played.Add((clip.Name, volume, position));
    }

    /// <summary>
    /// Scans the history by exact name, so sounds played while KeepHistory was false are missing
    /// here though Count includes them.
    /// </summary>
    public int CountOf(string clip)
    {
        var n = 0;
        foreach (var p in _played) if (p.Clip == clip) n++;
        return n;
    }

    /// <summary>
    /// Empties the list in place, so a Played reference taken earlier empties too; KeepHistory
    /// stays as set.
    /// </summary>
    public void Clear()
    {
        _played.Clear();
        Count = 0;
    }
}
