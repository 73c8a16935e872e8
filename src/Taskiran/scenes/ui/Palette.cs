using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Ui;

/// <summary>The colours of the interface, in one place so the screens agree.</summary>
public static class Palette
{
    public static readonly Rgba Text = Rgba.Hex("#F4F1E8");
    public static readonly Rgba TextDim = Rgba.Hex("#B9B3A6");
    public static readonly Rgba TextDark = Rgba.Hex("#1E2230");
    public static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    public static readonly Rgba GoldDeep = Rgba.Hex("#E0962B");

    /// <summary>Gold light enough to read on the blue of a button.</summary>
    public static readonly Rgba GoldLight = Rgba.Hex("#FFE08A");
    public static readonly Rgba Good = Rgba.Hex("#5BD672");
    public static readonly Rgba Bad = Rgba.Hex("#FF5A5A");
    public static readonly Rgba Accent = Rgba.Hex("#59C3FF");
    public static readonly Rgba Panel = Rgba.Hex("#2B3045");
    public static readonly Rgba PanelDark = Rgba.Hex("#1B1F2E");
    public static readonly Rgba Dim = Rgba.Hex("#00000099");
}
