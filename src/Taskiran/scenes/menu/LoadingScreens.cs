using System.Numerics;
using Taskiran.Battle;
using Taskiran.Menu;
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
        m.Loading.ekran = Screen(m, "loading.normal", null, "Get ready!", () => seviye.seviyelevel, "Normal mode · Level ");
        m.StoneLoading.ekran = Screen(m, "loading.stone", "stone", "Break the stone!", () => seviye.metinseviyelevel, "Stone mode · Level ");
    }

    private static readonly string[] Heroes = [MenuCatalogue.Hero(1), MenuCatalogue.Hero(2), MenuCatalogue.Hero(3), MenuCatalogue.Hero(4), MenuCatalogue.Hero(5)];

    private static string ChosenHero()
    {
        var k = KarakterSecme.karaktersecim;
        for (var i = 0; i < Heroes.Length; i++)
            if (k == i) return Heroes[i];
        return Heroes[0];
    }

    private static GameObject Screen(MenuContext m, string name, string? picture, string title, Func<float> level, string caption)
    {
        var rt = m.Rt;
        var screen = UiBuild.Fill(rt, name, m.Canvas);
        UiBuild.Image(screen, "dim", MenuLook.Loading, raycast: true);
        // Normal mode shows the chosen character about to fight, stone mode the stone.
        var image = UiBuild.Image(rt, name + ".picture", screen, Anchor.Center, new Vector2(0, 190), new Vector2(240, 240), picture ?? Heroes[0]);
        if (picture == null) m.Looks.Sprite(image, ChosenHero);
        var heading = UiBuild.Text(rt, name + ".title", screen, Anchor.Center, new Vector2(0, 0), new Vector2(1200, 110), title, 88,
            Palette.Gold);
        heading.Bold = true;
        heading.Outline = true;
        var levelText = UiBuild.Text(rt, name + ".level", screen, Anchor.Center, new Vector2(0, -100), new Vector2(1000, 60), "",
            UiBuild.HeadingSize, Palette.Text);
        m.Looks.Number(levelText, level, "F0", caption);
        var barObject = UiBuild.Rect(rt, name + ".bar", screen, Anchor.Center, new Vector2(0, -200), new Vector2(720, 30));
        var bar = barObject.Add<Slider>();
        bar.FillColor = Palette.Gold;
        barObject.Add<LoadingBar>().bar = bar;
        var tip = UiBuild.Text(rt, name + ".tip", screen, Anchor.Bottom, new Vector2(0, 80), new Vector2(1700, 100), "",
            UiBuild.BodySize, Palette.TextDim);
        var hint = tip.GameObject.Add<ControlHintLabel>();
        hint.Label = tip;
        hint.Kind = ControlHints.Kind.LoadingTip;
        screen.SetActive(false);
        return screen;
    }
}
