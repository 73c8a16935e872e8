using Raylib_cs;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// A small bar near the top of the window, over everything else, shown for as long as
/// progress cannot be saved and gone with the first save that succeeds. It takes no input: the game goes on beneath it.
/// </summary>
public sealed class SaveNoticeRenderer(TextRenderer text)
{
    private static readonly Color Panel = new(120, 24, 32, 235);
    private static readonly Color Edge = new(255, 150, 140, 255);
    private static readonly Color Ink = new(255, 246, 240, 255);

    /// <summary>The notice drawn in the last frame; null when none was.</summary>
    public string? Shown { get; private set; }

    public void Draw(GameRuntime runtime)
    {
        Shown = runtime.Store is IProgressSaveStatus status ? SaveNoticeTexts.For(status.Problem, runtime.Services.UserSettings.Language) : null;
        if (Shown == null) return;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var s = h / 1080f;
        var size = 26 * s;
        var width = text.Measure(Shown, size, bold: true).X + 48 * s;
        // Below the battle's wave panel and bar, above the menu's hero: neither hides a number the player needs.
        var bar = new Rectangle((w - width) / 2, 232 * s, width, 46 * s);
        Raylib.DrawRectangleRounded(bar, 0.5f, 12, Panel);
        Raylib.DrawRectangleRoundedLinesEx(bar, 0.5f, 12, 2 * s, Edge);
        text.Draw(Shown, bar, size, Ink, TextAlign.Center, false, true, 14 * s, false, false, true);
    }
}
