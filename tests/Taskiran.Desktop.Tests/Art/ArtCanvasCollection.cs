using Taskiran.Desktop.Tests.CommandLine;

namespace Taskiran.Desktop.Tests.Art;

/// <summary>
/// The drawing tests share one window and draw one at a time; some draw the real game, so they share the game's
/// collection, which holds the canvas.
/// </summary>
public static class ArtCanvasCollection
{
    public const string Name = GameStatics.Name;
}
