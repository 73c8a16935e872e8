using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The boss's own bar at the top of the screen, under the mode panel, while a boss lives: its name, its health as a
/// bar and as a number. Hidden the rest of the time.
/// </summary>
internal static class BossBar
{
    public static readonly Vector2 Size = new(560, 80);

    public static void Build(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var top = BattleHud.PanelTop + BattleHud.PanelSize.Y + 8;
        var panel = UiBuild.Panel(rt, "boss.bar", hud, Anchor.Top, new Vector2(0, -top), Size, ImageNames.PanelDark);
        var name = UiBuild.Text(rt, "boss.bar.name", panel, Anchor.TopLeft, new Vector2(20, -6), new Vector2(390, 34), "", 28, Palette.Text,
            TextAlign.Left);
        name.Bold = true;
        name.BestFit = true;
        var value = UiBuild.Text(rt, "boss.bar.value", panel, Anchor.TopRight, new Vector2(-20, -6), new Vector2(130, 34), "", 28,
            Palette.Text, TextAlign.Right);
        value.Bold = true;
        value.MonospacedDigits = true;
        value.BestFit = true;
        var bar = UiBuild.Rect(rt, "boss.bar.health", panel, Anchor.Bottom, new Vector2(0, 12), new Vector2(Size.X - 40, 24));
        var slider = bar.Add<Slider>();
        slider.Style = ImageNames.BarHealth;
        slider.FillColor = Rgba.Hex("#FF5A5A");
        var watch = rt.Create("boss.bar.watch").Add<BossWatch>();
        watch.Panel = panel;
        watch.Name = name;
        watch.Bar = slider;
        watch.Value = value;
        watch.Sightings = b.Sightings;
    }
}
