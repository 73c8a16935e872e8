using System.Numerics;
using Taskiran.Battle;
using Taskiran.Menu;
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

    /// <summary>
    /// One level's card: its number, the look of its foes and their band, what is new about it (its foes' and its
    /// boss's health, or the new foes of a band's first level), and where it stands for the player: done, next or
    /// ahead. The card only presents the level: its state is a plain line with a mark, nothing to press.
    /// </summary>
    private static void Entry(MenuContext m, GameObject list, int level)
    {
        var rt = m.Rt;
        var name = "level" + level;
        var band = (level - 1) / 5;
        var tuning = Battle.EnemyTuning.For(level);
        var entry = MenuWidgets.Card(m, name, list, Anchor.Center, Vector2.Zero, new Vector2(360, 520));
        entry.Require<UiRect>().RaycastTarget = false;
        var title = UiBuild.Text(rt, name + ".title", entry, Anchor.Top, new Vector2(0, -18), new Vector2(320, 62), "LEVEL " + level,
            UiBuild.HeadingSize, Palette.Gold);
        title.Bold = true;
        UiBuild.Image(rt, name + ".enemy", entry, Anchor.Top, new Vector2(0, -84), new Vector2(150, 150), Bands[band].Sprite);
        UiBuild.Text(rt, name + ".band", entry, Anchor.Top, new Vector2(0, -240), new Vector2(320, 46), Bands[band].Name, UiBuild.BodySize,
            Palette.Text).Bold = true;
        // A band's first level names its new foes, which takes two lines; the lines under it make room.
        var first = NewFoes(level);
        var room = first == null ? 0 : 30;
        var news = UiBuild.Text(rt, name + ".new", entry, Anchor.Top, new Vector2(0, -290), new Vector2(330, 36 + room), "",
            UiBuild.SmallSize - 2, Palette.Text);
        news.BestFit = true;
        if (first != null) news.Text = first;
        else news.SetComposite("Foe health ", tuning.CommonA.Health, "F0", "");
        var boss = UiBuild.Text(rt, name + ".bosshealth", entry, Anchor.Top, new Vector2(0, -328 - room), new Vector2(330, 36), "",
            UiBuild.SmallSize - 2, Palette.Text);
        boss.BestFit = true;
        boss.SetComposite("Boss health ", tuning.Boss.Health, "F0", "");
        UiBuild.Text(rt, name + ".boss", entry, Anchor.Top, new Vector2(0, -366 - room), new Vector2(330, 36), "4 waves, boss on the last",
            UiBuild.SmallSize - 2, Palette.TextDim).BestFit = true;

        var stateIcon = UiBuild.Image(rt, name + ".state.icon", entry, Anchor.Bottom, new Vector2(-120, 22), new Vector2(48, 48), ImageNames.IconLock);
        var state = UiBuild.Text(rt, name + ".state", entry, Anchor.Bottom, new Vector2(24, 22), new Vector2(236, 48), "",
            UiBuild.BodySize - 2, Palette.Text, TextAlign.Left);
        state.BestFit = true;
        m.Looks.Text(state, () => seviye.seviyelevel > level ? "Completed" : seviye.seviyelevel == level ? "Up next" : "Locked");
        m.Looks.Sprite(stateIcon, () => seviye.seviyelevel > level ? ImageNames.IconCheck : seviye.seviyelevel == level ? ImageNames.IconStar : ImageNames.IconLock);
    }

    /// <summary>What a band's first level brings: the first battle, or the band's new foes (with the rare kind from level 11).</summary>
    private static string? NewFoes(int level) => level switch
    {
        1 => "Your first battle",
        6 => "New foes: Raiders",
        11 => "New foes: Brutes and a rare kind",
        16 => "New foes: Fiends",
        _ => null,
    };
}
