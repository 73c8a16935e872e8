using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>Applies the world page's slider to every sprite's parameter and steps their variant (level band).</summary>
public sealed class SpriteTuner : Behaviour
{
    public const int MaxVariant = 11;

    // One prefix per band, made once, so the readout only rebuilds when a number changes.
    private static readonly string[] Prefixes = Enumerable.Range(0, MaxVariant + 1).Select(i => $"Bant {i} · ").ToArray();

    public List<Visual> Visuals { get; set; } = new();

    public Slider? Param { get; set; }

    public Label? Readout { get; set; }

    public int Variant { get; private set; }

    public void Step(int by)
    {
        Variant = Math.Clamp(Variant + by, 0, MaxVariant);
        foreach (var v in Visuals) v.Variant = Variant;
    }

    public override void Update()
    {
        if (Param == null) return;
        foreach (var v in Visuals) v.Param = Param.Value;
        Readout?.SetComposite(Prefixes[Variant], MathF.Round(Param.Value * 100), "F0", " %");
    }
}
