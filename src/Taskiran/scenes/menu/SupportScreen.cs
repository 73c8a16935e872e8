/*
 * Builds the companion screen in one pass and returns its root object. Build lays out four cards,
 * stores their markers and locks in the shop object, then adds a confirm popup and an upgrade
 * popup per companion. The widgets stay current through tests handed to m.Looks, which read
 * ownership afresh when they run, so a change shows without building the screen again. Index i
 * means the same companion in the arrays here, in MenuCatalogue and in SupportStats, so their
 * orders must agree.
 */
using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The companion screen <c>supportsekran</c>: four companions with their figure, ownership marker, lock and price,
/// the bonus each gives (with its upgrade button) and a buy button. Every owned companion joins every battle.
/// </summary>
internal static class SupportScreen
{
    private const float CardWidth = 440;
    private const float CardGap = 24;

    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "supportsekran");
        m.Screens.supportsekran = screen;
        MenuWidgets.Header(m, screen, "COMPANIONS", m.Screens.AnaEkranButon);
        var row = MenuWidgets.CardRow(m, screen);

        var s = m.Shop;
        // Called once, because Of makes new StatLinks on each call: a card's bonus row and its
        // upgrade popup below share one instance.
        var stats = SupportStats.Of(m.Supports);
        // Functions rather than booleans, so a look reads the current number when it runs. 2 or
        // more counts as owned; 0 and 1 do not.
        var owned = new Func<bool>[]
        {
            () => supportsatin.supportkayit >= 2,
            () => supportsatin.supportkayitiki >= 2,
            () => supportsatin.supportkayituc >= 2,
            () => supportsatin.supportkayitdort >= 2,
        };
        var openBuy = new Action[] { s.supportSatinAlmaKarakter1UyariAcma, s.supportSatinAlmaKarakter2UyariAcma, s.supportSatinAlmaKarakter3UyariAcma, s.supportSatinAlmaKarakter4UyariAcma };
        var markers = new UiImage[4];
        var locks = new GameObject[4];
        var rows = new (Label Value, Label Price)[4];

        for (var i = 0; i < 4; i++)
        {
            var n = i + 1;
            // Declared inside the loop because the lambdas below outlive it. A lambda reading
            // owned[i] itself would see the one shared i, which is 4 by then, and index past the
            // array.
            var isOwned = owned[i];
            // Left edges fall at 44 + i * 464, that is 44, 508, 972 and 1436, so the last card
            // ends at 1876.
            var card = MenuWidgets.Card(m, "companion" + n, row, Anchor.BottomLeft,
                new Vector2(44 + i * (CardWidth + CardGap), 60), new Vector2(CardWidth, 870));
            UiBuild.Image(rt, "companion" + n + ".figure", card, Anchor.Top, new Vector2(0, -70), new Vector2(220, 220), MenuCatalogue.Companion(n));
            var name = UiBuild.Text(rt, "companion" + n + ".name", card, Anchor.Top, new Vector2(0, -300), new Vector2(400, 56),
                MenuCatalogue.SupportNames[i], UiBuild.HeadingSize - 4, Palette.Text);
            name.Bold = true;
            UiBuild.Text(rt, "companion" + n + ".effect", card, Anchor.Top, new Vector2(0, -360), new Vector2(400, 44),
                "Raises your " + MenuCatalogue.SupportEffects[i].ToLowerInvariant(), UiBuild.SmallSize, Palette.TextDim);

            rows[i] = StatRow.Build(m, "companion" + n + ".bonus", card, new Vector2(0, -430), new Vector2(400, 130), stats[i],
                MenuCatalogue.SupportEffects[i]);
            UiBuild.Text(rt, "companion" + n + ".note", card, Anchor.Top, new Vector2(0, -580), new Vector2(400, 110),
                i == 3 ? "Counts only while owned. Five adverts also bring it for free."
                    : "Counts only while owned; upgrades are kept either way.",
                UiBuild.SmallSize - 2, Palette.TextDim);

            var buy = UiBuild.Button(rt, "companion" + n + ".buy", card, Anchor.Bottom, new Vector2(0, 14), new Vector2(400, 80), "Buy",
                ImageNames.ButtonGold, ImageNames.IconCoin, onClick: openBuy[i]);
            m.Looks.Interactable(buy, () => !isOwned());
            m.Looks.Text(buy.GameObject.GetInChildren<Label>()!, () => isOwned() ? "Owned" : "Buy");

            locks[i] = MenuWidgets.Lock(m, "supportsatinalim" + n, card, Anchor.Top, new Vector2(0, -8), new Vector2(424, 290),
                MenuCatalogue.SupportPrices[i], i == 3 ? "Tap to buy, or watch 5 adverts" : "Tap to buy", openBuy[i]);
            // Over the lock's veil, so "Not owned" reads as clearly as "Owned".
            markers[i] = UiBuild.Image(rt, "syesil" + n, card, Anchor.TopLeft, new Vector2(14, -14), new Vector2(60, 60), "marker.red");
            var state = UiBuild.Text(rt, "companion" + n + ".state", card, Anchor.TopLeft, new Vector2(84, -20), new Vector2(200, 48), "",
                UiBuild.SmallSize, Palette.TextDim, TextAlign.Left);
            m.Looks.Text(state, () => isOwned() ? "Owned" : "Not owned");
        }

        // Handed over only now, once the loop has filled both arrays; the shop object reaches the
        // widgets through these fields.
        s.syesil1 = markers[0];
        s.syesil2 = markers[1];
        s.syesil3 = markers[2];
        s.syesil4 = markers[3];
        s.supportsatinalim1 = locks[0];
        s.supportsatinalim2 = locks[1];
        s.supportsatinalim3 = locks[2];
        s.supportsatinalim4 = locks[3];
        s.supportsatinalimuyari1 = Confirm(m, screen, 1, s.support1satinalma, s.supportSatinAlmaKarakter1UyariKapama, owned[0]);
        s.supportsatinalimuyari2 = Confirm(m, screen, 2, s.support2satinalma, s.supportSatinAlmaKarakter2UyariKapama, owned[1]);
        s.supportsatinalimuyari3 = Confirm(m, screen, 3, s.support3satinalma, s.supportSatinAlmaKarakter3UyariKapama, owned[2]);
        s.supportsatinalimuyari4 = Confirm(m, screen, 4, s.support4satinalma, s.supportSatinAlmaKarakter4UyariKapama, owned[3]);

        for (var i = 0; i < 4; i++)
            MenuWidgets.UpgradePopup(m, "support" + (i + 1) + "upgrade", screen,
                MenuCatalogue.SupportNames[i] + ": " + MenuCatalogue.SupportEffects[i], stats[i], rows[i].Value, rows[i].Price);
        return screen;
    }

    /// <summary>
    /// Takes n from 1, as the object names and Companion do, and subtracts 1 for the arrays. The
    /// title, such as "Buy Baykuş?", is a key TurkishTexts composes from the same name.
    /// </summary>
    private static GameObject Confirm(MenuContext m, GameObject screen, int n, Action buy, Action cancel, Func<bool> owned) =>
        MenuWidgets.ConfirmBuy(m, "supportsatinalimuyari" + n, screen, "Buy " + MenuCatalogue.SupportNames[n - 1] + "?",
            MenuCatalogue.Companion(n), MenuCatalogue.SupportPrices[n - 1], buy, cancel, () => !owned());
}
