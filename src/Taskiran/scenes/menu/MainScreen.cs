using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The main screen <c>anaekran</c>: the title, the missions on the left, the chosen character in the middle with the
/// two start buttons under it, the advert rewards on the right and the way to every other screen along the bottom.
/// </summary>
internal static class MainScreen
{
    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "anaekran");
        m.Screens.anaekran = screen;

        var logo = UiBuild.Text(rt, "anaekran.logo", screen, Anchor.TopLeft, new Vector2(40, -24), new Vector2(700, 110),
            "TAŞKIRAN", 84, Palette.Gold, TextAlign.Left);
        logo.Bold = true;
        logo.Outline = true;

        MissionPanel.Build(m, screen);
        Hero(m, screen);
        StartButtons(m, screen);
        AdvertOffers.Build(m, screen);
        NavigationBar(m, screen);
        return screen;
    }

    /// <summary>The five figures share one spot; the figure rule shows the chosen one. Under it, the chosen map.</summary>
    private static void Hero(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        var spot = UiBuild.Rect(rt, "anaekran.hero", screen, Anchor.Bottom, new Vector2(15, 350), new Vector2(700, 560));
        UiBuild.Image(rt, "anaekran.hero.pedestal", spot, Anchor.Bottom, new Vector2(0, 150), new Vector2(320, 90), "shadow");
        var figures = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            var n = i + 1;
            var figure = UiBuild.Rect(rt, "figure.karakter" + n, spot, Anchor.Bottom, new Vector2(0, 130), new Vector2(360, 360));
            UiBuild.Image(figure, MenuCatalogue.Hero(n));
            var name = UiBuild.Text(rt, "figure.karakter" + n + ".name", figure, Anchor.Bottom, new Vector2(0, -100), new Vector2(500, 60),
                MenuCatalogue.CharacterNames[i], UiBuild.HeadingSize, Palette.Text);
            name.Bold = true;
            name.Outline = true;
            // The figure rule leaves the figures as they are for a selection outside 0..4: then the first one shows, alone.
            if (i > 0) figure.SetActive(false);
            figures[i] = figure;
        }
        m.Figure.karakter1 = figures[0];
        m.Figure.karakter2 = figures[1];
        m.Figure.karakter3 = figures[2];
        m.Figure.karakter4 = figures[3];
        m.Figure.karakter5 = figures[4];

        var map = UiBuild.Text(rt, "anaekran.hero.map", spot, Anchor.Bottom, new Vector2(0, -20), new Vector2(600, 44), "",
            UiBuild.SmallSize, Palette.TextDim);
        m.Looks.Text(map, ChosenMap);
    }

    private static readonly string[] MapCaptions =
    [
        "Map: " + MenuCatalogue.MapNames[0], "Map: " + MenuCatalogue.MapNames[1], "Map: " + MenuCatalogue.MapNames[2],
        "Map: " + MenuCatalogue.MapNames[3], "Map: " + MenuCatalogue.MapNames[4],
    ];

    private static string ChosenMap()
    {
        var h = HaritaSecme.haritasecim;
        for (var i = 0; i < MapCaptions.Length; i++)
            if (h == i) return MapCaptions[i];
        return "";
    }

    /// <summary>
    /// Normal mode starts with its loading screen; stone mode with the other one. The level label on the play button
    /// is the rules' "level of the mode" while the last battle was a normal one, and the normal level otherwise.
    /// </summary>
    private static void StartButtons(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        var play = UiBuild.Button(rt, "start.normal", screen, Anchor.Bottom, new Vector2(-160, 170), new Vector2(400, 150), "",
            ImageNames.ButtonGold, onClick: [m.Levels.oyunbaslat, m.Loading.Ac]);
        // The autoplay demo starts its battles here.
        play.GameObject.Add<AutoplayPress>();
        var playTitle = UiBuild.Text(rt, "start.normal.title", play.GameObject, Anchor.Top, new Vector2(0, -14), new Vector2(360, 76),
            "PLAY", 60, Palette.TextDark);
        playTitle.Bold = true;
        var modeLevel = UiBuild.Text(rt, "mainseviye", play.GameObject, Anchor.Bottom, new Vector2(0, 14), new Vector2(360, 48),
            "", UiBuild.BodySize, Palette.TextDark);
        modeLevel.MonospacedDigits = true;
        m.Levels.mainseviye = modeLevel;
        var normalLevel = UiBuild.Text(rt, "start.normal.level", play.GameObject, Anchor.Bottom, new Vector2(0, 14), new Vector2(360, 48),
            "", UiBuild.BodySize, Palette.TextDark);
        normalLevel.MonospacedDigits = true;
        m.Looks.Number(normalLevel, () => seviye.seviyelevel, "F0", "Level ");
        m.Looks.Active(modeLevel.GameObject, () => oyunmodu.mod == 1);
        m.Looks.Active(normalLevel.GameObject, () => oyunmodu.mod != 1);

        var stone = UiBuild.Button(rt, "start.stone", screen, Anchor.Bottom, new Vector2(230, 170), new Vector2(320, 150), "",
            ImageNames.ButtonPrimary, onClick: [m.Levels.oyunbaslat2, m.StoneLoading.Ac]);
        UiBuild.Image(rt, "start.stone.icon", stone.GameObject, Anchor.Left, new Vector2(16, 10), new Vector2(72, 72), "stone");
        var stoneTitle = UiBuild.Text(rt, "start.stone.title", stone.GameObject, Anchor.Top, new Vector2(40, -18), new Vector2(220, 64),
            "STONE", 46, Palette.Text);
        stoneTitle.Bold = true;
        var stoneLevel = UiBuild.Text(rt, "metinmainseviye", stone.GameObject, Anchor.Bottom, new Vector2(40, 16), new Vector2(220, 48),
            "", UiBuild.BodySize, Palette.Text);
        stoneLevel.MonospacedDigits = true;
        m.Levels.metinmainseviye = stoneLevel;
    }

    /// <summary>Beside the title: the settings and the way out of the game (both asked after the screens exist).</summary>
    public static void Corner(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        UiBuild.IconButton(rt, "anaekran.settings", screen, Anchor.TopLeft, new Vector2(760, -34), 90, ImageNames.IconGear,
            m.ClickSound, m.Settings.Open);
        var quit = UiBuild.IconButton(rt, "anaekran.quit", screen, Anchor.TopLeft, new Vector2(870, -34), 90, ImageNames.IconClose,
            m.ClickSound, () => m.QuitQuestion.SetActive(true));
        UiBuild.BackButton(screen, quit);
    }

    private static void NavigationBar(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        var s = m.Screens;
        var size = new Vector2(280, 104);
        UiBuild.Button(rt, "nav.characters", screen, Anchor.Bottom, new Vector2(-750, 26), size, "Characters", icon: "hero.1",
            fontSize: UiBuild.SmallSize, onClick: s.KarakterEkraniButon);
        UiBuild.Button(rt, "nav.maps", screen, Anchor.Bottom, new Vector2(-450, 26), size, "Maps", icon: ImageNames.IconMap,
            fontSize: UiBuild.SmallSize, onClick: s.MapsButon);
        UiBuild.Button(rt, "nav.supports", screen, Anchor.Bottom, new Vector2(-150, 26), size, "Companions", icon: "companion.1",
            fontSize: UiBuild.SmallSize, onClick: s.SuppsButon);
        UiBuild.Button(rt, "nav.levels", screen, Anchor.Bottom, new Vector2(150, 26), size, "Levels", icon: ImageNames.IconStar,
            fontSize: UiBuild.SmallSize, onClick: [m.ClickSound, m.Loading.BolumlerAc]);
        UiBuild.Button(rt, "nav.shop", screen, Anchor.Bottom, new Vector2(450, 26), size, "Shop", icon: ImageNames.IconCoin,
            fontSize: UiBuild.SmallSize, onClick: s.BuyButon);
        UiBuild.Button(rt, "nav.credits", screen, Anchor.Bottom, new Vector2(750, 26), size, "Credits", icon: ImageNames.IconInfo,
            fontSize: UiBuild.SmallSize, onClick: s.CreditsButton);
    }
}
