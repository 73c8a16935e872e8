using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>The flat colours the menu paints with plain rectangles: backdrops and the veil over locked items.</summary>
internal static class MenuLook
{
    public static readonly Rgba Backdrop = Rgba.Hex("#161B2C");
    public static readonly Rgba Loading = Rgba.Hex("#0E1220");
    public static readonly Rgba Veil = Rgba.Hex("#0B0E18E8");
}
