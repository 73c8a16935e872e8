namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// Short by default, so the harness fits in an ordinary test run; long when TASKIRAN_LONG=1, for a night run that
/// hunts for the rare interleaving.
/// </summary>
internal static class HarnessMode
{
    public static bool IsLong => Environment.GetEnvironmentVariable("TASKIRAN_LONG") == "1";

    public static int Pick(int shortRun, int longRun) => IsLong ? longRun : shortRun;

    public static string Name => IsLong ? "long" : "short";
}
