using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>A bar's value as a plain whole number beside it (what is left of the stone, of the boss).</summary>
public sealed class BarReadout : Behaviour
{
    public Slider? Bar;

    public Label? Label;

    public override void Update()
    {
        if (Bar == null || Label == null) return;
        Label.SetNumber(MathF.Ceiling(Math.Max(0, Bar.Value)), "F0");
    }
}
