using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Keeps a UI particle emitter (placed directly under its canvas, whose design units it emits in) on the head of a
/// bar's fill, so the sparks ride the bar as it fills.
/// </summary>
public sealed class UiParticleFollow : Behaviour
{
    public Slider? Bar;

    public override void Update()
    {
        var rect = Bar?.GameObject.Get<UiRect>();
        if (Bar == null || rect == null) return;
        rect.CanvasRect(out var min, out var size);
        GameObject.LocalPosition = new Vector3(min.X + size.X * Bar.Normalized, min.Y + size.Y * 0.5f, 0);
    }
}
