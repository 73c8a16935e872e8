using System.Numerics;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>
/// Builds the gallery's UI. Places are given from the parent's top-left corner with y growing downwards (x, y, w, h),
/// which reads like a layout sketch; the engine's rectangles still have y up.
/// </summary>
public sealed class GalleryKit(GameRuntime runtime)
{
    public GameRuntime Runtime => runtime;

    public GameObject Canvas(string name, int sortOrder = 0)
    {
        var o = runtime.Create(name);
        o.Add<Canvas>().SortOrder = sortOrder;
        o.Add<UiRect>().Fill();
        return o;
    }

    /// <summary>An empty rectangle at a place in its parent.</summary>
    public GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var o = runtime.Create(name, parent);
        o.Add<UiRect>().Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));
        return o;
    }

    public GameObject Image(GameObject parent, string sprite, float x, float y, float w, float h, Rgba? tint = null)
    {
        var o = Box(parent, sprite, x, y, w, h);
        var image = o.Add<UiImage>();
        image.Sprite = sprite;
        image.Color = tint ?? Rgba.White;
        return o;
    }

    /// <summary>A full-size image behind everything else of its parent.</summary>
    public GameObject Backdrop(GameObject parent, string sprite, Rgba? tint = null)
    {
        var o = runtime.Create(sprite, parent);
        o.Add<UiRect>().Fill();
        var image = o.Add<UiImage>();
        image.Sprite = sprite;
        image.Color = tint ?? Rgba.White;
        return o;
    }

    /// <summary>A panel with a heading line; returns the panel (content goes below <see cref="PanelContentTop"/>).</summary>
    public GameObject Panel(GameObject parent, string heading, float x, float y, float w, float h, string sprite = "panel")
    {
        var panel = Image(parent, sprite, x, y, w, h);
        panel.Name = "panel: " + heading;
        Text(panel, heading, GalleryStyle.HeadingSize, 28, 18, w - 56, 44, TextAlign.Left, GalleryStyle.Ink).Bold = true;
        Image(panel, "bar.fill", 28, 66, 72, 5, GalleryStyle.Gold);
        return panel;
    }

    public const float PanelContentTop = 92;

    /// <summary>A low panel with its caption at the left, for a row of controls; content starts at <see cref="StripContentLeft"/>.</summary>
    public GameObject Strip(GameObject parent, string caption, float x, float y, float w, float h)
    {
        var strip = Image(parent, "panel.dark", x, y, w, h);
        strip.Name = "strip: " + caption;
        var label = Text(strip, caption, GalleryStyle.BodySize, 28, 0, StripContentLeft - 44, h, TextAlign.Left, GalleryStyle.Ink);
        label.Bold = true;
        return strip;
    }

    public const float StripContentLeft = 260;

    public Label Text(GameObject parent, string text, float size, float x, float y, float w, float h,
        TextAlign align = TextAlign.Left, Rgba? color = null)
    {
        var o = Box(parent, "text", x, y, w, h);
        var label = o.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? GalleryStyle.Ink;
        label.Wrap = true;
        return label;
    }

    /// <summary>A clickable button with a centred caption.</summary>
    public Button Button(GameObject parent, string caption, float x, float y, float w, float h, Action? onClick = null,
        string sprite = "button", float fontSize = GalleryStyle.BodySize)
    {
        var o = Image(parent, sprite, x, y, w, h);
        o.Name = "button: " + caption;
        o.Get<UiRect>()!.RaycastTarget = true;
        var button = o.Add<Button>();
        if (onClick != null) button.OnClick(onClick);
        if (caption.Length > 0)
        {
            var label = Text(o, caption, fontSize, 8, 0, w - 16, h, TextAlign.Center);
            label.BestFit = true;
            label.Wrap = false;
            label.Bold = true;
        }
        return button;
    }

    /// <summary>A button frozen in one look, to show that look side by side with the others.</summary>
    public void Sample(GameObject parent, string sprite, UiLook look, string caption, float x, float y, float w, float h)
    {
        var o = Image(parent, sprite, x, y, w, h);
        o.Add<LookOverride>().Look = look;
        if (caption.Length > 0)
        {
            var label = Text(o, caption, GalleryStyle.SmallSize, 4, 0, w - 8, h, TextAlign.Center,
                look == UiLook.Disabled ? GalleryStyle.InkSoft : GalleryStyle.Ink);
            label.BestFit = true;
            label.Wrap = false;
        }
    }

    /// <summary>An icon with its name underneath.</summary>
    public void Swatch(GameObject parent, string sprite, string caption, float x, float y, float size, float labelWidth)
    {
        Image(parent, sprite, x + (labelWidth - size) / 2, y, size, size);
        var label = Text(parent, caption, GalleryStyle.SmallSize, x, y + size + 4, labelWidth, 28, TextAlign.Top, GalleryStyle.InkSoft);
        label.BestFit = true;
        label.Wrap = false;
    }
}
