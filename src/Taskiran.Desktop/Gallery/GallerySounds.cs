/*
 * Hands out AudioClip objects from a static dictionary, creating one on a name's first request and
 * returning that same object afterwards; names are case-sensitive.
 */
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Gallery;

/// <summary>One clip object per sound name, made once.</summary>
public static class GallerySounds
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static AudioClip Clip(string name)
    {
        if (!Clips.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name);
            Clips[name] = clip;
        }
        return clip;
    }
}
