using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Hits flash the avatar's own (invisible) visual; the character model drawn beside it takes the same flash.
/// </summary>
public sealed class FlashRelay : Behaviour
{
    public Visual? Source;

    private Visual? _own;

    public override void Start() => _own = GameObject.Get<Visual>();

    public override void Update()
    {
        if (Source != null && _own != null && Source.FlashUntil > _own.FlashUntil) _own.FlashUntil = Source.FlashUntil;
    }
}
