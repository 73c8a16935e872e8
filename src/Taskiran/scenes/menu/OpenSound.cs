using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Menu;

/// <summary>Plays a sound at the moment an object comes on screen (the not-enough-gold popup's error tone).</summary>
public sealed class OpenSound : Behaviour
{
    public GameObject? target;
    public AudioSource? source;
    public AudioClip? clip;
    public float volume = 0.5f;

    private bool _wasOpen;

    public override void Start() => _wasOpen = target is { ActiveInHierarchy: true };

    public override void Update()
    {
        var open = target is { ActiveInHierarchy: true };
        if (open && !_wasOpen) source?.PlayOneShot(clip, volume);
        _wasOpen = open;
    }
}
