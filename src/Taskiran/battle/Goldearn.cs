using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Battle;

/// <summary>Holds a gold sound for its object; it plays nothing by itself.</summary>
public class Goldearn : Behaviour
{
    public AudioSource? ses;
    public AudioClip? ses2;

    public override void Start() => ses = GameObject.Get<AudioSource>();
}
