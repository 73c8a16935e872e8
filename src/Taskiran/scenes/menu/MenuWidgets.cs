using System.Numerics;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>The pieces the menu's screens share: screens with a header, cards, price tags, locks and popups.</summary>
internal static class MenuWidgets
{
    public const float HeaderY = -70;

    /// <summary>A full-screen panel of the menu; it takes no pointer itself, its controls do.</summary>
    public static GameObject Screen(MenuContext m, string name)
    {
        var screen = UiBuild.Fill(m.Rt, name, m.Canvas);
        // A screen shares the focus with the gold display over it; its popups hold it.
        screen.Add<FocusScope>().Modal = false;
        return screen;
    }

    /// <summary>The back button and the title along the top left of a screen.</summary>
    public static Button Header(MenuContext m, GameObject screen, string title, Action back)
    {
        var rt = m.Rt;
        var button = UiBuild.IconButton(rt, screen.Name + ".back", screen, Anchor.TopLeft, new Vector2(40, -30), 90, ImageNames.IconArrowLeft, back);
        UiBuild.BackButton(screen, button);
        var t = UiBuild.Text(rt, screen.Name + ".title", screen, Anchor.TopLeft, new Vector2(150, -30), new Vector2(760, 90),
            title, UiBuild.TitleSize, Palette.Gold, TextAlign.Left);
        t.Bold = true;
        t.Outline = true;
        return button;
    }

    /// <summary>
    /// The block a screen's row of cards is laid out in: the 16:9 screen's size, kept in the middle of a wider or
    /// taller window, so the cards stay together in the centre rather than against one edge.
    /// </summary>
    public static GameObject CardRow(MenuContext m, GameObject screen) =>
        UiBuild.Rect(m.Rt, screen.Name + ".row", screen, Anchor.Center, Vector2.Zero, new Vector2(UiBuild.ScreensWidth, 1080));

