namespace Taskiran.Platform.Settings;

/// <summary>A window's position (top-left corner on the desktop) and size, in the desktop's own units.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
