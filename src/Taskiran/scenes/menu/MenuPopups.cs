/*
 * Builds three popups while the menu scene is put together and leaves each one inactive until
 * something holding its root shows it. Each method follows the same path: create the popup on the
 * shared canvas, fill its panel, wire the buttons, hide the root, then hand it to the rule objects
 * in the MenuContext. The canvas and those rule objects must therefore exist first, an order
 * MenuScene.Build keeps.
 */
using System.Numerics;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The popups that sit over every screen: not enough gold (one object serves as both the shop's popup and the
/// navigation's not-enough screen, so leaving it for the shop also closes it) and the advert reward panel.
/// </summary>
internal static class MenuPopups
{
    public static void NotEnoughGold(MenuContext m)
    {
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, "yetersizpara", m.Canvas, new Vector2(760, 520), "Not Enough Gold");
        UiBuild.Image(rt, "yetersizpara.icon", panel, Anchor.Top, new Vector2(0, -110), new Vector2(120, 120), ImageNames.IconCoin);
        UiBuild.Text(rt, "yetersizpara.text", panel, Anchor.Center, new Vector2(0, -40), new Vector2(660, 130),
            "You need more gold for this. Win battles, finish missions or get free gold in the shop.",
            UiBuild.BodySize, Palette.Text);
        // The two buttons sit at x -170 and 170, so 340 apart; at 300 wide each, that leaves a gap
        // of 40.
        UiBuild.Button(rt, "yetersizpara.shop", panel, Anchor.Bottom, new Vector2(-170, 36), new Vector2(300, 100), "Get Gold",
            ImageNames.ButtonGold, ImageNames.IconCoin, onClick: m.Screens.NotEnoughBuy);
        var close = UiBuild.Button(rt, "yetersizpara.close", panel, Anchor.Bottom, new Vector2(170, 36), new Vector2(300, 100), "Close",
            onClick: [m.ClickSound, m.Shop.YeterzizParaKapatma]);
        UiBuild.FocusFirst(root, close);
        UiBuild.BackButton(root, close);
        root.SetActive(false);
        m.Shop.yetersizpara = root;
        m.Screens.notenough = root;

        // Created without a parent, so hiding the popup does not deactivate this object along with
        // its target.
        var tone = rt.Create("yetersizpara.sound").Add<OpenSound>();
        tone.target = root;
        tone.source = m.Sound;
        tone.clip = m.Error;
    }

    /// <summary>Whether to leave the game: asked by the main screen's quit button and by Esc there. Stay is focused.</summary>
    public static void Quit(MenuContext m)
    {
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, "cikis", m.Canvas, new Vector2(760, 440), "Leave the game?");
        UiBuild.Text(rt, "cikis.text", panel, Anchor.Center, new Vector2(0, 20), new Vector2(660, 110),
            "Your progress is saved. See you soon!", UiBuild.BodySize, Palette.Text);
        // Staying hides the root directly through the captured variable, where the other two
        // popups close through a method of their rule object.
        var stay = UiBuild.Button(rt, "cikis.no", panel, Anchor.Bottom, new Vector2(170, 36), new Vector2(300, 100), "Stay",
            onClick: [m.ClickSound, () => root.SetActive(false)]);
        UiBuild.Button(rt, "cikis.yes", panel, Anchor.Bottom, new Vector2(-170, 36), new Vector2(300, 100), "Quit",
            ImageNames.ButtonDanger, ImageNames.IconClose, onClick: [m.ClickSound, rt.RequestQuit]);
        UiBuild.FocusFirst(root, stay);
        UiBuild.BackButton(root, stay, pressOnBack: true);
        root.SetActive(false);
        // Both fields hold the same object, so a change of its active state through one shows
        // through the other.
        m.Back.cikis = root;
        m.QuitQuestion = root;
    }

    public static void Reward(MenuContext m)
    {
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, "OdulEkrani", m.Canvas, new Vector2(720, 480), "Reward!");
        UiBuild.Image(rt, "OdulEkrani.icon", panel, Anchor.Top, new Vector2(0, -100), new Vector2(130, 130), ImageNames.IconTrophy);
        // Starts empty because the wording is not known at build time; m.Reward receives the label
        // as yazi below.
        var message = UiBuild.Text(rt, "OdulEkrani.yazi", panel, Anchor.Center, new Vector2(0, -50), new Vector2(640, 90), "",
            UiBuild.HeadingSize, Palette.Gold);
        message.Bold = true;
        // Kapatma is bound to the m.Reward instance here, so a missing one fails during the build,
        // not at the tap.
        var close = UiBuild.Button(rt, "OdulEkrani.close", panel, Anchor.Bottom, new Vector2(0, 36), new Vector2(320, 100), "Great!",
            ImageNames.ButtonGold, onClick: [m.ClickSound, m.Reward.Kapatma]);
        UiBuild.BackButton(root, close);
        root.SetActive(false);
        m.Reward.OdulEkrani = root;
        m.Reward.yazi = message;
    }
}
