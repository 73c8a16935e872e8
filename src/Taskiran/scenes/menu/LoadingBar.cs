using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>Fills a loading screen's bar over the second the battle takes to load, from the moment the screen shows.</summary>
public sealed class LoadingBar : Behaviour
{
    public Slider? bar;
    public float seconds = 1f;

    public override void Start()
    {
        if (bar != null) bar.Value = 0;
    }

    public override void Update()
    {
        if (bar == null || seconds <= 0) return;
        bar.Value = MathF.Min(1f, bar.Value + Runtime.Time.DeltaTime / seconds);
    }
}
