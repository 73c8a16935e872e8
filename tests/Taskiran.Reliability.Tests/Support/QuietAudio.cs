using System.Numerics;
using Taskiran.Platform.Media;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>Sound that only counts what it was asked to play, so a long run keeps nothing.</summary>
internal sealed class QuietAudio : IAudioPlayer
{
    public long Plays { get; private set; }

    public void Play(AudioClip clip, float volume) => Plays++;

    public void PlayAt(AudioClip clip, Vector3 position, float volume) => Plays++;
}
