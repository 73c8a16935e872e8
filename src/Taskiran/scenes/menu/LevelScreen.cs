using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The level screen <c>bolumler</c>: a swiped carousel of the twenty normal-mode levels, each showing its enemy band
/// and whether it is done, the one to play or still ahead. The carousel snaps to the nearest level and enlarges it.
/// It covers the main screen, so nothing behind it takes a tap.
/// </summary>
internal static class LevelScreen
{
    public const int Levels = 20;
    public const float Spacing = 420;

    private static readonly (string Name, string Sprite)[] Bands =
        [("Slimes", "enemy.a"), ("Raiders", "enemy.b"), ("Brutes", "enemy.rare"), ("Fiends", "boss")];

    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "bolumler");
        UiBuild.Image(screen, "dim", MenuLook.Backdrop, raycast: true);
        m.Screens.bolumler = screen;
        m.Loading.bolumler = screen;
        MenuWidgets.Header(m, screen, "LEVELS", m.Screens.BackBolumler);

        var info = UiBuild.Text(rt, "bolumler.info", screen, Anchor.Top, new Vector2(0, -150), new Vector2(1200, 60), "",
            UiBuild.BodySize, Palette.Text);
        info.MonospacedDigits = true;
        m.Looks.Number(info, () => seviye.seviyelevel, "F0", "Your next normal battle: Level ");

        var view = UiBuild.Rect(rt, "bolumler.view", screen, Anchor.Center, new Vector2(0, -20), new Vector2(1800, 620));
        UiBuild.Image(view, "panel", Rgba.Clear, raycast: true);
        var list = UiBuild.Fill(rt, "bolumler.list", view);
        var swipe = list.Add<swipeMenu>();
        for (var i = 0; i < Levels; i++) Entry(m, list, i + 1);

        var barObject = UiBuild.Rect(rt, "bolumler.scrollbar", screen, Anchor.Bottom, new Vector2(0, 150), new Vector2(1200, 28));
        var bar = barObject.Add<ScrollBar>();
        swipe.scrollbar = barObject;
        var scroll = view.Add<ScrollView>();
        scroll.Content = list;
        scroll.ScrollBar = bar;
        scroll.Spacing = Spacing;
        var steps = view.Add<CarouselSteps>();
        steps.carousel = swipe;
        screen.Require<FocusScope>().Default = view;

        UiBuild.Text(rt, "bolumler.hint", screen, Anchor.Bottom, new Vector2(0, 70), new Vector2(1000, 50),
            "Swipe, scroll or use the arrows to browse the levels. Every win takes you one level further.", UiBuild.SmallSize, Palette.TextDim);
        return screen;
    }

    private static void Entry(MenuContext m, GameObject list, int level)
    {
        var rt = m.Rt;
        var name = "level" + level;
        var band = (level - 1) / 5;
        var entry = MenuWidgets.Card(m, name, list, Anchor.Center, Vector2.Zero, new Vector2(360, 520));
        entry.Require<UiRect>().RaycastTarget = false;
        var title = UiBuild.Text(rt, name + ".title", entry, Anchor.Top, new Vector2(0, -24), new Vector2(320, 70), "LEVEL " + level,
            UiBuild.HeadingSize, Palette.Gold);
        title.Bold = true;
        UiBuild.Image(rt, name + ".enemy", entry, Anchor.Top, new Vector2(0, -110), new Vector2(200, 200), Bands[band].Sprite);
        UiBuild.Text(rt, name + ".band", entry, Anchor.Top, new Vector2(0, -320), new Vector2(320, 50), Bands[band].Name, UiBuild.BodySize,
            Palette.Text);
        UiBuild.Text(rt, name + ".boss", entry, Anchor.Top, new Vector2(0, -370), new Vector2(320, 40), "4 waves, boss on the last",
            UiBuild.SmallSize - 2, Palette.TextDim);

        var stateIcon = UiBuild.Image(rt, name + ".state.icon", entry, Anchor.Bottom, new Vector2(-110, 26), new Vector2(56, 56), "icon.lock");
        var state = UiBuild.Text(rt, name + ".state", entry, Anchor.Bottom, new Vector2(30, 26), new Vector2(220, 56), "",
            UiBuild.BodySize, Palette.Text, TextAlign.Left);
        state.Bold = true;
        m.Looks.Text(state, () => seviye.seviyelevel > level ? "Completed" : seviye.seviyelevel == level ? "Play next" : "Locked");
        m.Looks.Sprite(stateIcon, () => seviye.seviyelevel > level ? "icon.check" : seviye.seviyelevel == level ? "icon.play" : "icon.lock");
    }
}
