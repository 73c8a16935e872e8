namespace Taskiran.Autoplay;

/// <summary>
/// One thing the career pilot wants done in the menu, as the presses that do it: the screen it is on (null for the
/// main screen), the button that opens its popup (or null), the popup, and the button that finally does it.
/// </summary>
internal readonly record struct MenuGoal(string Screen, string? Opener, string? Popup, string Action)
{
    public const string Main = "anaekran";
    public const string Characters = "karakterekrani";
    public const string Companions = "supportsekran";

    public static MenuGoal OnMain(string action) => new(Main, null, null, action);
}
