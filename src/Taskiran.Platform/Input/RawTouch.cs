using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>A touch point as the window reports it: the system's id and the position (window units from the top left).</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
