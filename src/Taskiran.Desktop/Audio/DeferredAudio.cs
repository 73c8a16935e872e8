using System.Numerics;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Audio;

/// <summary>
/// The runtime's audio player while the game is built beside the window opening: it forwards to the real player
/// once the device is open, and drops what is played before that (nothing the first scene needs).
/// </summary>
public sealed class DeferredAudio : IAudioPlayer
{
    public IAudioPlayer? Inner { get; set; }

    public void Play(AudioClip clip, float volume) => Inner?.Play(clip, volume);

    public void PlayAt(AudioClip clip, Vector3 position, float volume) => Inner?.PlayAt(clip, position, volume);
}
