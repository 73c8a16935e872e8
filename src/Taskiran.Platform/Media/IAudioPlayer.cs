using System.Numerics;

namespace Taskiran.Platform.Media;

/// <summary>Plays sounds. The desktop mixes synthesised sounds; headless runs record what was played.</summary>
public interface IAudioPlayer
{
    /// <summary>Plays a clip once at a volume 0 … 1 (louder values are clamped by the player).</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Plays a clip once at a world position (panned and attenuated by the player).</summary>
    void PlayAt(AudioClip clip, Vector3 position, float volume);
}
