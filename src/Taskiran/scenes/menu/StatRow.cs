using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// A statistic on a card: icon, name and value on top, and under them a wide button with the next step's price that
/// opens the statistic's upgrade popup. A finished statistic's button gives way to the "Max Upgrade" ribbon.
/// </summary>
internal static class StatRow
{
    /// <summary>Builds the row; returns the value and price labels for the popup built later over the screen.</summary>
    public static (Label Value, Label Price) Build(MenuContext m, string name, GameObject parent, Vector2 position, Vector2 size,
        StatLinks stat, string label)
    {
        var rt = m.Rt;
        var row = UiBuild.Rect(rt, name, parent, Anchor.Top, position, size);
        UiBuild.Image(row, ImageNames.PanelDark);
        UiBuild.Image(rt, name + ".icon", row, Anchor.TopLeft, new Vector2(12, -8), new Vector2(44, 44), stat.Icon);
        UiBuild.Text(rt, name + ".name", row, Anchor.TopLeft, new Vector2(62, -10), new Vector2(size.X * 0.5f, 40), label,
            UiBuild.SmallSize - 2, Palette.TextDim, TextAlign.Left).BestFit = true;
        var value = UiBuild.Text(rt, name + ".value", row, Anchor.TopRight, new Vector2(-14, -6), new Vector2(size.X * 0.4f, 44), "",
            UiBuild.BodySize, Palette.Text, TextAlign.Right);
        value.Bold = true;
        value.BestFit = true;
        value.MonospacedDigits = true;
        stat.LinkValue(value);

        var wide = new Vector2(size.X - 20, size.Y - 66);
        var button = UiBuild.Button(rt, name + ".upgrade", row, Anchor.Bottom, new Vector2(0, 8), wide, "", ImageNames.ButtonDark,
            onClick: [m.ClickSound, stat.Open]);
        UiBuild.Image(rt, name + ".upgrade.arrow", button.GameObject, Anchor.Right, new Vector2(-10, 0), new Vector2(30, 30), ImageNames.IconArrowUp);
        var ribbon = UiBuild.Image(rt, name + ".max", row, Anchor.Bottom, new Vector2(0, 4), wide + new Vector2(10, 6), ImageNames.BadgeMax).GameObject;
        var price = MenuWidgets.PriceTag(m, name + ".price", row, Anchor.Bottom, new Vector2(-6, 10), new Vector2(170, wide.Y - 4), "",
            UiBuild.SmallSize);
        stat.LinkPrice(price);

        // A finished statistic: the button gives way to the ribbon, and the price label reads across it.
        var coin = MenuWidgets.CoinOf(price);
        var area = price.GameObject.Require<UiRect>();
        var numberPlace = area.AnchoredPosition;
        var numberSize = area.Size;
        var across = new Vector2(170 - 8, numberSize.Y);
        m.Looks.Toggle(stat.Maxed,
            () =>
            {
                button.GameObject.SetActive(false);
                ribbon.SetActive(true);
                coin.SetActive(false);
                area.AnchoredPosition = new Vector2(4, 2);
                area.Size = across;
                price.Align = TextAlign.Center;
                price.Color = Palette.TextDark;
            },
            () =>
            {
                button.GameObject.SetActive(true);
                ribbon.SetActive(false);
                coin.SetActive(true);
                area.AnchoredPosition = numberPlace;
                area.Size = numberSize;
                price.Align = TextAlign.Left;
                price.Color = Palette.Gold;
            });
        return (value, price);
    }
}
