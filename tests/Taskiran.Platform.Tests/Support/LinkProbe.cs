using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Tests.Support;

/// <summary>A behaviour with a link set by whoever builds it; it notes what the link held when it woke.</summary>
public sealed class LinkProbe : Behaviour
{
    public GameObject? Target { get; set; }

    public GameObject? TargetSeenInAwake { get; private set; }

    public bool Woke { get; private set; }

    public override void Awake()
    {
        Woke = true;
        TargetSeenInAwake = Target;
    }
}
