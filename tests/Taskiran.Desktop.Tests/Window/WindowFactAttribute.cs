namespace Taskiran.Desktop.Tests.Window;

/// <summary>
/// A test that opens the real game window. Without an X display it is skipped with a message saying so, unless
/// TASKIRAN_REQUIRE_DISPLAY=1 (CI), where it runs and fails loudly instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string SkipMessage = "No X display: set DISPLAY (e.g. start Xvfb :99 and export DISPLAY=:99) to run the window tests; .ci/run does.";

    public WindowFactAttribute()
    {
        if (!Display.Available && !Display.Required) Skip = SkipMessage;
    }
}

/// <summary>The <see cref="WindowFactAttribute"/> rule for theories.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available && !Display.Required) Skip = WindowFactAttribute.SkipMessage;
    }
}
