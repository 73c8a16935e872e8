namespace Taskiran.Platform.Objects;

/// <summary>A part attached to a scene object. Behaviours, colliders, visuals and UI parts are all components.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public GameRuntime Runtime => GameObject.Runtime;

    /// <summary>True once the component sits on an object (a label made on its own, as in a test, does not).</summary>
    public bool IsAttached => _gameObject != null;

    /// <summary>True once this component, or its object, has been marked for destruction.</summary>
    public bool IsMarkedForDestruction => ComponentMarked || GameObject.IsMarkedForDestruction;

    private bool _componentMarked;

    internal bool ComponentMarked
    {
        get => _componentMarked;
        set
        {
            _componentMarked = value;
            Runtime.Physics.Changed();
        }
    }

    internal bool Removed { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called when the component is attached; the place for components to register with the runtime.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called once when the component is removed, with its object or alone.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Notes the state a pooled template built; false when this kind of component cannot be set back to it.</summary>
    internal virtual bool Remember() => false;

    /// <summary>Sets the component back to the state <see cref="Remember"/> noted, before it is attached again.</summary>
    internal virtual void Restore() { }
}
