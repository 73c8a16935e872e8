/*
 * Turns the callbacks an object receives into journal text that tests compare in order, and keeps
 * counters and contacts beside it. A callback that has a hook is noted first and passed to the
 * hook afterwards, so whatever the hook causes is journalled after it.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Tests.Support;

/// <summary>A behaviour that writes each callback it gets into a shared journal as "object.Callback", with optional hooks.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Link a shared list before Awake, or the first entry goes to this private one and is missing
    /// from the shared order.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnStart { get; set; }

    public Action<Recorder>? OnFixed { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    public Action<Recorder, GameObject>? OnContact { get; set; }

    public int Updates { get; private set; }

    public int FixedSteps { get; private set; }

    public List<GameObject> Contacts { get; } = new();

    private string Name => GameObject.Name;

    public override void Awake()
    {
        Journal.Add(Name + ".Awake");
        OnAwake?.Invoke(this);
    }

    public override void Start()
    {
        Journal.Add(Name + ".Start");
        OnStart?.Invoke(this);
    }

    public override void FixedUpdate()
    {
        // Counted before the hook, so a hook reading FixedSteps finds the current step included.
        FixedSteps++;
        Journal.Add(Name + ".Fixed");
        OnFixed?.Invoke(this);
    }

    public override void Update()
    {
        Updates++;
        Journal.Add(Name + ".Update");
        OnUpdate?.Invoke(this);
    }

    public override void OnContactBegin(GameObject other)
    {
        Contacts.Add(other);
        Journal.Add(Name + ".Contact(" + other.Name + ")");
        OnContact?.Invoke(this, other);
    }

    public override void OnDestroy() => Journal.Add(Name + ".Destroy");
}
