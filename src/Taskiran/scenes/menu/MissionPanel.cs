using System.Numerics;
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The mission panel on the left of the main screen: four entries, each with its task, progress, reward and a bar;
/// a complete mission pulses and shows "CLAIM", and a tap on it pays. Also the short notice that a mission is done.
/// </summary>
internal static class MissionPanel
{
    private static readonly string[] Icons = ["enemy.a", "boss", "enemy.b", "stone"];

    public static void Build(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        var panel = UiBuild.Panel(rt, "missions", screen, Anchor.TopLeft, new Vector2(30, -160), new Vector2(540, 720));
        m.Loading.missionsahne = panel;
        var title = UiBuild.Text(rt, "missions.title", panel, Anchor.Top, new Vector2(0, -16), new Vector2(480, 60), "MISSIONS",
            UiBuild.HeadingSize, Palette.Gold);
        title.Bold = true;

        var g = m.Missions;
        var e1 = Entry(m, panel, 1, () => gorevler.gorev1yaratik, () => gorevler.gorev1maxoldurme, g.gorev1Bitirme,
            out g.gorev1yazi, out g.gorevkacoldurdu, out g.gorev1goldyazi);
        var e2 = Entry(m, panel, 2, () => gorevler.gorev2yaratik, () => gorevler.gorev2maxoldurme, g.gorev2Bitirme,
            out g.gorev2yazi, out g.gorevkacoldurdu2, out g.gorev2goldyazi);
        var e3 = Entry(m, panel, 3, () => gorevler.gorev3yaratik, () => gorevler.gorev3maxoldurme, g.gorev3Bitirme,
            out g.gorev3yazi, out g.gorevkacoldurdu3, out g.gorev3goldyazi);
        var e4 = Entry(m, panel, 4, () => gorevler.gorev4yaratik, () => gorevler.gorev4maxoldurme, g.gorev4Bitirme,
            out g.gorev4yazi, out g.gorevkacoldurdu4, out g.gorev4goldyazi);
        g.mission1 = e1;
        g.mission2 = e2;
        g.mission3 = e3;
        g.mission4 = e4;
    }

    private static GameObject Entry(MenuContext m, GameObject panel, int n, Func<float> progress, Func<float> target, Action claim,
        out Label? task, out Label? done, out Label? reward)
    {
        var rt = m.Rt;
        var name = "mission" + n;
        var entry = UiBuild.Rect(rt, name, panel, Anchor.Top, new Vector2(0, -90 - (n - 1) * 152), new Vector2(500, 140));
        var look = UiBuild.Image(entry, ImageNames.PanelDark, raycast: true);
        var button = entry.Add<Button>().OnClick(claim);
        var complete = () => progress() >= target();
        m.Looks.Interactable(button, complete);
        // An open mission is a plain panel; a complete one turns into a button to tap.
        m.Looks.Sprite(look, () => complete() ? "button" : ImageNames.PanelDark);
        entry.Add<Animator>().DefaultClip = Tetikler.Nabiz;

        UiBuild.Image(rt, name + ".icon", entry, Anchor.Left, new Vector2(14, 0), new Vector2(76, 76), Icons[n - 1]);
        task = UiBuild.Text(rt, name + ".task", entry, Anchor.TopLeft, new Vector2(100, -12), new Vector2(270, 48), "", 30,
            Palette.Text, TextAlign.Left);
        task.Bold = true;
        task.BestFit = true;
        done = UiBuild.Text(rt, name + ".progress", entry, Anchor.TopLeft, new Vector2(100, -62), new Vector2(270, 36), "",
            UiBuild.SmallSize - 2, Palette.TextDim, TextAlign.Left);
        done.BestFit = true;
        done.MonospacedDigits = true;

        var barObject = UiBuild.Rect(rt, name + ".bar", entry, Anchor.BottomLeft, new Vector2(100, 16), new Vector2(270, 16));
        var bar = barObject.Add<Slider>();
        bar.FillColor = Palette.Good;
        m.Looks.Fill(bar, () => target() > 0 ? Math.Clamp(progress() / target(), 0f, 1f) : 1f);

        reward = MenuWidgets.PriceTag(m, name + ".reward", entry, Anchor.BottomRight, new Vector2(-10, 10), new Vector2(120, 44), "",
            UiBuild.SmallSize);
        var badge = UiBuild.Rect(rt, name + ".claim", entry, Anchor.TopRight, new Vector2(-10, -12), new Vector2(110, 44));
        UiBuild.Image(badge, ImageNames.ButtonGold, Palette.Gold);
        var claimText = UiBuild.Text(badge, "CLAIM", UiBuild.SmallSize - 2, Palette.TextDark);
        claimText.Bold = true;
        m.Looks.Active(badge, complete);
        // On the blue of a complete mission the dim line and the gold lighten, so they still read.
        var (progressLine, amount) = (done, reward);
        m.Looks.Toggle(complete,
            () =>
            {
                progressLine.Color = Palette.Text;
                amount.Color = Palette.GoldLight;
            },
            () =>
            {
                progressLine.Color = Palette.TextDim;
                amount.Color = Palette.Gold;
            });
        return entry;
    }

    /// <summary>
    /// The notice shown for a few seconds when a mission is done; it takes no pointer, so play goes on. It has a canvas
    /// of its own over the menu's, so nothing of a screen (not even the focus ring) is drawn across it.
    /// </summary>
    public static void Notice(MenuContext m)
    {
        var rt = m.Rt;
        var canvas = UiBuild.Canvas(rt, "menu.notice", 1, UiBuild.ScreensWidth);
        var notice = UiBuild.Panel(rt, "kontrolcikma", canvas, Anchor.Top, new Vector2(0, -140), new Vector2(820, 130));
        notice.Require<UiRect>().RaycastTarget = false;
        UiBuild.Image(rt, "kontrolcikma.icon", notice, Anchor.Left, new Vector2(20, 0), new Vector2(90, 90), ImageNames.IconTrophy);
        var title = UiBuild.Text(rt, "kontrolcikma.title", notice, Anchor.TopLeft, new Vector2(130, -14), new Vector2(660, 54),
            "Mission complete!", UiBuild.HeadingSize, Palette.Gold, TextAlign.Left);
        title.Bold = true;
        UiBuild.Text(rt, "kontrolcikma.text", notice, Anchor.BottomLeft, new Vector2(130, 14), new Vector2(660, 46),
            "Tap it in the mission panel to claim your gold.", UiBuild.SmallSize, Palette.Text, TextAlign.Left);
        notice.SetActive(false);
        m.MissionPopup.kontrolcikma = notice;
    }
}
