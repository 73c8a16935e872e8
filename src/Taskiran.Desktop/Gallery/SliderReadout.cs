using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>Shows a slider's value as a percentage, rebuilt only when it changes.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? Slider { get; set; }

    public Label? Label { get; set; }

    public override void Update()
    {
        if (Slider == null || Label == null) return;
        Label.SetComposite("Ses ", MathF.Round(Slider.Normalized * 100), "F0", " %");
    }
}
