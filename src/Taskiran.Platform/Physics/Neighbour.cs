using System.Numerics;

namespace Taskiran.Platform.Physics;

/// <summary>
/// A collider found by <see cref="PhysicsWorld.FindNeighbours"/> or kept for <see cref="PhysicsWorld.KeptNeighbours"/>:
/// where its centre stood at the last physics step, its radius there (for a box, the larger half side) and how far its
/// centre was from the asker's.
/// </summary>
public readonly record struct Neighbour(Collider Collider, Vector2 Centre, float Radius, float Distance);
