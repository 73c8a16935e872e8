using System.Collections.Generic;
using Taskiran.Platform.Routines;

namespace Taskiran.Platform.Objects;

/// <summary>
/// Game logic attached to a scene object. Callbacks, all on the main loop:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first active after it was created (scenes and templates finish building first);</item>
/// <item><see cref="Start"/> once, before the first <see cref="Update"/>, in creation order (or <see cref="StartOrder"/> first);</item>
/// <item><see cref="FixedUpdate"/> every physics step of 0.02 s game time; <see cref="Update"/> every frame;</item>
/// <item><see cref="OnContactBegin"/> when a trigger contact with another object begins;</item>
/// <item><see cref="OnDestroy"/> when the object or this behaviour is destroyed (only if it was awakened).</item>
/// </list>
/// Behaviours on inactive objects receive nothing.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awakened;
    internal bool Started;
    internal bool InStartQueue;
    internal bool WantsUpdate;
    internal bool WantsFixedUpdate;
    internal bool WantsContacts;

    /// <summary>Routines this behaviour owns that wait to be resumed.</summary>
    internal int WaitingRoutines;

    /// <summary>Behaviours with a lower order start first within a frame; equal orders start in creation order.</summary>
    public int StartOrder { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>True when the behaviour takes callbacks now: enabled, alive and its object active.</summary>
    public bool IsLive => Enabled && !IsMarkedForDestruction && !Removed && GameObject.ActiveInHierarchy;

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void FixedUpdate() { }

    public virtual void Update() { }

    public virtual void OnContactBegin(GameObject other) { }

    public virtual void OnDestroy() { }

    /// <summary>Starts a timed routine owned by this behaviour: its first step runs now; it ends when the behaviour is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<float> routine) => Runtime.Routines.Start(routine, this);

    /// <summary>
    /// Calls <paramref name="then"/> after <paramref name="seconds"/> of game time unless this behaviour is destroyed
    /// first: a routine that waits and then calls it, taken from a pool, so it may be started every frame.
    /// </summary>
    public void StartDelayed(float seconds, Action then) => Runtime.Routines.StartDelayed(seconds, then, this);

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopOwnedBy(this);

    /// <summary>Marks this behaviour alone for destruction at the end of the frame.</summary>
    public void DestroySelf() => Runtime.DestroyComponent(this);

    private bool _builtEnabled;
    private int _builtStartOrder;

    // A behaviour's own fields are its business (see Template.Pooled); the engine's flags start over.
    internal override bool Remember()
    {
        _builtEnabled = Enabled;
        _builtStartOrder = StartOrder;
        return true;
    }

    internal override void Restore()
    {
        Enabled = _builtEnabled;
        StartOrder = _builtStartOrder;
        Awakened = false;
        Started = false;
        InStartQueue = false;
    }

    internal override void OnAttached()
    {
        var info = BehaviourTypeInfo.For(GetType());
        WantsUpdate = info.HasUpdate;
        WantsFixedUpdate = info.HasFixedUpdate;
        WantsContacts = info.HasContacts;
    }
}
