namespace Taskiran.Scenes.Menu;

/// <summary>The names of the menu's sounds; the desktop synthesises one effect per name.</summary>
public static class MenuSounds
{
    public const string Click = "click";
    public const string Buy = "buy";
    public const string Upgrade = "upgrade";
    public const string Claim = "claim";
    public const string Error = "error";
}
