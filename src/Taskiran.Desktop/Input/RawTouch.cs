using System.Numerics;

namespace Taskiran.Desktop.Input;

/// <summary>A touch point as the window reports it: the system's id and the position in engine screen space.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
