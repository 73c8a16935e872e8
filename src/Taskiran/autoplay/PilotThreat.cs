using System.Numerics;

namespace Taskiran.Autoplay;

/// <summary>
/// An enemy as the pilot weighs it, read once a frame: where it is, the way to the pilot and how far, how fast it
/// walks, how near is too near and how much being that near costs.
/// </summary>
internal readonly record struct PilotThreat(Vector2 At, Vector2 Toward, float Len, float Walk, float Safe, float Weight);
