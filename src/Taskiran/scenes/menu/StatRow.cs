using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// A statistic on a card: icon, name, value and a button with the next step's price that opens the statistic's
/// upgrade popup. A finished statistic's button turns into the "Max Upgrade" badge.
/// </summary>
internal static class StatRow
{
    /// <summary>Builds the row; returns the value and price labels for the popup built later over the screen.</summary>
    public static (Label Value, Label Price) Build(MenuContext m, string name, GameObject parent, Vector2 position, Vector2 size,
        StatLinks stat, string label)
    {
        var rt = m.Rt;
        var row = UiBuild.Rect(rt, name, parent, Anchor.Top, position, size);
        UiBuild.Image(row, "panel.dark");
        UiBuild.Image(rt, name + ".icon", row, Anchor.Left, new Vector2(10, 0), new Vector2(52, 52), stat.Icon);
        UiBuild.Text(rt, name + ".name", row, Anchor.TopLeft, new Vector2(70, -8), new Vector2(120, 36), label,
            UiBuild.SmallSize - 4, Palette.TextDim, TextAlign.Left).BestFit = true;
        var value = UiBuild.Text(rt, name + ".value", row, Anchor.BottomLeft, new Vector2(70, 8), new Vector2(120, 56), "",
            UiBuild.BodySize + 2, Palette.Text, TextAlign.Left);
        value.Bold = true;
        value.BestFit = true;
        value.MonospacedDigits = true;
        stat.LinkValue(value);

        var button = UiBuild.Button(rt, name + ".upgrade", row, Anchor.Right, new Vector2(-8, 0), new Vector2(136, size.Y - 16), "",
            "button", onClick: stat.Open);
        var price = MenuWidgets.PriceTag(m, name + ".price", button.GameObject, Anchor.Center, Vector2.Zero, new Vector2(126, 50), "",
            UiBuild.SmallSize - 2);
        stat.LinkPrice(price);
        m.Looks.Active(MenuWidgets.CoinOf(price), () => !stat.Maxed());
        m.Looks.Sprite(button.GameObject.Require<UiImage>(), () => stat.Maxed() ? "badge.max" : "button");
        return (value, price);
    }
}
