namespace Taskiran.Platform.Settings;

/// <summary>When the on-screen sticks are drawn. Hidden sticks stay active: the pad's aim passes through them.</summary>
public enum StickVisibility
{
    /// <summary>Shown while touch was the last input, hidden when the mouse, the keys or a pad are used.</summary>
    Auto,
    Always,
    Never,
}
