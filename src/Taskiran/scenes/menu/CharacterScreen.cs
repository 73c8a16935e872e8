/*
 * Builds the character screen in three passes. The first makes five cards, each with a figure,
 * marker, three statistic rows, select button and, from the second character on, a lock. The
 * second hands markers, locks and the buy confirmations to m.Shop, which works on them by these
 * fields. The third makes an upgrade popup for each statistic, using the labels gathered in rows
 * during the first pass. Ownership is read through the owned functions, shared by the cards and
 * the confirmations.
 */
using System.Numerics;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The character screen <c>karakterekrani</c>: a card per character with its figure, selection marker, lock and
/// price (characters 2 to 5), its three statistics with their upgrade buttons, and a select button. Over the cards:
/// the four buy confirmations and the fifteen upgrade popups.
/// </summary>
internal static class CharacterScreen
{
    /// <summary>
    /// With the gap this gives a step of 372 from a left margin of 41: the cards start at 41, 413,
    /// 785, 1157 and 1529, and the last ends at 1879.
    /// </summary>
    private const float CardWidth = 350;
    private const float CardGap = 22;

    /// <summary>
    /// Must keep the order of the columns in CharacterStats (attack, speed, defence), as the popup
    /// loop picks a name by the column's index.
    /// </summary>
    private static readonly string[] PopupNames = ["strupgrade", "sldrhiziupgrade", "defansupgrade"];

