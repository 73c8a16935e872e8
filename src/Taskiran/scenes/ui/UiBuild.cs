using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// Small builders for the screens: canvases, rectangles, images, labels, buttons and popups on the 1920 × 1080
/// design space. Every screen of both scenes is put together from these, so they share one look.
/// </summary>
public static class UiBuild
{
    public const float TitleSize = 64;
    public const float HeadingSize = 44;
    public const float BodySize = 32;
    public const float SmallSize = 26;

    /// <summary>
    /// The width the menu's screens and the battle's popups are laid out in: a window narrower than 16:9 draws them a
    /// little smaller (in a taller design space) rather than cut them. The battle's HUD keeps the default, 4:3's width.
    /// </summary>
    public const float ScreensWidth = 1920;

    public static GameObject Canvas(GameRuntime rt, string name, int sortOrder = 0, float minWidth = Platform.Input.ScreenInfo.MinDesignWidth)
    {
        var o = rt.Create(name);
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MinWidth = minWidth;
        return o;
    }

    /// <summary>A rectangle placed at an anchor of its parent, pivoted on the same point unless a pivot is given.</summary>
    public static GameObject Rect(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = rt.Create(name, parent);
        o.Add<UiRect>().Place(anchor, pivot ?? anchor, position, size);
        return o;
    }

    /// <summary>A rectangle covering its parent, inset by a margin.</summary>
    public static GameObject Fill(GameRuntime rt, string name, GameObject parent, float inset = 0)
    {
        var o = rt.Create(name, parent);
        o.Add<UiRect>().Fill(inset);
        return o;
    }

    public static UiImage Image(GameObject o, string sprite, Rgba? color = null, bool raycast = false)
    {
        var img = o.Add<UiImage>();
        img.Sprite = sprite;
        img.Color = color ?? Rgba.White;
        o.Require<UiRect>().RaycastTarget = raycast;
        return img;
    }

    /// <summary>An image in a new rectangle.</summary>
    public static UiImage Image(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Rgba? color = null)
        => Image(Rect(rt, name, parent, anchor, position, size), sprite, color);

    public static Label Text(GameObject o, string text, float size = BodySize, Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var l = o.Add<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color ?? Palette.Text;
        l.Align = align;
        return l;
    }

    /// <summary>A label in a new rectangle.</summary>
    public static Label Text(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize = BodySize, Rgba? color = null, TextAlign align = TextAlign.Center)
        => Text(Rect(rt, name, parent, anchor, position, size), text, fontSize, color, align);

    /// <summary>A button with a caption (and an optional icon on its left) that calls the given operations when clicked.</summary>
    public static Button Button(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, string style = "button", string? icon = null, float fontSize = BodySize, params Action[] onClick)
    {
        var o = Rect(rt, name, parent, anchor, position, size);
        Image(o, style, raycast: true);
        var b = o.Add<Button>();
        foreach (var a in onClick) b.OnClick(a);
        var captionArea = Fill(rt, name + ".caption", o, 10);
        if (icon != null)
        {
            var iconSize = MathF.Min(size.Y - 24, 64);
            Image(rt, name + ".icon", o, Anchor.Left, new Vector2(18, 0), new Vector2(iconSize, iconSize), icon);
            captionArea.Require<UiRect>().AnchoredPosition = new Vector2(iconSize * 0.5f + 10, 0);
            captionArea.Require<UiRect>().Size = new Vector2(-20 - iconSize - 10, -20);
        }
        if (caption.Length > 0)
        {
            var l = Text(captionArea, caption, fontSize, style == ImageNames.ButtonGold ? Palette.TextDark : Palette.Text);
            l.Bold = true;
            l.BestFit = true;
        }
        return b;
    }

    /// <summary>A round icon button (pause, close, arrows).</summary>
    public static Button IconButton(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, float size,
        string icon, params Action[] onClick)
    {
        var o = Rect(rt, name, parent, anchor, position, new Vector2(size, size));
        Image(o, ImageNames.ButtonRound, raycast: true);
        var b = o.Add<Button>();
        foreach (var a in onClick) b.OnClick(a);
        var inner = size * 0.55f;
        Image(rt, name + ".icon", o, Anchor.Center, Vector2.Zero, new Vector2(inner, inner), icon);
        return b;
    }

    /// <summary>A panel with a border and shadow.</summary>
    public static GameObject Panel(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string style = "panel")
    {
        var o = Rect(rt, name, parent, anchor, position, size);
        Image(o, style, raycast: true);
        return o;
    }

    /// <summary>
    /// A popup: a full-screen dimmed backdrop that takes the pointer (so nothing behind it reacts) and a centred panel
    /// with a title. Returns the root (the object to show and hide) and the panel to fill.
    /// </summary>
    public static (GameObject Root, GameObject Panel) Popup(GameRuntime rt, string name, GameObject parent, Vector2 size, string title)
    {
        var root = Fill(rt, name, parent);
        Image(root, "dim", Palette.Dim, raycast: true);
        root.Add<FocusScope>();
        var panel = Panel(rt, name + ".panel", root, Anchor.Center, Vector2.Zero, size, ImageNames.PanelPopup);
        if (title.Length > 0)
        {
            var t = Text(rt, name + ".title", panel, Anchor.Top, new Vector2(0, -24), new Vector2(size.X - 80, 70), title, HeadingSize, Palette.Gold);
            t.Bold = true;
        }
        return (root, panel);
    }

    /// <summary>The control focused when the popup or screen opens (on anything that spends gold: cancel).</summary>
    public static void FocusFirst(GameObject scope, Button control) => scope.Require<FocusScope>().Default = control.GameObject;

    /// <summary>
    /// The button that Esc and the pad's B stand for on this screen or popup: the pad's B is shown beside it. With
    /// <paramref name="pressOnBack"/> the back action presses it (and goes no further) while the scope is on top.
    /// </summary>
    public static Button BackButton(GameObject scope, Button button, bool pressOnBack = false)
    {
        if (button.GameObject.Get<BackControl>() == null) button.GameObject.Add<BackControl>();
        if (pressOnBack) scope.Require<FocusScope>().Back = button;
        return button;
    }

    /// <summary>A coin icon followed by an amount label; returns the label.</summary>
    public static Label GoldAmount(GameRuntime rt, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = BodySize)
    {
        var o = Rect(rt, name, parent, anchor, position, size);
        var icon = MathF.Min(size.Y, fontSize * 1.3f);
        Image(rt, name + ".coin", o, Anchor.Left, Vector2.Zero, new Vector2(icon, icon), ImageNames.IconCoin);
        var text = Rect(rt, name + ".text", o, Anchor.Left, new Vector2(icon + 10, 0), new Vector2(size.X - icon - 10, size.Y));
        var l = Text(text, "0", fontSize, Palette.Gold, TextAlign.Left);
        l.Bold = true;
        l.MonospacedDigits = true;
        return l;
    }
}
