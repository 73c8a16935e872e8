/*
 * Lays out the shop as three equal cards side by side, one for each advert reward. Build creates
 * the screen, registers it with m.Screens and calls Offer for each card, then attaches rules
 * through m.Looks that keep the button and the state line in step with the reward counters. The
 * rewards and their counters are the same as those of the main screen's offers, so a reward taken
 * on one screen shows as taken on the other. AdvertCount and the "no advert" text come from
 * AdvertOffers to keep both screens alike.
 */
using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The shop <c>buyingscreen</c>: the game sells nothing for money, so the shop offers the three advert rewards with
/// their state: the free companion after five views, double gold for the next battle and ten thousand gold. The gold
/// rewards use their own advert placements; the choice of reward is made first, as the rewards require.
/// </summary>
internal static class BuyingScreen
{
    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "buyingscreen");
        // Registered here so that the menu's screen switching can find it; the caller gets the
        // same object back.
        m.Screens.buyingscreen = screen;
        MenuWidgets.Header(m, screen, "SHOP", m.Screens.AnaEkranButon);
        UiBuild.Text(rt, "buyingscreen.intro", screen, Anchor.Top, new Vector2(0, -150), new Vector2(1500, 60),
            "Watch an advert, take a reward. Gold rewards come back as you play.", UiBuild.BodySize, Palette.TextDim);

        // The watch actions run the choice (Basma1) before the advert, as in the other two cards;
        // swapping them would show an advert before its reward is chosen.
        var companion = Offer(m, screen, "shop.companion", -620, MenuCatalogue.Companion(4), "Free Companion",
            "Five adverts bring " + MenuCatalogue.SupportNames[3] + ", who raises the gold of every kill.",
            [m.AdChoice.Basma1, m.Ads.ShowRewardedAd]);
        var count = UiBuild.Text(rt, "shop.companion.count", companion.Card, Anchor.Center, new Vector2(0, -140), new Vector2(440, 60),
            "", UiBuild.HeadingSize, Palette.Gold);
        count.Bold = true;
        count.MonospacedDigits = true;
        // Shares the capped count of the main screen, so 6 views read "5/5" here as well.
        m.Looks.Number(count, AdvertOffers.AdvertCount, "F0", "", "/5");
        m.Looks.Interactable(companion.Watch, MenuContext.AdvertReady);
        var owned = MenuCatalogue.SupportNames[3] + " is yours";
        // Three cases in order of weight: owned, then "Ready", then no advert. The owned text is
        // put together once, outside the function, as the name does not change.
        m.Looks.Text(companion.State, () => supportsatin.supportkayitdort >= 2 ? owned : MenuContext.AdvertReady() ? "Ready" : AdvertOffers.NoAdvert);

        // The advert is shown through m.Ads2, while the main screen's double gold offer calls the
        // method of the same name on m.Ads; the gold card below uses m.Ads3 in the same way.
        var doubled = Offer(m, screen, "shop.double", 0, ImageNames.IconLightning, "Double Gold",
            "Kill gold ×2 in your next battle. Renewed after each battle.",
            [m.AdChoice.Basma2, m.Ads2.ShowRewardedAd2]);
        m.Looks.Interactable(doubled.Watch, () => reklamkayit2.reklam2 <= 0 && MenuContext.AdvertReady());
        m.Looks.Text(doubled.State, () => reklamkayit2.reklam2 >= 1 ? "Active: enjoy your next battle"
            : MenuContext.AdvertReady() ? "Ready" : AdvertOffers.NoAdvert);

        var tenK = Offer(m, screen, "shop.gold10k", 620, ImageNames.IconCoin, "+10 000 Gold",
            "10 000 gold at once. Comes back after your next wave.",
            [m.AdChoice.Basma3, m.Ads3.ShowRewardedAd3]);
        m.Looks.Interactable(tenK.Watch, () => reklamkayit3.reklam3 <= 0 && MenuContext.AdvertReady());
        // This card stays visible after the reward is taken, so the state line has to say so; only
        // the main screen's card is handed to the rules for hiding.
        m.Looks.Text(tenK.State, () => reklamkayit3.reklam3 >= 1 ? "Taken: back after your next wave"
            : MenuContext.AdvertReady() ? "Ready" : AdvertOffers.NoAdvert);
        return screen;
    }

    /// <summary>
    /// Builds the fixed parts of a card and returns those that callers attach rules to. The x is
    /// the offset from the centre of the screen: cards 560 wide at -620, 0 and 620 leave 60 units
    /// between neighbours.
    /// </summary>
    private static (GameObject Card, Button Watch, Label State) Offer(MenuContext m, GameObject screen, string name, float x, string icon, string title, string text, Action[] watch)
    {
        var rt = m.Rt;
        var card = MenuWidgets.Card(m, name, screen, Anchor.Center, new Vector2(x, -60), new Vector2(560, 720));
        UiBuild.Image(rt, name + ".icon", card, Anchor.Top, new Vector2(0, -40), new Vector2(220, 220), icon);
        var heading = UiBuild.Text(rt, name + ".title", card, Anchor.Top, new Vector2(0, -280), new Vector2(500, 64), title,
            UiBuild.HeadingSize, Palette.Gold);
        heading.Bold = true;
        UiBuild.Text(rt, name + ".text", card, Anchor.Top, new Vector2(0, -350), new Vector2(480, 110), text, UiBuild.BodySize - 2,
            Palette.Text);
        // Starts empty and stays so until the caller gives it a text rule.
        var state = UiBuild.Text(rt, name + ".state", card, Anchor.Bottom, new Vector2(0, 140), new Vector2(500, 44), "",
            UiBuild.SmallSize, Palette.TextDim);
        var button = UiBuild.Button(rt, name + ".watch", card, Anchor.Bottom, new Vector2(0, 30), new Vector2(360, 100), "Watch Advert",
            ImageNames.ButtonGold, ImageNames.IconVideo, onClick: watch);
        return (card, button, state);
    }
}
