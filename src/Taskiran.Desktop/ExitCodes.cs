namespace Taskiran.Desktop;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not start (no window could be opened).</summary>
    public const int StartFailed = 1;

    /// <summary>An unknown option, a bad value or an unknown scene.</summary>
    public const int BadArguments = 2;
}
