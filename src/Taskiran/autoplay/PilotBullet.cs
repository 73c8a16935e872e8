using System.Numerics;

namespace Taskiran.Autoplay;

/// <summary>A boss bullet as the pilot weighs it, read once a frame: where it is, its velocity and how near a miss is too near.</summary>
internal readonly record struct PilotBullet(Vector2 At, Vector2 Velocity, float Danger);
