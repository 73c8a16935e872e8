namespace Taskiran.Desktop.Tests.Window;

/// <summary>Whether an X display can be had for window tests, and whether CI insists on one.</summary>
public static class Display
{
    public static string? Name => Environment.GetEnvironmentVariable("DISPLAY");

    public static bool Required => Environment.GetEnvironmentVariable("TASKIRAN_REQUIRE_DISPLAY") == "1";

    /// <summary>DISPLAY is set and, for a local display, its socket exists.</summary>
    public static bool Available
    {
        get
        {
            var name = Name;
            if (string.IsNullOrWhiteSpace(name)) return false;
            if (!name.StartsWith(':')) return true;
            var number = name[1..].Split('.')[0];
            return File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists($"/tmp/.X11-unix/X{number}") || OperatingSystem.IsMacOS();
        }
    }
}
