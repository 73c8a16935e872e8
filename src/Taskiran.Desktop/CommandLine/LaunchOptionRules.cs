/*
 * Defines the launch options as data: name, value placeholder, help text and a delegate that
 * stores the value in a LaunchOptions. CommandLineParser uses this table by default, matches names
 * exactly and treats a null from the delegate as success and any text as the reason for refusal.
 * Most delegates hand the raw text to a checking helper along with a callback that does the
 * storing. Each rule sees only its own value; checks across options run later, in OptionConflicts.
 * Table order is also the order of the help.
 */
namespace Taskiran.Desktop.CommandLine;

/// <summary>The options the game understands. A new option is one more entry here.</summary>
public static class LaunchOptionRules
{
    /// <summary>
    /// Most options assign a property, so a repeat replaces the earlier value, while --set adds to
    /// a list and keeps them in order. Width and height set SizeGiven in the same callback as the
    /// number, so --width 1280 counts as given although it equals the default. The help takes its
    /// default sizes from the LaunchOptions constants, which keeps the two in step.
    /// </summary>
    public static IReadOnlyList<OptionRule> All { get; } =
    [
        new("--store", "PATH", "progress file to use (default: the per-user data folder)",
            (o, v) => OptionValues.FileToWrite(v, p => o.StorePath = p)),
        new("--seed", "N", "seed of the random source, to repeat a run",
            (o, v) => OptionValues.WholeNumber(v, int.MinValue, int.MaxValue, n => o.Seed = n)),
        new("--scene", "NAME|INDEX", "scene to open (\"gallery\" shows the art and UI kit)",
            (o, v) => OptionValues.NonEmpty(v, s => o.Scene = s)),
        new("--frames", "N", "run N frames, then exit",
            (o, v) => OptionValues.WholeNumber(v, 1, int.MaxValue, n => o.Frames = n)),
        new("--screenshot", "PATH", "save the last frame as a PNG before exiting",
            (o, v) => OptionValues.FileToWrite(v, p => o.ScreenshotPath = p)),
        OptionRule.Switch("--fullscreen", "start in fullscreen", o => o.Fullscreen = true),
        new("--width", "W", $"window width in pixels (default {LaunchOptions.DefaultWidth})",
            (o, v) => OptionValues.WholeNumber(v, 160, 16384, n => { o.Width = n; o.SizeGiven = true; })),
        new("--height", "H", $"window height in pixels (default {LaunchOptions.DefaultHeight})",
            (o, v) => OptionValues.WholeNumber(v, 120, 16384, n => { o.Height = n; o.SizeGiven = true; })),
        OptionRule.Switch("--mute", "play no sound", o => o.Mute = true),
        new("--font", "PATH", "TrueType font to draw the texts with",
            (o, v) => OptionValues.FileToRead(v, p => o.FontPath = p)),
        new("--set", "KEY=VALUE", "write a value into the progress store before the game starts (repeatable; a key of the game, a finite number; on a store never started it also marks the first launch done, so the values stand)",
            (o, v) => StoreOverrides.Parse(v, o.StoreSettings.Add)),
        new("--record", "FILE", "record the run into FILE as it goes (inputs, frame times, window, adverts), to play it back with --replay",
            (o, v) => OptionValues.FileToWrite(v, p => o.RecordPath = p)),
        new("--replay", "FILE", "play a recorded run back frame for frame, on a copy of its own progress (never yours); with --headless no --frames is needed",
            (o, v) => OptionValues.FileToRead(v, p => o.ReplayPath = p)),
        OptionRule.Switch("--autoplay", "let the autoplay pilot play", o => o.Autoplay = true),
        OptionRule.Switch("--headless", "run without a window at 1/60 s per frame (needs --frames, or --replay)", o => o.Headless = true),
        OptionRule.Switch("--verbose", "show every log line on the console, not only warnings and errors", o => o.Verbose = true),
        OptionRule.Switch("--help", "show this help", o => o.Help = true),
    ];
}
