using System.Numerics;
using System.Runtime.InteropServices;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Routines;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Platform.Timing;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform;

/// <summary>
/// The engine: scenes, objects, behaviours, routines, time, contacts, UI events and services, on one main loop.
/// <para>One frame (<see cref="Frame"/>), in this order:</para>
/// <list type="number">
/// <item>queued main-thread events (advert service);</item>
/// <item>input snapshot, then UI pointer events (down, drag, up, click), then the focus moves (Tab, directions) and
///   the focused control's press;</item>
/// <item>start of new behaviours (lower <see cref="Behaviour.StartOrder"/> first, then creation order; behaviours
///   created during this phase start in it too); a newly loaded scene counts as started from here on
///   (<see cref="SceneStarted"/>);</item>
/// <item>physics steps of 0.02 s game time while the accumulated game time allows: behaviours' physics callbacks,
///   body motion, contact detection, contact-begun callbacks on both objects (a pair is skipped when either object is
///   already marked for destruction; within a pair each side is told unless it has been marked itself);</item>
/// <item>frame steps of every started behaviour, in creation order;</item>
/// <item>resumed routines whose wait is over;</item>
/// <item>particles advance;</item>
/// <item>deferred destruction, timed destroys whose time has come included;</item>
/// <item>a pending scene load (the old scene destroyed, <see cref="SceneBuilding"/> told, the new one built; the store
///   is flushed at every scene change);</item>
/// <item>the UI focus settles on the controls now open (a popup opened this frame gets its first focus);</item>
/// <item>the store's flush check.</item>
/// </list>
/// Drawing follows, outside the runtime, and skips a frame whose scene has not started. Game time advances at the start of the frame by the real frame time
/// (clamped to 0.1 s) times the time scale; at time scale 0 no physics step runs and no wait advances, while frame
/// steps still run.
/// </summary>
public sealed class GameRuntime
{
    private readonly List<Behaviour> _behaviours = new();

    // The behaviours with a frame step and those with a physics step, in the same order: the steps walk only these, so
    // a crowd whose members have no physics step costs nothing in it.
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _stepping = new();

