/*
 * Holds the colours, font sizes and spacing that the gallery's builders read, so a change here
 * reaches them all.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>The gallery's colours and sizes, in one place so every page looks alike.</summary>
public static class GalleryStyle
{
    public static readonly Rgba Ink = Rgba.Hex("#F4F1E8");
    public static readonly Rgba InkSoft = Rgba.Hex("#B9C0D0");
    public static readonly Rgba InkDark = Rgba.Hex("#1E2233");
    public static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    public static readonly Rgba Accent = Rgba.Hex("#5AD1FF");
    public static readonly Rgba Good = Rgba.Hex("#5BE08A");
    public static readonly Rgba Warn = Rgba.Hex("#FF6B5A");

    public const float Margin = 32;
    /// <summary>
    /// The UI and text pages start their panels 28 below this, at 140; their panel heights are
    /// fixed, so a taller header pushes them down.
    /// </summary>
    public const float HeaderHeight = 112;
    public const float TitleSize = 52;
    public const float HeadingSize = 32;
    public const float BodySize = 26;
    public const float SmallSize = 22;
}
