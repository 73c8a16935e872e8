namespace Taskiran.Platform.Settings;

/// <summary>What a key or a pad button can be bound to.</summary>
public enum ControlAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,

    /// <summary>Fire toward the cursor, as the held left mouse button does.</summary>
    Fire,

    /// <summary>Pause a battle; in the menus, go back.</summary>
    Pause,

    /// <summary>Press the focused control.</summary>
    Confirm,

    /// <summary>Close the topmost popup or go back a screen.</summary>
    Back,
}
