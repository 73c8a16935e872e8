using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Physics;

/// <summary>
/// A physics body: either moved by position (<see cref="MovePosition"/>) or given a velocity that the physics step
/// applies (position += velocity × step) after the behaviours' physics callbacks.
/// </summary>
public sealed class Body : Component
{
    private Vector2 _velocity;

    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector2.Zero && Slot >= 0 && !Moving) Runtime.Physics.NoteMoving(this);
        }
    }

    /// <summary>In the physics world's list of bodies that have a velocity to apply.</summary>
    internal bool Moving;

    /// <summary>Place in the physics world's list; -1 while not registered.</summary>
    internal int Slot = -1;

    /// <summary>Moves the object to the given plane position now; depth is kept.</summary>
    public void MovePosition(Vector2 position)
    {
        var p = GameObject.Position;
        GameObject.Position = new Vector3(position, p.Z);
    }

    public Vector2 PlanePosition
    {
        get
        {
            var p = GameObject.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    private Vector2 _builtVelocity;

    internal override bool Remember()
    {
        _builtVelocity = Velocity;
        return true;
    }

    internal override void Restore() => Velocity = _builtVelocity;

    internal override void OnAttached() => Runtime.Physics.Register(this);

    internal override void OnRemoved() => Runtime.Physics.Unregister(this);
}
