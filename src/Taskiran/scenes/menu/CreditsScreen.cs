/*
 * Builds the credits screen from two panels of equal size: the game's name, a short text and the
 * rating button on the left, and a column of link buttons on the right. Build registers the screen
 * with m.Screens and returns it. The contents are fixed once built, with no rules attached; each
 * button just calls an action of m.Licences or m.Screens.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The credits <c>credits</c>: who made the game, the three sources it thanks (each a link to its page), and the
/// privacy policy, the social page and the store page for a rating.
/// </summary>
internal static class CreditsScreen
{
    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "credits");
        // Stored under the name the menu's navigation uses, so the screen can be reached after the
        // build.
        m.Screens.credits = screen;
        MenuWidgets.Header(m, screen, "CREDITS", m.Screens.AnaEkranButon);

        var about = UiBuild.Panel(rt, "credits.about", screen, Anchor.Center, new Vector2(-460, -40), new Vector2(820, 760));
        var title = UiBuild.Text(rt, "credits.about.title", about, Anchor.Top, new Vector2(0, -40), new Vector2(740, 90), "TAŞKIRAN", 72,
            Palette.Gold);
        title.Bold = true;
        title.Outline = true;
        UiBuild.Text(rt, "credits.about.text", about, Anchor.Top, new Vector2(0, -160), new Vector2(720, 360),
            "A top-down arena shooter. Pick a hero, bring your companions, clear four waves and their boss, or break the great stone.\n\n" +
            "Thank you for playing!",
            UiBuild.BodySize, Palette.Text);
        UiBuild.Button(rt, "credits.rate", about, Anchor.Bottom, new Vector2(0, 60), new Vector2(460, 110), "Rate Us", ImageNames.ButtonGold,
            ImageNames.IconStar, onClick: m.Screens.RateUs);

        // Mirrors the left panel: centres at -460 and 460 with a width of 820 leave 100 units
        // between the two, so change both offsets together.
        var links = UiBuild.Panel(rt, "credits.links", screen, Anchor.Center, new Vector2(460, -40), new Vector2(820, 760));
        var heading = UiBuild.Text(rt, "credits.links.title", links, Anchor.Top, new Vector2(0, -40), new Vector2(740, 70), "With thanks to",
            UiBuild.HeadingSize, Palette.Gold);
        heading.Bold = true;
        // Shared by the five link buttons. At 96 high and a step of 110 they leave 14 units
        // between neighbours.
        var size = new Vector2(640, 96);
        UiBuild.Button(rt, "credits.license1", links, Anchor.Top, new Vector2(0, -140), size, "Sound effects I", icon: ImageNames.IconInfo,
            onClick: m.Licences.license1);
        UiBuild.Button(rt, "credits.license2", links, Anchor.Top, new Vector2(0, -250), size, "Icons", icon: ImageNames.IconStar,
            onClick: m.Licences.license2);
        // The "II" in the caption counts the sound sources only; the action is license3, because
        // license2 belongs to the icons.
        UiBuild.Button(rt, "credits.license3", links, Anchor.Top, new Vector2(0, -360), size, "Sound effects II", icon: ImageNames.IconInfo,
            onClick: m.Licences.license3);
        // The step here is 140 instead of 110, which sets the game's own pages apart from the
        // thanked sources by a gap of 44.
        UiBuild.Button(rt, "credits.privacy", links, Anchor.Top, new Vector2(0, -500), size, "Privacy Policy", icon: ImageNames.IconShield,
            onClick: m.Screens.PrivacyPolicy);
        UiBuild.Button(rt, "credits.social", links, Anchor.Top, new Vector2(0, -610), size, "Follow Us", icon: ImageNames.IconHeart,
            onClick: m.Screens.Stagram);
        return screen;
    }
}
