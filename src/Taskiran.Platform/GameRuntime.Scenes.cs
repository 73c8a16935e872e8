using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Routines;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform;

// Loading scenes (at the end of the frame or at once), run points, unloading.
public sealed partial class GameRuntime
{
    private string? _pendingSceneName;
    private int? _pendingSceneIndex;
    private bool _unloading;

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
}
