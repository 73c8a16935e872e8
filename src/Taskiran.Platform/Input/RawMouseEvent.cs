using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// A mouse button going down or up, where the window reported it: window units from the top left. Button 0 is the
/// left button, 1 the right, 2 the middle one.
/// </summary>
public readonly record struct RawMouseEvent(int Button, bool Down, Vector2 Position);
