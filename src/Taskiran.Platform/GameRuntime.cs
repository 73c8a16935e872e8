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
///   already marked for destruction; within a pair each side is told unless it has been marked by then, by itself or by the other side);</item>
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
public sealed partial class GameRuntime
{
    private readonly List<Behaviour> _behaviours = new();

    // The behaviours with a frame step and those with a physics step, in the same order: the steps walk only these, so
    // a crowd whose members have no physics step costs nothing in it.
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _stepping = new();

    // Behaviours by their type and every base type down to Behaviour, in the same order, for the find by type.
    private readonly Dictionary<Type, List<Behaviour>> _byType = new();
    private readonly SlotList<ParticleEmitter> _emitters = new(static e => ref e.Slot);
    private readonly List<Camera2D> _cameras = new();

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

    // ----- routines owned by the scene -----

    /// <summary>Starts a routine owned by the active scene: it outlives any object and ends when another scene loads.</summary>
    public Routine StartRoutine(IEnumerator<float> routine) => Routines.Start(routine, null);

    internal void RegisterEmitter(ParticleEmitter e) => _emitters.Add(e);

    internal void UnregisterEmitter(ParticleEmitter e) => _emitters.Remove(e);

    internal void RegisterCamera(Camera2D c) => _cameras.Add(c);

    internal void UnregisterCamera(Camera2D c) => _cameras.Remove(c);
}
