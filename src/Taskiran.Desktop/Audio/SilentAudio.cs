using System.Numerics;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Audio;

/// <summary>The player used when sound is muted or no audio device exists: plays nothing, so the game runs the same.</summary>
public sealed class SilentAudio : IAudioPlayer
{
    public void Play(AudioClip clip, float volume) { }

    public void PlayAt(AudioClip clip, Vector3 position, float volume) { }
}
