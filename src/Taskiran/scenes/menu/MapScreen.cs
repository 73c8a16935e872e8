/*
 * Builds the map cards and wires them to the rules in the menu context, so the shop, the map
 * selection and the screens must already be set there when Build runs. Build makes the screen,
 * then one card per map in a loop, and finally hands the collected markers, locks and purchase
 * dialogs to the shop. Ownership and selection are passed on as delegates that read the saved
 * static values when called, so a card is not tied to the state at build time.
 */
using System.Numerics;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The map screen <c>mapsekran</c>: five maps with their floor, what they add to kill gold, the markers of maps 1 to
/// 4, the locks and prices of maps 2 to 4 and a select button each. The fifth map comes with the fourth: while that is
/// not owned its card shows a lock that offers the fourth map. A frame marks the chosen map, the fifth included.
/// </summary>
internal static class MapScreen
{
    private const float CardWidth = 350;
    /// <summary>
    /// Cards start 372 units apart (350 + 22); with the left margin of 41 the fifth begins at 1529
    /// and ends at 1879.
    /// </summary>
    private const float CardGap = 22;

    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "mapsekran");
        m.Screens.mapsekran = screen;
        MenuWidgets.Header(m, screen, "MAPS", m.Screens.AnaEkranButon);
        var row = MenuWidgets.CardRow(m, screen);

        var s = m.Shop;
        // Indexed by map number minus one. A saved value of 2 or more counts as owned; map 5
        // repeats the test of map 4, so the two unlock together.
        var owned = new Func<bool>[]
        {
            () => true,
            () => satinalimkayit.haritakayitiki >= 2,
            () => satinalimkayit.haritakayituc >= 2,
            () => satinalimkayit.haritakayitdort >= 2,
            () => satinalimkayit.haritakayitdort >= 2,
        };
        var select = new Action[] { m.Maps.Harita1, m.Maps.Harita2, m.Maps.Harita3, m.Maps.Harita4, m.Maps.Harita5 };
        // Holds only maps 2 to 4, so index 0 opens the question for map 2 and the card loop has to
        // subtract one.
        var openBuy = new Action[] { s.haritaSatinAlmaKarakter1UyariAcma, s.haritaSatinAlmaKarakter2UyariAcma, s.haritaSatinAlmaKarakter3UyariAcma };
        var markers = new UiImage?[5];
        // Slot 0 stays null because map 1 has no lock; the slot number matches the shop's
        // satinalim number.
        var locks = new GameObject?[4];

        for (var i = 0; i < 5; i++)
        {
            var n = i + 1;
            // A for loop shares one variable between its passes, so the label's delegate needs
            // this copy; capturing i would compare the selection with 5 on each card.
            var k = i;
            var card = MenuWidgets.Card(m, "map" + n, row, Anchor.BottomLeft,
                new Vector2(41 + i * (CardWidth + CardGap), 60), new Vector2(CardWidth, 870));
            UiBuild.Image(rt, "map" + n + ".floor", card, Anchor.Top, new Vector2(0, -20), new Vector2(320, 260), MenuCatalogue.Floor(n));
            // The fifth map has no marker of the rules; its own follows the choice.
            var marker = UiBuild.Image(rt, i < 4 ? "hyesil" + n : "map5.chosen", card, Anchor.TopLeft, new Vector2(26, -32),
                new Vector2(60, 60), "marker.red");
            if (i < 4) markers[i] = marker;
            else m.Looks.Sprite(marker, () => HaritaSecme.haritasecim == 4 ? "marker.green" : "marker.red");
            var name = UiBuild.Text(rt, "map" + n + ".name", card, Anchor.Top, new Vector2(0, -300), new Vector2(320, 56),
                MenuCatalogue.MapNames[i], UiBuild.HeadingSize - 4, Palette.Text);
            name.Bold = true;
            var share = UiBuild.Text(rt, "map" + n + ".gold", card, Anchor.Top, new Vector2(0, -370), new Vector2(320, 90),
                MenuCatalogue.MapGold[i], UiBuild.BodySize, i == 4 ? Palette.TextDim : Palette.Gold);
            share.Bold = true;
            UiBuild.Image(rt, "map" + n + ".gold.coin", card, Anchor.Top, new Vector2(0, -470), new Vector2(64, 64), ImageNames.IconCoin,
                i == 4 ? Palette.TextDim.WithAlpha(0.5f) : null);
            UiBuild.Text(rt, "map" + n + ".blurb", card, Anchor.Top, new Vector2(0, -560), new Vector2(320, 120),
                MenuCatalogue.MapBlurbs[i], UiBuild.SmallSize, Palette.TextDim);

            var choose = UiBuild.Button(rt, "map" + n + ".select", card, Anchor.Bottom, new Vector2(0, 14), new Vector2(320, 80),
                "Select", onClick: select[i]);
            var isOwned = owned[i];
            m.Looks.Interactable(choose, isOwned);
            // Ownership is tested first, so a map that is not owned reads "Locked" even if the
            // saved selection points at it.
            m.Looks.Text(choose.GameObject.GetInChildren<Label>()!,
                () => !isOwned() ? "Locked" : HaritaSecme.haritasecim == k ? "Selected" : "Select");

            // Map 2 (i = 1) becomes satinalim1, with price index 1 and purchase action 0.
            if (i is > 0 and < 4)
                locks[i] = MenuWidgets.Lock(m, "satinalim" + i, card, Anchor.Top, new Vector2(0, -8), new Vector2(334, 284),
                    MenuCatalogue.MapPrices[i], "Tap to buy", openBuy[i - 1]);
            if (i == 4)
            {
                // The price is null because MapPrices ends at map 4; the tap opens the purchase
                // question for map 4, whose saved value also unlocks this card.
                var comesWith = MenuWidgets.Lock(m, "map5.lock", card, Anchor.Top, new Vector2(0, -8), new Vector2(334, 284),
                    null, "Comes with " + MenuCatalogue.MapNames[3], openBuy[2]);
                m.Looks.Active(comesWith, () => !isOwned());
            }

        }

        s.hyesil1 = markers[0];
        s.hyesil2 = markers[1];
        s.hyesil3 = markers[2];
        s.hyesil4 = markers[3];
        s.satinalim1 = locks[1];
        s.satinalim2 = locks[2];
        s.satinalim3 = locks[3];
        s.haritasatinalimuyari1 = Confirm(m, screen, 2, s.harita2satinalma, s.haritaSatinAlmaKarakter1UyariKapama, owned[1]);
        s.haritasatinalimuyari2 = Confirm(m, screen, 3, s.harita3satinalma, s.haritaSatinAlmaKarakter2UyariKapama, owned[2]);
        s.haritasatinalimuyari3 = Confirm(m, screen, 4, s.harita4satinalma, s.haritaSatinAlmaKarakter3UyariKapama, owned[3]);
        return screen;
    }

    /// <summary>
    /// Takes the map number from 2 to 4, while the object name and array indexes use n - 1: map 3
    /// gives haritasatinalimuyari2. The ownership test is inverted for the last argument.
    /// </summary>
    private static GameObject Confirm(MenuContext m, GameObject screen, int n, Action buy, Action cancel, Func<bool> owned) =>
        MenuWidgets.ConfirmBuy(m, "haritasatinalimuyari" + (n - 1), screen, "Buy " + MenuCatalogue.MapNames[n - 1] + "?",
            MenuCatalogue.Floor(n), MenuCatalogue.MapPrices[n - 1], buy, cancel, () => !owned());
}
