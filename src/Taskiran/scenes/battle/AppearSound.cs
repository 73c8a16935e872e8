using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>Plays a sound each time its object comes into view: a bullet fired, a banner or a screen shown.</summary>
public sealed class AppearSound : Behaviour
{
    public AudioClip? Clip;
    public float Volume = 0.7f;

    private long _lastFrame = long.MinValue;

    // Something given out again has come into view: it sounds on its first frame.
    public override void Start() => _lastFrame = long.MinValue;

    public override void Update()
    {
        var frame = Runtime.Time.FrameCount;
        // A frame without an update means the object was hidden.
        if (frame != _lastFrame + 1 && Clip != null) Runtime.Audio.PlayAt(Clip, GameObject.Position, Volume);
        _lastFrame = frame;
    }
}