    // Behaviours by their type and every base type down to Behaviour, in the same order, for the find by type.
    private readonly Dictionary<Type, List<Behaviour>> _byType = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<Behaviour> _awakeQueue = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Object, int Life)> _timedDestroys = new();
    private readonly Dictionary<Template, Stack<GameObject>> _pools = new();
    private readonly SlotList<ParticleEmitter> _emitters = new(static e => ref e.Slot);
    private readonly List<Camera2D> _cameras = new();
    private double _physicsAccumulator;
    private int _constructionDepth;
    private int _nextCreationIndex;
    private string? _pendingSceneName;
    private int? _pendingSceneIndex;
    private bool _inFrame;
    // Behaviours removed since the lists were last compacted.
    private readonly List<Behaviour> _removedBehaviours = new();
    private bool _unloading;

    public GameRuntime(RuntimeServices? services = null)
    {
        Services = services ?? RuntimeServices.Headless();
        Random = new GameRandom(Services.Seed);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(2f);
        Ui = new UiSystem(this);
    }

    public RuntimeServices Services { get; }

    public GameTime Time { get; } = new();

    public GameRandom Random { get; }

    public RoutineScheduler Routines { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    /// <summary>The player asked to leave the game (the main screen's quit, confirmed); the host closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public SceneRegistry Scenes { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputSnapshot Input { get; } = new();

    public IProgressStore Store => Services.Store;

    public IAudioPlayer Audio => Services.Audio;

    public ILog Log => Services.Log;

    public ILinkOpener Links => Services.Links;

    public IAdService Ads => Services.Ads;

    public MainThreadQueue MainThread => Services.MainThread;

    public string ActiveSceneName { get; private set; } = "";

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Number of scene loads so far (a reload of the same scene counts).</summary>
    public int SceneLoads { get; private set; }

    /// <summary>
    /// False from a scene load until the start phase of the next frame has started the new scene's behaviours. Until
    /// then the scene stands as it was built (screens that its behaviours hide on start still shown), so a window
    /// draws it only once this is true.
    /// </summary>
    public bool SceneStarted { get; private set; }

    /// <summary>The first active camera, or null.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.ActiveInHierarchy) return c;
            return null;
        }
    }

    /// <summary>Every live object, in creation order (do not modify).</summary>
    public IReadOnlyList<GameObject> Objects => Registry.Objects;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>Whether pooled templates keep their destroyed instances for the next instantiation (on by default).</summary>
    public bool PoolingEnabled { get; set; } = true;

    internal ObjectRegistry Registry { get; } = new();

    internal SceneToken SceneToken { get; private set; } = new();

    // ----- creating objects -----

    /// <summary>Creates an empty object. Behaviours added while a scene or template is being built wake once it is complete.</summary>
    public GameObject Create(string name, GameObject? parent = null, string tag = "")
    {
        var o = new GameObject(this, name, tag, _nextCreationIndex++);
        Registry.Add(o);
        if (parent != null) o.SetParent(parent);
        return o;
    }

    /// <summary>Runs a build step during which new behaviours wait to wake until it ends, so links can be set first.</summary>
    public void Build(Action build)
    {
        _constructionDepth++;
        try
        {
            build();
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    /// <summary>Instantiates a template at a position with no rotation; a pooled template gives out a kept instance first.</summary>
    public GameObject Instantiate(Template template, Vector3 position)
    {
        if (template.Pooled && PoolingEnabled && _pools.TryGetValue(template, out var pool) && pool.Count > 0)
            return Revive(pool.Pop(), position);
        _constructionDepth++;
        try
        {
            var root = Create(template.Name, null, template.Tag);
            root.LocalPosition = position;
            template.Build(root);
            if (template.Pooled) Remember(root, template);
            return root;
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    private static void Remember(GameObject o, Template template)
    {
        if (o.ChildCount > 0) throw new InvalidOperationException($"The pooled template '{template.Name}' builds children; a pooled template builds one object.");
        // Index loops: the component list is read through an interface, whose enumerator would be a new object.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].Remember()) return;
        o.Recipe = template;
        o.Built = (o.LocalScale, o.LocalRotation, o.ActiveSelf, o.Tag, o.Name, o.Components.Count);
    }

    /// <summary>A kept instance, given out as its template built it: placed, registered and woken again.</summary>
    private GameObject Revive(GameObject o, Vector3 position)
    {
        _constructionDepth++;
        try
        {
            var built = o.Built;
            // Named and tagged while still out of the registry, which takes it in below.
            o.Name = built.Name;
            o.Tag = built.Tag;
            o.Life++;
            o.CreationIndex = _nextCreationIndex++;
            o.DestroyAt = double.PositiveInfinity;
            o.IsDestroyed = false;
            o.IsMarkedForDestruction = false;
            o.LocalPosition = position;
            o.LocalRotation = built.Rotation;
            o.LocalScale = built.Scale;
            o.SetActive(built.Active);
            Registry.Add(o);
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                c.Restore();
                c.Removed = false;
                c.ComponentMarked = false;
                c.OnAttached();
                OnComponentAdded(c);
            }
            return o;
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    /// <summary>
    /// Puts a destroyed instance of a pooled template to sleep instead of taking it apart; false when it cannot be
    /// used again (a component gained or lost), and then it is destroyed as usual.
    /// </summary>
    private bool Sleep(GameObject o)
    {
        var template = o.Recipe;
        if (template == null || !PoolingEnabled || _unloading || o.ChildCount > 0 || o.Parent != null
            || o.Components.Count != o.Built.Components) return false;
        for (var i = 0; i < o.Components.Count; i++)
            if (o.Components[i] is { Removed: true } or { ComponentMarked: true }) return false;
        for (var i = o.Components.Count - 1; i >= 0; i--)
        {
            var c = o.Components[i];
            if (c is Behaviour { Awakened: true } b) b.OnDestroy();
            c.Removed = true;
            c.OnRemoved();
            if (c is Behaviour behaviour)
            {
                _removedBehaviours.Add(behaviour);
                Routines.StopOwnedBy(behaviour);
            }
        }
        o.IsDestroyed = true;
        Registry.Remove(o);
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new Stack<GameObject>();
            _pools[template] = pool;
        }
        pool.Push(o);
        return true;
    }

    public GameObject Instantiate(Template template, Vector2 position) => Instantiate(template, new Vector3(position, 0));

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        _behaviours.Add(b);
        if (b.WantsUpdate) _updating.Add(b);
        if (b.WantsFixedUpdate) _stepping.Add(b);
        for (var t = b.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            if (!_byType.TryGetValue(t, out var sameType))
            {
                sameType = new List<Behaviour>();
                _byType[t] = sameType;
            }
            sameType.Add(b);
        }
        if (_constructionDepth > 0) _awakeQueue.Add(b);
        else TryAwake(b);
    }

    internal void OnActivated(GameObject o)
    {
        if (_constructionDepth > 0 || !o.ActiveInHierarchy) return;
        WakeTree(o);
    }

    private void WakeTree(GameObject o)
    {
        if (!o.ActiveSelf) return;
        for (var i = 0; i < o.Components.Count; i++)
            if (o.Components[i] is Behaviour { Awakened: false } b && !b.Removed) TryAwake(b);
        for (var i = 0; i < o.ChildCount; i++) WakeTree(o.GetChild(i));
    }

    private void FlushAwake()
    {
        // Awake may build more objects; those are appended and woken in this same pass.
        for (var i = 0; i < _awakeQueue.Count; i++) TryAwake(_awakeQueue[i]);
        _awakeQueue.Clear();
    }

    private void TryAwake(Behaviour b)
    {
        if (b.Awakened || b.Removed || b.IsMarkedForDestruction || !b.GameObject.ActiveInHierarchy) return;
        b.Awakened = true;
        b.Awake();
        if (!b.InStartQueue)
        {
            b.InStartQueue = true;
            _startQueue.Add(b);
        }
    }

    // ----- finding objects -----

    /// <summary>The first active, live object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var list = Registry.WithTag(tag);
        if (list == null) return null;
        foreach (var o in list)
            if (o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Fills the caller's list with every active, live object carrying the tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        var list = Registry.WithTag(tag);
        if (list == null) return;
        foreach (var o in list)
            if (o.IsAlive && o.ActiveInHierarchy) into.Add(o);
    }

    /// <summary>The first active, live object with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in Registry.Objects)
            if (o.Name == name && o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first behaviour of type T on an active, live object, or null.</summary>
    public T? FindFirst<T>() where T : Behaviour
    {
        if (!_byType.TryGetValue(typeof(T), out var ofType)) return null;
        foreach (var b in ofType)
            if (!b.Removed && b.Enabled && b.GameObject.IsAlive && b.GameObject.ActiveInHierarchy) return (T)b;
        return null;
    }

    // ----- destroying -----

    /// <summary>Marks an object (and its children) for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? o)
    {
        if (o == null || o.IsDestroyed || o.IsMarkedForDestruction) return;
        MarkTree(o);
        _destroyQueue.Add(o);
    }

    /// <summary>Destroys an object after a delay of game time; when asked more than once the earliest time wins.</summary>
    public void Destroy(GameObject? o, float delaySeconds)
    {
        if (o == null || o.IsDestroyed || o.IsMarkedForDestruction) return;
        if (delaySeconds <= 0)
        {
            Destroy(o);
            return;
        }
        var at = Time.GameTimeExact + delaySeconds;
        if (double.IsPositiveInfinity(o.DestroyAt)) _timedDestroys.Add((o, o.Life));
        if (at < o.DestroyAt) o.DestroyAt = at;
    }

    /// <summary>Marks one component for removal at the end of the frame.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.ComponentMarked || c.Removed) return;
        c.ComponentMarked = true;
        _componentDestroyQueue.Add(c);
    }

    private static void MarkTree(GameObject o)
    {
        o.IsMarkedForDestruction = true;
        for (var i = 0; i < o.ChildCount; i++) MarkTree(o.GetChild(i));
    }

    private void ProcessDestruction()
    {
        var now = Time.GameTimeExact;
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, life) = _timedDestroys[i];
            if (o.IsDestroyed || o.IsMarkedForDestruction || o.Life != life)
            {
                _timedDestroys.RemoveAt(i);
                continue;
            }
            if (now + GameTime.DueTolerance >= o.DestroyAt)
            {
                _timedDestroys.RemoveAt(i);
                Destroy(o);
            }
        }
        // OnDestroy callbacks may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++) RemoveComponent(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (var i = 0; i < _destroyQueue.Count; i++) DestroyTree(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        CompactBehaviours();
    }

    private void DestroyTree(GameObject o)
    {
        if (o.IsDestroyed) return;
        o.IsMarkedForDestruction = true;
        if (o.Recipe != null && Sleep(o)) return;
        for (var i = o.ChildCount - 1; i >= 0; i--) DestroyTree(o.GetChild(i));
        for (var i = o.Components.Count - 1; i >= 0; i--) RemoveComponent(o.Components[i]);
        o.DetachFromParent();
        o.IsDestroyed = true;
        Registry.Remove(o);
    }

    private void RemoveComponent(Component c)
    {
        if (c.Removed) return;
        if (c is Behaviour { Awakened: true } b)
            b.OnDestroy();
        c.Removed = true;
        c.OnRemoved();
        if (c is Behaviour behaviour)
        {
            _removedBehaviours.Add(behaviour);
            Routines.StopOwnedBy(behaviour);
        }
        c.GameObject.RemoveComponentNow(c);
    }

    private static void DropRemoved(List<Behaviour> list)
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].Removed) list[w++] = list[i];
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    // Compares places with the few that left, so that a crowd's behaviours are not looked at when one shot goes:
    // the list is moved up through a span, whose stores do not check the stored object's type as a list's do.
    private static void DropRemoved(List<Behaviour> list, List<Behaviour> removed)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var w = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var b = items[i];
            if (IsAmong(b, removed) && b.Removed) continue;
            if (w != i) items[w] = b;
            w++;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    private static bool IsAmong(Behaviour b, List<Behaviour> removed)
    {
        foreach (var r in removed)
            if (ReferenceEquals(r, b)) return true;
        return false;
    }

    private const int FewRemoved = 16;

    private void CompactBehaviours()
    {
        if (_removedBehaviours.Count == 0) return;
        if (_removedBehaviours.Count <= FewRemoved)
        {
            DropRemoved(_behaviours, _removedBehaviours);
            DropRemoved(_updating, _removedBehaviours);
            DropRemoved(_stepping, _removedBehaviours);
            DropRemoved(_startQueue, _removedBehaviours);
            foreach (var ofType in _byType.Values) DropRemoved(ofType, _removedBehaviours);
        }
        else
        {
            DropRemoved(_behaviours);
            DropRemoved(_updating);
            DropRemoved(_stepping);
            DropRemoved(_startQueue);
            foreach (var ofType in _byType.Values) DropRemoved(ofType);
        }
        _removedBehaviours.Clear();
    }

    // ----- routines owned by the scene -----

    /// <summary>Starts a routine owned by the active scene: it outlives any object and ends when another scene loads.</summary>
    public Routine StartRoutine(IEnumerator<float> routine) => Routines.Start(routine, null);

    // ----- scenes -----

    /// <summary>Asks for a scene by name; it loads at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.TryGet(name, out _)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        _pendingSceneName = name;
        _pendingSceneIndex = null;
    }

    /// <summary>Asks for a scene by build index; it loads at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!Scenes.TryGet(buildIndex, out _)) throw new ArgumentException($"No scene with build index {buildIndex}.", nameof(buildIndex));
        _pendingSceneIndex = buildIndex;
        _pendingSceneName = null;
    }

    public bool HasPendingSceneLoad => _pendingSceneName != null || _pendingSceneIndex != null;

    /// <summary>Loads a scene at once (start-up and tests). Not allowed inside a frame.</summary>
    public void LoadSceneNow(string name)
    {
        if (_inFrame) throw new InvalidOperationException("Inside a frame use LoadScene, which loads at the end of the frame.");
        if (!Scenes.TryGet(name, out var scene)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        SwitchTo(scene);
    }

    public void LoadSceneNow(int buildIndex)
    {
        if (_inFrame) throw new InvalidOperationException("Inside a frame use LoadScene, which loads at the end of the frame.");
        if (!Scenes.TryGet(buildIndex, out var scene)) throw new ArgumentException($"No scene with build index {buildIndex}.", nameof(buildIndex));
        SwitchTo(scene);
    }

    /// <summary>
    /// A scene is about to be built: the old one is gone (its objects destroyed, its routines stopped) and nothing of
    /// the new one exists yet. Gives the scene's name and whether the load happens at the end of a frame (true) or
    /// from <see cref="LoadSceneNow(string)"/> (false). What holds the game's state here is what a replay starts from.
    /// </summary>
    public event Action<string, bool>? SceneBuilding;

    /// <summary>Where the run's clocks and counters stand (between frames, or at <see cref="SceneBuilding"/>).</summary>
    public RunPoint CaptureRunPoint() =>
        new(Time.RealTime, Time.GameTimeExact, Time.FrameCount, Time.TimeScale, _nextCreationIndex, SceneLoads);

    /// <summary>
    /// Puts the clocks and counters where another run had them, before the scene it loaded then is loaded here:
    /// a replay that starts at a scene load counts frames, game time and creation order from where the recording did.
    /// </summary>
    public void ResumeAt(RunPoint point)
    {
        if (_inFrame || Registry.Objects.Count > 0)
            throw new InvalidOperationException("The run's clocks are set before its first scene is loaded.");
        Time.RealTime = point.RealTime;
        Time.GameTimeExact = point.GameTime;
        Time.FrameCount = point.FrameCount;
        Time.TimeScale = point.TimeScale;
        _nextCreationIndex = point.NextCreationIndex;
        SceneLoads = point.SceneLoads;
    }

    private void SwitchTo((string Name, int Index, Action<GameRuntime> Build) scene)
    {
        UnloadAll();
        SceneBuilding?.Invoke(scene.Name, _inFrame);
        ActiveSceneName = scene.Name;
        ActiveSceneIndex = scene.Index;
        SceneLoads++;
        SceneStarted = false;
        Build(() => scene.Build(this));
        Store.Flush();
    }

    private void UnloadAll()
    {
        foreach (var o in Registry.Objects)
            if (o.Parent == null) Destroy(o);
        _timedDestroys.Clear();
        // The scene's pools go with it: its templates are built again with the next scene.
        _unloading = true;
        try
        {
            ProcessDestruction();
        }
        finally
        {
            _unloading = false;
        }
        _pools.Clear();
        Routines.StopAll();
        SceneToken = new SceneToken();
        _startQueue.Clear();
        _awakeQueue.Clear();
        Physics.Clear();
        Ui.Clear();
        _physicsAccumulator = 0;
    }

    // ----- the frame -----

    /// <summary>Runs one frame of the given real duration (seconds).</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (_inFrame) throw new InvalidOperationException("Frames do not nest.");
        _inFrame = true;
        try
        {
            AdvanceTime(realDeltaSeconds);
            MainThread.RunPending();
            Services.Input.Poll(Input);
            Ui.Process(Input);
            RunStarts();
            SceneStarted = true;
            RunPhysics();
            RunUpdates();
            Routines.ResumeDue();
            foreach (var e in _emitters.Items) e.Simulate(Time.DeltaTime);
            ProcessDestruction();
            if (HasPendingSceneLoad)
            {
                var name = _pendingSceneName;
                var index = _pendingSceneIndex;
                _pendingSceneName = null;
                _pendingSceneIndex = null;
                if (name != null && Scenes.TryGet(name, out var byName)) SwitchTo(byName);
                else if (index != null && Scenes.TryGet(index.Value, out var byIndex)) SwitchTo(byIndex);
            }
            Ui.SettleFocus();
            Store.FlushIfDue(Time.RealTime);
        }
        finally
        {
            _inFrame = false;
        }
    }

    /// <summary>Runs frames of a fixed duration.</summary>
    public void Frames(int count, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++) Frame(deltaSeconds);
    }

    private void AdvanceTime(float realDelta)
    {
        var real = float.IsFinite(realDelta) && realDelta > 0 ? realDelta : 0f;
        Time.RealTime += real;
        var clamped = MathF.Min(real, GameTime.MaxFrameTime);
        Time.UnscaledDeltaTime = clamped;
        Time.DeltaTime = clamped * Time.TimeScale;
        Time.GameTimeExact += Time.DeltaTime;
        Time.FrameCount++;
    }

    private void RunStarts()
    {
        while (true)
        {
            _startBatch.Clear();
            var w = 0;
            for (var i = 0; i < _startQueue.Count; i++)
            {
                var b = _startQueue[i];
                if (b.Removed || b.IsMarkedForDestruction) { b.InStartQueue = false; continue; }
                if (b.Enabled && b.GameObject.ActiveInHierarchy) _startBatch.Add(b);
                else _startQueue[w++] = b;
            }
            _startQueue.RemoveRange(w, _startQueue.Count - w);
            if (_startBatch.Count == 0) return;
            _startBatch.Sort(static (a, b) => a.StartOrder != b.StartOrder
                ? a.StartOrder.CompareTo(b.StartOrder)
                : a.GameObject.CreationIndex != b.GameObject.CreationIndex
                    ? a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex)
                    : IndexOnObject(a).CompareTo(IndexOnObject(b)));
            foreach (var b in _startBatch)
            {
                if (b.Removed || b.IsMarkedForDestruction)
                {
                    b.InStartQueue = false;
                    continue;
                }
                // Switched off by an earlier Start of this batch (a manager hiding a screen): back to the queue, so it
                // starts when it is next switched on instead of never.
                if (!b.IsLive)
                {
                    _startQueue.Add(b);
                    continue;
                }
                b.InStartQueue = false;
                b.Started = true;
                b.Start();
            }
        }
    }

    private static int IndexOnObject(Behaviour b)
    {
        var list = b.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] == b) return i;
        return int.MaxValue;
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        var frameDelta = Time.DeltaTime;
        while (_physicsAccumulator >= GameTime.FixedDeltaTime - 1e-7 && steps < 5)
        {
            _physicsAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Time.InPhysicsStep = true;
            Time.DeltaTime = GameTime.FixedDeltaTime;
            try
            {
                var count = _stepping.Count;
                for (var i = 0; i < count; i++)
                {
                    var b = _stepping[i];
                    if (b.WantsFixedUpdate && b.Started && b.IsLive) b.FixedUpdate();
                }
                Physics.MoveBodies(GameTime.FixedDeltaTime);
                DeliverContacts(Physics.DetectContacts());
            }
            finally
            {
                Time.InPhysicsStep = false;
                Time.DeltaTime = frameDelta;
            }
        }
        if (steps == 5 && _physicsAccumulator > GameTime.FixedDeltaTime) _physicsAccumulator = 0;
    }

    private static void DeliverContacts(List<(Collider A, Collider B)> begun)
    {
        foreach (var (a, b) in begun)
        {
            // A pair is skipped once an earlier contact has marked either side (one projectile hits once). Within
            // the pair both sides hear of it even if the first callback destroyed one of them: a projectile that
            // ends itself must still count as a hit, and an enemy that dies from it must still stop the projectile.
            if (!a.GameObject.IsAlive || !b.GameObject.IsAlive) continue;
            Notify(a.GameObject, b.GameObject);
            Notify(b.GameObject, a.GameObject);
        }
    }

    private static void Notify(GameObject receiver, GameObject other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A receiver marked for destruction takes no further callbacks.
            if (!receiver.IsAlive) return;
            if (components[i] is Behaviour { WantsContacts: true, Started: true } b && b.IsLive)
                b.OnContactBegin(other);
        }
    }

    private void RunUpdates()
    {
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updating[i];
            if (b.WantsUpdate && b.Started && b.IsLive) b.Update();
        }
    }

    internal void RegisterEmitter(ParticleEmitter e) => _emitters.Add(e);

    internal void UnregisterEmitter(ParticleEmitter e) => _emitters.Remove(e);

    internal void RegisterCamera(Camera2D c) => _cameras.Add(c);

    internal void UnregisterCamera(Camera2D c) => _cameras.Remove(c);
}
