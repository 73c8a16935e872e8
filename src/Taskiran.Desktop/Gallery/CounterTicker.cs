using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>Counts gold and score up over time, to show that changing numbers keep still.</summary>
public sealed class CounterTicker : Behaviour
{
    public Label? Gold { get; set; }

    public Label? Score { get; set; }

    public override void Update()
    {
        var t = Runtime.Time.RealTime;
        Gold?.SetNumber(Math.Floor(1180 + t * 37), "F0");
        Score?.SetComposite("Skor ", Math.Floor(t * 9) % 1000, "F0", "");
    }
}
