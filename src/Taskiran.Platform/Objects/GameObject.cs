using System.Numerics;

namespace Taskiran.Platform.Objects;

/// <summary>
/// A scene object: name, tag, active flag, parent and children, a transform (position, rotation about the
/// viewing axis in degrees, local scale) and components. An inactive parent hides and stops its children.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private string _tag;

    // What a crowd's every frame reads of each object (runtime, parent, flags, transform), side by side in memory.
    private GameObjectCore _core;

    internal GameObject(GameRuntime runtime, string name, string tag, int creationIndex)
    {
        _core.Runtime = runtime;
        _core.ActiveSelf = true;
        _core.LocalScale = Vector3.One;
        Name = name;
        _tag = tag;
        CreationIndex = creationIndex;
    }

    public GameRuntime Runtime => _core.Runtime;

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Runtime.Registry.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>Increasing number given at creation: the order behaviours start and run in.</summary>
    public int CreationIndex { get; internal set; }

    public bool IsMarkedForDestruction
    {
        get => _core.Marked;
        internal set
        {
            _core.Marked = value;
            Moved();
        }
    }

    /// <summary>Places in the registry's list of objects and in its list of this tag; -1 when not in them.</summary>
    internal int RegistrySlot = -1;

    internal int TagSlot = -1;

    /// <summary>The pooled template that built this object (it sleeps when destroyed); null otherwise.</summary>
    internal Template? Recipe;

    /// <summary>How many times a pooled object has been given out again; a timed destroy asked in one life is not the next's.</summary>
    internal int Life;

    /// <summary>What a pooled template built: the object's own state and how many components it had.</summary>
    internal (Vector3 Scale, float Rotation, bool Active, string Tag, string Name, int Components) Built;

    /// <summary>Game time of a requested timed destruction; infinity when none.</summary>
    internal double DestroyAt = double.PositiveInfinity;

    public bool IsDestroyed
    {
        get => _core.Destroyed;
        internal set
        {
            _core.Destroyed = value;
            Moved();
        }
    }

    /// <summary>Alive: not destroyed and not waiting for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !IsMarkedForDestruction;

    public Vector3 LocalPosition
    {
        get => _core.LocalPosition;
        set
        {
            _core.LocalPosition = value;
            Moved();
        }
    }

    /// <summary>Rotation about the viewing axis, in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _core.LocalRotation;
        set
        {
            _core.LocalRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _core.LocalScale;
        set
        {
            _core.LocalScale = value;
            Moved();
        }
    }

    public GameObject? Parent => _core.Parent;

    public IReadOnlyList<GameObject> Children => _children;

    public int ChildCount => _children.Count;

    public GameObject GetChild(int index) => _children[index];

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _core.ActiveSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o._core.Parent)
                if (!o._core.ActiveSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (_core.ActiveSelf == active) return;
        _core.ActiveSelf = active;
        Moved();
        if (active) Runtime.OnActivated(this);
    }

    /// <summary>World position, through the parent chain.</summary>
    public Vector3 Position
    {
        get => _core.Parent == null ? LocalPosition : _core.Parent.TransformPoint(LocalPosition);
        set => LocalPosition = _core.Parent == null ? value : _core.Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => _core.Parent == null ? LocalRotation : _core.Parent.Rotation + LocalRotation;
        set => LocalRotation = _core.Parent == null ? value : value - _core.Parent.Rotation;
    }

    /// <summary>World scale (product of local scales).</summary>
    public Vector3 WorldScale => _core.Parent == null ? LocalScale : _core.Parent.WorldScale * LocalScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var r = LocalRotation * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        var inParent = rotated + LocalPosition;
        return _core.Parent == null ? inParent : _core.Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _core.Parent == null ? world : _core.Parent.InverseTransformPoint(world);
        var d = inParent - LocalPosition;
        var r = -LocalRotation * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var rotated = new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
        return new Vector3(
            LocalScale.X == 0 ? 0 : rotated.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : rotated.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : rotated.Z / LocalScale.Z);
    }

    /// <summary>Moves this object under a new parent (or to the root), keeping its local transform.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == _core.Parent) return;
        for (var p = parent; p != null; p = p._core.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        _core.Parent?._children.Remove(this);
        _core.Parent = parent;
        parent?._children.Add(this);
        Moved();
    }

    /// <summary>Attaches a new component of type T.</summary>
    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException("Cannot add a component to a destroyed object.");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        Runtime.OnComponentAdded(component);
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Removed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"Object '{Name}' has no {typeof(T).Name}.");

    /// <summary>The first component of type T on this object or any descendant, depth first.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants by name.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal void RemoveComponentNow(Component c) => _components.Remove(c);

    internal void DetachFromParent()
    {
        _core.Parent?._children.Remove(this);
        _core.Parent = null;
        Moved();
    }

    // Where colliders are, and which count, may have changed: the physics queries must look again.
    private void Moved() => Runtime.Physics.Changed();

    public override string ToString() => $"{Name}#{CreationIndex}";
}
