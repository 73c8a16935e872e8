/*
 * Builds the advert rewards panel of the main screen and the popup that belongs to its companion
 * offer. Build lays out three cards from the top down, the first two through Offer, and then calls
 * WatchAdPopup. Nothing is refreshed by hand: captions, counts and button states are registered
 * with m.Looks as functions that read the reward counters, so the widgets follow whatever the
 * rules write there. Two objects, the gold card and the popup root, are handed to m.Shop, whose
 * rules work on them after the build. The shop screen borrows AdvertCount and NoAdvert from here.
 */
using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The advert rewards on the right of the main screen: double gold, ten thousand gold (its card hidden while the
/// reward is taken, a note in its place), and the free companion after five views, which opens <c>watchad</c>.
/// A watch button is disabled while no advert is loaded or the reward is already active.
/// </summary>
internal static class AdvertOffers
{
    public const string NoAdvert = "No advert available right now";

    /// <summary>
    /// Fills the given screen and returns nothing; what others need later is reached through
    /// m.Shop. The cards hang at -90, -300 and -510, and since each is 190 high, a step of 210
    /// leaves 20 units between them and the last one ends at 700 of the panel's 720.
    /// </summary>
    public static void Build(MenuContext m, GameObject screen)
    {
        var rt = m.Rt;
        var panel = UiBuild.Panel(rt, "offers", screen, Anchor.TopRight, new Vector2(-30, -160), new Vector2(520, 720));
        var title = UiBuild.Text(rt, "offers.title", panel, Anchor.Top, new Vector2(0, -16), new Vector2(480, 60), "FREE REWARDS",
            UiBuild.HeadingSize, Palette.Gold);
        title.Bold = true;

        // The order in the array matters: Basma2 records which reward is wanted, and that choice
        // has to stand before the advert is shown.
        var doubled = Offer(m, "offer.double", panel, -90, ImageNames.IconLightning, "Double Gold", "Kill gold ×2 in your next battle",
            [m.AdChoice.Basma2, m.Ads.ShowRewardedAd2]);
        // Both conditions are read anew through the function, so the button is held back while the
        // reward is active (reklam2 at 1 or more) even if an advert is loaded.
        m.Looks.Interactable(doubled.Watch, () => reklamkayit2.reklam2 <= 0 && MenuContext.AdvertReady());
        // An active reward is tested first, so its text wins over the advert's state; with the
        // reward open and an advert ready the note is empty.
        m.Looks.Text(doubled.Note, () => reklamkayit2.reklam2 >= 1 ? "Active for your next battle" : MenuContext.AdvertReady() ? "" : NoAdvert);

        // The note sits under the offer and shows once the rules hide the offer.
        var taken = MenuWidgets.Card(m, "offer.gold10k.taken", panel, Anchor.Top, new Vector2(0, -300), new Vector2(480, 190));
        // This card repeats the position (-300) and size (480 by 190) that the gold offer gets
        // from Offer below, so that one takes the exact place of the other. Move or resize both
        // together.
        UiBuild.Image(rt, "offer.gold10k.taken.icon", taken, Anchor.Left, new Vector2(16, 0), new Vector2(96, 96), ImageNames.IconCheck);
        UiBuild.Text(rt, "offer.gold10k.taken.text", taken, Anchor.Right, new Vector2(-16, 0), new Vector2(330, 150),
            "+10 000 Gold taken. It comes back after your next wave.", UiBuild.SmallSize, Palette.TextDim, TextAlign.Left);
        var tenK = Offer(m, "gold10k", panel, -300, ImageNames.IconCoin, "+10 000 Gold", "Watch an advert, get 10 000 gold",
            [m.AdChoice.Basma3, m.Ads.ShowRewardedAd3]);
        m.Looks.Interactable(tenK.Watch, () => reklamkayit3.reklam3 <= 0 && MenuContext.AdvertReady());
        // Needs no text for a reward already taken, unlike the double gold note, because the whole
        // card is hidden then and the card behind it says so.
        m.Looks.Text(tenK.Note, () => MenuContext.AdvertReady() ? "" : NoAdvert);
        // The shop's rules hide and show this object, so it must be the offer's own card and not
        // the "taken" card.
        m.Shop.gold10k = tenK.Card;

        // Built by hand rather than through Offer, since it has a running count and an "Open"
        // button where the others have a note and a watch button.
        var companion = MenuWidgets.Card(m, "offer.companion", panel, Anchor.Top, new Vector2(0, -510), new Vector2(480, 190));
        // The picture is asked for with 4 while the name is read from SupportNames[3]: both stand
        // for the same companion, so change them as a pair.
        UiBuild.Image(rt, "offer.companion.icon", companion, Anchor.Left, new Vector2(16, 0), new Vector2(96, 96), MenuCatalogue.Companion(4));
        var heading = UiBuild.Text(rt, "offer.companion.title", companion, Anchor.TopLeft, new Vector2(128, -14), new Vector2(330, 48),
            "Free Companion", UiBuild.BodySize, Palette.Text, TextAlign.Left);
        heading.Bold = true;
        var count = UiBuild.Text(rt, "offer.companion.count", companion, Anchor.TopLeft, new Vector2(128, -62), new Vector2(200, 44),
            "", UiBuild.SmallSize, Palette.Gold, TextAlign.Left);
        count.MonospacedDigits = true;
        // The number is written between a prefix and a suffix without decimals: 3 views give
        // "Adverts 3/5", and 7 views still give "Adverts 5/5" because AdvertCount stops at five.
        m.Looks.Number(count, AdvertCount, "F0", "Adverts ", "/5");
        var open = UiBuild.Button(rt, "offer.companion.open", companion, Anchor.BottomRight, new Vector2(-14, 14), new Vector2(200, 70),
            "Open", onClick: [m.ClickSound, m.Shop.WatchAdAcma]);
        // Only the caption changes with ownership, which is a stored value of 2 or more. The
        // button keeps opening the popup, whose note then says that the companion is already
        // yours.
        m.Looks.Text(open.GameObject.GetInChildren<Label>()!, () => supportsatin.supportkayitdort >= 2 ? "Owned" : "Open");

        // The popup is attached to the screen and not to the offers panel, so it is placed against
        // the whole screen.
        WatchAdPopup(m, screen);
    }

    /// <summary>Plain views counted towards the free companion, shown up to the five it needs.</summary>
    public static float AdvertCount() => MathF.Min(reklamkayit.reklam, 5);

    /// <summary>
    /// Makes one gold offer and returns the parts the caller still has to wire: the card to hide,
    /// the button to enable or disable, and the note, which starts empty and gets its text from a
    /// rule. The name is the prefix of each child's name, so it has to differ between offers.
    /// </summary>
    private static (GameObject Card, Button Watch, Label Note) Offer(MenuContext m, string name, GameObject panel, float y, string icon, string title, string text,
        Action[] watch)
    {
        var rt = m.Rt;
        var card = MenuWidgets.Card(m, name, panel, Anchor.Top, new Vector2(0, y), new Vector2(480, 190));
        UiBuild.Image(rt, name + ".icon", card, Anchor.TopLeft, new Vector2(20, -22), new Vector2(88, 88), icon);
        var heading = UiBuild.Text(rt, name + ".title", card, Anchor.TopLeft, new Vector2(128, -14), new Vector2(330, 48), title,
            UiBuild.BodySize, Palette.Gold, TextAlign.Left);
        heading.Bold = true;
        UiBuild.Text(rt, name + ".text", card, Anchor.TopLeft, new Vector2(128, -60), new Vector2(330, 40), text,
            UiBuild.SmallSize - 2, Palette.Text, TextAlign.Left).BestFit = true;
        // The note ends at 16 + 244 = 260 and the button begins at 480 - 14 - 200 = 266, so a
        // wider note would run under the button.
        var note = UiBuild.Text(rt, name + ".note", card, Anchor.BottomLeft, new Vector2(16, 14), new Vector2(244, 60), "",
            UiBuild.SmallSize - 4, Palette.TextDim, TextAlign.Left);
        note.BestFit = true;
        var button = UiBuild.Button(rt, name + ".watch", card, Anchor.BottomRight, new Vector2(-14, 14), new Vector2(200, 70), "Watch",
            ImageNames.ButtonGold, ImageNames.IconVideo, UiBuild.SmallSize, watch);
        return (card, button, note);
    }

    /// <summary>The popup of the free companion: what five views give, how many are done, and a watch button.</summary>
    private static void WatchAdPopup(MenuContext m, GameObject screen)
    {
        // Root is the object that is switched on and off, while panel is the parent of the
        // contents; keep new widgets on the panel so that they open and close with the rest.
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, "watchad", screen, new Vector2(820, 640), "Free Companion");
        UiBuild.Image(rt, "watchad.picture", panel, Anchor.Top, new Vector2(-220, -110), new Vector2(200, 200), MenuCatalogue.Companion(4));
        UiBuild.Text(rt, "watchad.text", panel, Anchor.Top, new Vector2(110, -110), new Vector2(500, 200),
            "Watch five adverts and " + MenuCatalogue.SupportNames[3] + " joins you for free: more gold from every kill.",
            UiBuild.BodySize, Palette.Text, TextAlign.Left);
        var count = UiBuild.Text(rt, "watchad.count", panel, Anchor.Center, new Vector2(0, -60), new Vector2(400, 70), "", 56, Palette.Gold);
        count.Bold = true;
        count.MonospacedDigits = true;
        m.Looks.Number(count, AdvertCount, "F0", "", "/5");
        var barObject = UiBuild.Rect(rt, "watchad.bar", panel, Anchor.Center, new Vector2(0, -116), new Vector2(520, 24));
        var bar = barObject.Add<Slider>();
        bar.FillColor = Palette.Gold;
        // The bar wants a fraction: 3 views give 0.6, and the cap in AdvertCount keeps it from
        // passing 1.
        m.Looks.Fill(bar, () => AdvertCount() / 5f);
        // Clear of the buttons' focus ring.
        var note = UiBuild.Text(rt, "watchad.note", panel, Anchor.Bottom, new Vector2(0, 154), new Vector2(700, 36), "",
            UiBuild.SmallSize, Palette.TextDim);
        var owned = MenuCatalogue.SupportNames[3] + " is already yours.";
        // Ownership is tested first, so a missing advert is not reported to a player who already
        // has the companion.
        m.Looks.Text(note, () => supportsatin.supportkayitdort >= 2 ? owned : MenuContext.AdvertReady() ? "" : NoAdvert);
        var watch = UiBuild.Button(rt, "watchad.watch", panel, Anchor.Bottom, new Vector2(-170, 36), new Vector2(300, 100), "Watch",
            ImageNames.ButtonGold, ImageNames.IconVideo, onClick: [m.AdChoice.Basma1, m.Ads.ShowRewardedAd]);
        // Readiness of an advert is the only condition here; the gold offers also check their
        // reward counter. The method itself is passed, not its result, so that it can be asked
        // again later.
        m.Looks.Interactable(watch, MenuContext.AdvertReady);
        var close = UiBuild.Button(rt, "watchad.close", panel, Anchor.Bottom, new Vector2(170, 36), new Vector2(300, 100), "Close",
            onClick: [m.ClickSound, m.Shop.WatchAdKapama]);
        UiBuild.BackButton(root, close);
        // Closed only after the contents are in place, so the main screen starts without the popup
        // over it.
        root.SetActive(false);
        // The shop's open and close actions, wired to the "Open" and "Close" buttons, depend on
        // this reference.
        m.Shop.watchad = root;
    }
}
