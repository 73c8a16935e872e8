namespace Taskiran.Platform.Settings;

/// <summary>The language of the game's own texts (menus, HUD, popups, settings, hints).</summary>
public enum InterfaceLanguage
{
    English,
    Turkish,
}
