using Taskiran.Autoplay;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// The real game in a headless runtime, as the desktop runs it, on a progress file in a test folder with the rules'
/// referee in front of it: scripted input (optionally played by the autoplay pilot), the scriptable advert service,
/// quiet sound and a bounded log. Values given at the start are in the file before the game opens, as a tester's
/// --set would put them.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private GameSession(GameRuntime runtime, ScriptedInput input, FakeAdService ads, RuleCheckingStore store, FileProgressStore file,
        BoundedLog log, string path)
    {
        Runtime = runtime;
        Input = input;
        Ads = ads;
        Store = store;
        File = file;
        Log = log;
        Path = path;
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; }

    public FakeAdService Ads { get; }

    public RuleCheckingStore Store { get; }

    public FileProgressStore File { get; }

    public BoundedLog Log { get; }

    public string Path { get; }

    public static GameSession Open(string progressFile, int seed, IEnumerable<(string Key, float Value)> values, string scene,
        bool autoplay = false)
    {
        var log = new BoundedLog();
        var file = new FileProgressStore(progressFile, log);
        foreach (var (key, value) in values) file.SetFloat(key, value);
        var store = new RuleCheckingStore(file);
        var mainThread = new MainThreadQueue();
        var ads = new FakeAdService(mainThread);
        var input = new ScriptedInput();
        var pilot = autoplay ? new AutoplayInput(input) : null;
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = new QuietAudio(),
            Log = log,
            Links = new RecordingLinkOpener(log),
            Ads = ads,
            Input = pilot ?? (IInputSource)input,
            MainThread = mainThread,
            Seed = seed,
        });
        pilot?.Attach(runtime);
        GameSetup.Install(runtime);
        runtime.LoadSceneNow(scene);
        return new GameSession(runtime, input, ads, store, file, log, progressFile);
    }

    /// <summary>Values a fresh launch finds in the file after the store writes what it holds.</summary>
    public Dictionary<string, float> Reload()
    {
        File.Flush();
        File.WaitForWrites();
        return ReloadAsIs();
    }

    /// <summary>Waits for the writes the game has asked for (a scene change queues one) to reach the file.</summary>
    public void WaitForQueuedWrites() => File.WaitForWrites();

    /// <summary>Values a fresh launch would find in the file as it is now.</summary>
    public Dictionary<string, float> ReloadAsIs()
    {
        var log = new MemoryLog();
        using var again = new FileProgressStore(Path, log);
        var values = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var key in again.Keys) values[key] = again.GetFloat(key);
        return values;
    }

    public Dictionary<string, float> InMemory()
    {
        var values = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var key in File.Keys) values[key] = File.GetFloat(key);
        return values;
    }

    public void Dispose() => File.Dispose();
}
