using System.Numerics;

namespace Taskiran.Platform.Objects;

/// <summary>
/// The state of a scene object that the frame and the physics step read for every object, kept in one struct so
/// that it lies together in memory (a class's own fields are ordered by the runtime, references first) and a large
/// crowd reads one or two cache lines per object instead of three or four.
/// </summary>
internal struct GameObjectCore
{
    public GameRuntime Runtime;
    public GameObject? Parent;
    public Vector3 LocalPosition;
    public float LocalRotation;
    public Vector3 LocalScale;
    public bool ActiveSelf;
    public bool Marked;
    public bool Destroyed;
}
