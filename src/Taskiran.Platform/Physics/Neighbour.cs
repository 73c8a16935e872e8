using System.Numerics;

namespace Taskiran.Platform.Physics;

/// <summary>
/// A collider found by <see cref="PhysicsWorld.FindNeighbours"/>: where its centre stood at the last physics step and
/// its radius there (for a box, the larger half side).
/// </summary>
public readonly record struct Neighbour(Collider Collider, Vector2 Centre, float Radius);
