namespace Taskiran.Desktop.CommandLine;

/// <summary>What the command line asked for. Unset values fall back to the defaults chosen at start-up.</summary>
public sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? StorePath { get; set; }

    /// <summary>Seed of the game's random source; null picks one from the clock (and logs it so the run can be repeated).</summary>
    public int? Seed { get; set; }

    /// <summary>Scene to open, by name or build index; null opens the menu (or the gallery while there is no menu).</summary>
    public string? Scene { get; set; }

    /// <summary>Run this many frames, then exit with 0.</summary>
    public int? Frames { get; set; }

    /// <summary>Save the last drawn frame here before exiting.</summary>
    public string? ScreenshotPath { get; set; }

    public bool Fullscreen { get; set; }

    public int Width { get; set; } = DefaultWidth;

    /// <summary>True when --width or --height was given: the remembered window size then gives way.</summary>
    public bool SizeGiven { get; set; }

    public int Height { get; set; } = DefaultHeight;

    public bool Mute { get; set; }

    public string? FontPath { get; set; }

    public bool Help { get; set; }

    /// <summary>Echo information lines on the console too, not only warnings and errors.</summary>
    public bool Verbose { get; set; }

    /// <summary>The autoplay pilot plays the battle (and presses the buttons scenes mark for it).</summary>
    public bool Autoplay { get; set; }

    /// <summary>Run without a window at a fixed frame time (needs <see cref="Frames"/>).</summary>
    public bool Headless { get; set; }

    /// <summary>Record the run into this file as it goes (<c>--record</c>).</summary>
    public string? RecordPath { get; set; }

    /// <summary>Play this recorded run back instead of playing (<c>--replay</c>).</summary>
    public string? ReplayPath { get; set; }

    /// <summary>Values written into the progress store before the first scene starts (<c>--set</c>), in the order given.</summary>
    public List<StoreSetting> StoreSettings { get; } = new();
}