    public static GameObject Build(MenuContext m)
    {
        var rt = m.Rt;
        var screen = MenuWidgets.Screen(m, "karakterekrani");
        m.Screens.karakterekrani = screen;
        MenuWidgets.Header(m, screen, "CHARACTERS", m.Screens.AnaEkranButon);
        var row = MenuWidgets.CardRow(m, screen);

        var stats = CharacterStats.Of(m.Upgrades);
        // Filled card by card and statistic by statistic; the popup loop works out character and
        // statistic from the position, so the order of adding is part of the contract.
        var rows = new List<(string Title, StatLinks Stat, Label Value, Label Price)>();
        // Index 0 is the first character, who is always owned. The others count as owned from a
        // stored value of 2, read at each call, so a purchase shows without building the screen
        // again.
        var owned = new Func<bool>[]
        {
            () => true,
            () => karaktersatinalma.karakterkayit >= 2,
            () => karaktersatinalma.karakterkayitiki >= 2,
            () => karaktersatinalma.karakterkayituc >= 2,
            () => karaktersatinalma.karakterkayitdort >= 2,
        };
        var select = new Action[] { m.Characters.Karakter1, m.Characters.Karakter2, m.Characters.Karakter3, m.Characters.Karakter4, m.Characters.Karakter5 };
        // One entry shorter than select: index 0 opens the purchase of character 2, and the
        // numbers in these method names lag one behind the character bought.
        var openBuy = new Action[] { m.Shop.SatinAlmaKarakter1UyariAcma, m.Shop.SatinAlmaKarakter2UyariAcma, m.Shop.SatinAlmaKarakter3UyariAcma, m.Shop.SatinAlmaKarakter4UyariAcma };
        var markers = new UiImage[5];
        var locks = new GameObject?[5];

        for (var i = 0; i < 5; i++)
        {
            var n = i + 1;
            // A copy for the function below. The loop variable is shared by all rounds, so a
            // function holding i itself would compare with 5 once the loop has ended;
            // karaktersecim counts from 0, hence k and not n.
            var k = i;
            var card = MenuWidgets.Card(m, "character" + n, row, Anchor.BottomLeft,
                new Vector2(41 + i * (CardWidth + CardGap), 60), new Vector2(CardWidth, 870));
            UiBuild.Image(rt, "character" + n + ".figure", card, Anchor.Top, new Vector2(0, -40), new Vector2(220, 220), MenuCatalogue.Hero(n));
            markers[i] = UiBuild.Image(rt, "yesil" + n, card, Anchor.TopLeft, new Vector2(14, -14), new Vector2(60, 60), "marker.red");
            var name = UiBuild.Text(rt, "character" + n + ".name", card, Anchor.Top, new Vector2(0, -266), new Vector2(320, 50),
                MenuCatalogue.CharacterNames[i], UiBuild.HeadingSize - 6, Palette.Text);
            name.Bold = true;
            UiBuild.Text(rt, "character" + n + ".blurb", card, Anchor.Top, new Vector2(0, -318), new Vector2(320, 60),
                MenuCatalogue.CharacterBlurbs[i], UiBuild.SmallSize - 4, Palette.TextDim).BestFit = true;

            // Rows start at -395, -522 and -649; at 115 high they leave gaps of 12, and the last
            // ends at 764, just above the select button, whose top is at 870 - 14 - 80 = 776.
            for (var s = 0; s < 3; s++)
            {
                var stat = stats[i][s];
                var (value, price) = StatRow.Build(m, "character" + n + ".stat" + s, card, new Vector2(0, -395 - s * 127),
                    new Vector2(326, 115), stat, stat.Name);
                rows.Add((MenuCatalogue.CharacterNames[i] + ": " + stat.Name, stat, value, price));
            }

            var choose = UiBuild.Button(rt, "character" + n + ".select", card, Anchor.Bottom, new Vector2(0, 14), new Vector2(320, 80),
                "Select", onClick: select[i]);
            var isOwned = owned[i];
            m.Looks.Interactable(choose, isOwned);
            // Being locked is tested before being selected, so a character that is not owned reads
            // "Locked" whatever the stored selection is.
            m.Looks.Text(choose.GameObject.GetInChildren<Label>()!,
                () => !isOwned() ? "Locked" : KarakterSecme.karaktersecim == k ? "Selected" : "Select");

            // The first character gets no lock, so locks[0] stays null and is not handed on. For i
            // = 1 the lock belongs to character 2 and opens openBuy[0].
            if (i > 0)
                locks[i] = MenuWidgets.Lock(m, "karaktersatinalim" + i, card, Anchor.Top, new Vector2(0, -8), new Vector2(334, 256),
                    MenuCatalogue.CharacterPrices[i], "Tap to buy", openBuy[i - 1]);
        }

        // The shop's rules reach these widgets by numbered fields: markers go by character (yesil1
        // is character 1), locks by purchase (karaktersatinalim1 is character 2).
        var s1 = m.Shop;
        s1.yesil1 = markers[0];
        s1.yesil2 = markers[1];
        s1.yesil3 = markers[2];
        s1.yesil4 = markers[3];
        s1.yesil5 = markers[4];
        s1.karaktersatinalim1 = locks[1];
        s1.karaktersatinalim2 = locks[2];
        s1.karaktersatinalim3 = locks[3];
        s1.karaktersatinalim4 = locks[4];

        // Here n is the character, 2 to 5, while the field and the close action carry n - 1; the
        // buy action carries n. Keep the three numbers of a line in step.
        s1.satinalimuyari1 = Confirm(m, screen, 2, s1.karakter2satinalma, s1.SatinAlmaKarakter1UyariKapama, owned[1]);
        s1.satinalimuyari2 = Confirm(m, screen, 3, s1.karakter3satinalma, s1.SatinAlmaKarakter2UyariKapama, owned[2]);
        s1.satinalimuyari3 = Confirm(m, screen, 4, s1.karakter4satinalma, s1.SatinAlmaKarakter3UyariKapama, owned[3]);
        s1.satinalimuyari4 = Confirm(m, screen, 5, s1.karakter5satinalma, s1.SatinAlmaKarakter4UyariKapama, owned[4]);

        for (var r = 0; r < rows.Count; r++)
        {
            var (title, stat, value, price) = rows[r];
            // For r = 7 the division gives character 7 / 3 + 1 = 3 and the remainder 1 gives the
            // speed entry, so the popup is named "karakter3sldrhiziupgrade".
            MenuWidgets.UpgradePopup(m, "karakter" + (r / 3 + 1) + PopupNames[r % 3], screen, title, stat, value, price);
        }
        return screen;
    }

    /// <summary>
    /// Derives name, figure and price of the confirmation from the character's number: n = 2 gives
    /// "satinalimuyari1", Hero(2) and the second entry of the name and price tables. The ownership
    /// test is passed on reversed, as a condition that holds only while the character is still to
    /// be bought.
    /// </summary>
    private static GameObject Confirm(MenuContext m, GameObject screen, int n, Action buy, Action cancel, Func<bool> owned) =>
        MenuWidgets.ConfirmBuy(m, "satinalimuyari" + (n - 1), screen, "Buy " + MenuCatalogue.CharacterNames[n - 1] + "?",
            MenuCatalogue.Hero(n), MenuCatalogue.CharacterPrices[n - 1], buy, cancel, () => !owned());
}