    public static GameObject Card(MenuContext m, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Panel(m.Rt, name, parent, anchor, position, size, "panel");

    /// <summary>A coin and an amount, centred in its rectangle; returns the amount's label.</summary>
    public static Label PriceTag(MenuContext m, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string amount, float fontSize = UiBuild.BodySize)
    {
        var rt = m.Rt;
        var o = UiBuild.Rect(rt, name, parent, anchor, position, size);
        var coin = fontSize * 1.2f;
        UiBuild.Image(rt, name + ".coin", o, Anchor.Left, new Vector2(8, 0), new Vector2(coin, coin), ImageNames.IconCoin);
        var l = UiBuild.Text(rt, name + ".amount", o, Anchor.Left, new Vector2(coin + 16, 0), new Vector2(size.X - coin - 24, size.Y),
            amount, fontSize, Palette.Gold, TextAlign.Left);
        l.Bold = true;
        l.MonospacedDigits = true;
        l.BestFit = true;
        // One line, smaller if it must be ("Max Upgrade" across a ribbon).
        l.Wrap = false;
        return l;
    }

    /// <summary>A highlight frame of four strips around a rectangle of the canvas (lower-left corner and size).</summary>
    public static GameObject Frame(MenuContext m, string name, GameObject parent, Vector2 min, Vector2 size, float width, Rgba color)
    {
        var rt = m.Rt;
        var frame = UiBuild.Rect(rt, name, parent, Anchor.BottomLeft, min, size);
        UiBuild.Image(rt, name + ".top", frame, Anchor.TopLeft, Vector2.Zero, new Vector2(size.X, width), "dim", color);
        UiBuild.Image(rt, name + ".bottom", frame, Anchor.BottomLeft, Vector2.Zero, new Vector2(size.X, width), "dim", color);
        UiBuild.Image(rt, name + ".left", frame, Anchor.BottomLeft, Vector2.Zero, new Vector2(width, size.Y), "dim", color);
        UiBuild.Image(rt, name + ".right", frame, Anchor.BottomRight, Vector2.Zero, new Vector2(width, size.Y), "dim", color);
        return frame;
    }

    /// <summary>The coin in front of a price tag's amount.</summary>
    public static GameObject CoinOf(Label amount) => amount.GameObject.Parent!.GetChild(0);

    /// <summary>
    /// The lock over an item that is not owned: a dark veil with a lock, the price and a hint. It is a button: a
    /// tap opens the item's buy confirmation. The rules show and hide it.
    /// </summary>
    public static GameObject Lock(MenuContext m, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        float? price, string hint, Action open)
    {
        var rt = m.Rt;
        var o = UiBuild.Rect(rt, name, parent, anchor, position, size);
        UiBuild.Image(o, "dim", MenuLook.Veil, raycast: true);
        o.Add<Button>().OnClick(m.ClickSound).OnClick(open);
        UiBuild.Image(rt, name + ".icon", o, Anchor.Center, new Vector2(0, 40), new Vector2(96, 96), ImageNames.IconLock);
        if (price is { } p) PriceTag(m, name + ".price", o, Anchor.Center, new Vector2(0, -40), new Vector2(220, 52), Price(p), 34);
        UiBuild.Text(rt, name + ".hint", o, Anchor.Bottom, new Vector2(0, 12), new Vector2(size.X - 20, 40), hint,
            UiBuild.SmallSize, Palette.TextDim);
        return o;
    }

    /// <summary>A buy confirmation: the item's picture and price, buy and cancel. Returns the popup's root.</summary>
    public static GameObject ConfirmBuy(MenuContext m, string name, GameObject parent, string title, string sprite, float price,
        Action buy, Action cancel, Func<bool> canBuy)
    {
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, name, parent, new Vector2(720, 560), title);
        UiBuild.Image(rt, name + ".picture", panel, Anchor.Center, new Vector2(0, 60), new Vector2(200, 200), sprite);
        PriceTag(m, name + ".price", panel, Anchor.Center, new Vector2(0, -90), new Vector2(260, 60), Price(price), 40);
        var yes = UiBuild.Button(rt, name + ".yes", panel, Anchor.Bottom, new Vector2(-160, 40), new Vector2(280, 100), "Buy",
            ImageNames.ButtonGold, ImageNames.IconCoin, onClick: buy);
        m.Looks.Interactable(yes, canBuy);
        var no = UiBuild.Button(rt, name + ".no", panel, Anchor.Bottom, new Vector2(160, 40), new Vector2(280, 100), "Cancel", onClick: [m.ClickSound, cancel]);
        UiBuild.FocusFirst(root, no);
        UiBuild.BackButton(root, no);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// An upgrade popup for one statistic: its value now and after the next step side by side (the value label's own
    /// text, and the next value written the same way, or "Max Upgrade" once the ten steps are bought), the price of the
    /// next step (mirrored from the price label the upgrade screen keeps), the steps bought so far, an upgrade button
    /// and a close button. The popup is linked to its statistic; it starts closed.
    /// </summary>
    public static GameObject UpgradePopup(MenuContext m, string name, GameObject parent, string title, StatLinks stat,
        Label value, Label price)
    {
        var rt = m.Rt;
        var (root, panel) = UiBuild.Popup(rt, name, parent, new Vector2(720, 600), title);
        UiBuild.Image(rt, name + ".icon", panel, Anchor.Top, new Vector2(0, -100), new Vector2(84, 84), stat.Icon);
        UiBuild.Text(rt, name + ".now.caption", panel, Anchor.Center, new Vector2(-175, 76), new Vector2(270, 34), "Now", UiBuild.SmallSize,
            Palette.TextDim);
        var now = UiBuild.Text(rt, name + ".value", panel, Anchor.Center, new Vector2(-175, 28), new Vector2(270, 64), "", 52, Palette.Text);
        now.Bold = true;
        now.MonospacedDigits = true;
        now.BestFit = true;
        // A copy of a label that is already in the interface language.
        now.Translatable = false;
        m.Looks.Text(now, () => value.Text);
        UiBuild.Image(rt, name + ".towards", panel, Anchor.Center, new Vector2(0, 28), new Vector2(52, 52), ImageNames.IconArrowRight);
        UiBuild.Text(rt, name + ".next.caption", panel, Anchor.Center, new Vector2(175, 76), new Vector2(270, 34), "After upgrade",
            UiBuild.SmallSize, Palette.TextDim);
        var next = UiBuild.Text(rt, name + ".next", panel, Anchor.Center, new Vector2(175, 28), new Vector2(270, 64), "", 52, Palette.Good);
        next.Bold = true;
        next.MonospacedDigits = true;
        next.BestFit = true;
        m.Looks.Number(next, stat.Next, stat.Format, stat.Prefix);
        m.Looks.Active(next.GameObject, () => !stat.Maxed());
        var done = UiBuild.Text(rt, name + ".next.max", panel, Anchor.Center, new Vector2(175, 28), new Vector2(270, 64),
            GelistirmeAdimi.MaxYazisi, 36, Palette.Gold);
        done.Bold = true;
        done.BestFit = true;
        m.Looks.Active(done.GameObject, stat.Maxed);
        var count = UiBuild.Text(rt, name + ".steps", panel, Anchor.Center, new Vector2(0, -40), new Vector2(600, 44), "",
            UiBuild.SmallSize, Palette.TextDim);
        m.Looks.Number(count, stat.Steps, "F0", "Upgrades bought: ", " / 10");
        var cost = PriceTag(m, name + ".price", panel, Anchor.Center, new Vector2(0, -100), new Vector2(300, 56), "", 36);
        cost.Translatable = false;
        m.Looks.Text(cost, () => price.Text);
        m.Looks.Active(CoinOf(cost), () => !stat.Maxed());
        var up = UiBuild.Button(rt, name + ".upgrade", panel, Anchor.Bottom, new Vector2(-160, 36), new Vector2(280, 100),
            "Upgrade", ImageNames.ButtonGold, ImageNames.IconArrowUp, onClick: stat.Upgrade);
        m.Looks.Interactable(up, () => GelistirmeAdimi.YapilabilirMi(stat.Price(), stat.Steps()));
        var close = UiBuild.Button(rt, name + ".close", panel, Anchor.Bottom, new Vector2(160, 36), new Vector2(280, 100), "Close",
            onClick: [m.ClickSound, stat.Close]);
        UiBuild.FocusFirst(root, close);
        UiBuild.BackButton(root, close);
        root.SetActive(false);
        stat.LinkPopup(root);
        return root;
    }

    /// <summary>A price as the shop shows it: plain digits.</summary>
    public static string Price(float price) => price.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
}
