namespace Taskiran.Desktop;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not start (no window could be opened) or stopped on an error.</summary>
    public const int StartFailed = 1;

    /// <summary>The run went through but the screenshot asked for with --screenshot could not be written.</summary>
    public const int ScreenshotFailed = 3;

    /// <summary>An unknown option, a bad value or an unknown scene.</summary>
    public const int BadArguments = 2;
}
