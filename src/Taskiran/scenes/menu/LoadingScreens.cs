using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The two loading screens shown for the second between a start button and the battle: one for normal mode, one
/// for stone mode. Each covers everything and takes every tap, so nothing else can be pressed on the way out.
/// </summary>
internal static class LoadingScreens
{
    public static void Build(MenuContext m)
    {
        m.Loading.ekran = Screen(m, "loading.normal", "icon.play", "Get ready!", () => seviye.seviyelevel, "Normal mode · Level ");
        m.StoneLoading.ekran = Screen(m, "loading.stone", "stone", "Break the stone!", () => seviye.metinseviyelevel, "Stone mode · Level ");
    }

    private static GameObject Screen(MenuContext m, string name, string icon, string title, Func<float> level, string caption)
    {
        var rt = m.Rt;
        var screen = UiBuild.Fill(rt, name, m.Canvas);
        UiBuild.Image(screen, "dim", MenuLook.Loading, raycast: true);
        UiBuild.Image(rt, name + ".icon", screen, Anchor.Center, new Vector2(0, 170), new Vector2(200, 200), icon);
        var heading = UiBuild.Text(rt, name + ".title", screen, Anchor.Center, new Vector2(0, 0), new Vector2(1200, 110), title, 88,
            Palette.Gold);
        heading.Bold = true;
        heading.Outline = true;
        var levelText = UiBuild.Text(rt, name + ".level", screen, Anchor.Center, new Vector2(0, -100), new Vector2(1000, 60), "",
            UiBuild.HeadingSize, Palette.Text);
        m.Looks.Number(levelText, level, "F0", caption);
        UiBuild.Image(rt, name + ".spinner", screen, Anchor.Center, new Vector2(0, -230), new Vector2(110, 110), "icon.gear");
        UiBuild.Text(rt, name + ".tip", screen, Anchor.Bottom, new Vector2(0, 80), new Vector2(1500, 60),
            "Tip: move with W A S D, aim and fire with the mouse.", UiBuild.BodySize, Palette.TextDim);
        screen.SetActive(false);
        return screen;
    }
}
