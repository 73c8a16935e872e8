namespace Taskiran.Desktop;

/// <summary>What the process tells whoever started it. <see cref="Described"/> is what <c>--help</c> prints.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not start: no window could be opened, or the first scene failed to build.</summary>
    public const int StartFailed = 1;

    /// <summary>An unknown option, a bad value or an unknown scene.</summary>
    public const int BadArguments = 2;

    /// <summary>The run went through but the screenshot asked for with --screenshot could not be written.</summary>
    public const int ScreenshotFailed = 3;

    /// <summary>The game was running and stopped on an error; progress was saved on the way out.</summary>
    public const int Crashed = 4;

    /// <summary>A replay played to its end but did not end in the state its recording ended in.</summary>
    public const int ReplayDiffers = 5;

    public const string Described =
        "exit codes: 0 done, 1 could not start, 2 bad arguments (or a replay file that cannot be played), 3 screenshot not written, 4 stopped on an error during play, 5 a replay that did not end as its recording did";
}
