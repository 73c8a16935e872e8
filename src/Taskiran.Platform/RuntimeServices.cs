using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Platform;

/// <summary>The services a runtime talks to. <see cref="Headless"/> gives in-memory versions that tests can inspect and script.</summary>
public sealed class RuntimeServices
{
    public required IProgressStore Store { get; init; }
    public required IAudioPlayer Audio { get; init; }
    public required ILog Log { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IAdService Ads { get; init; }
    public required IInputSource Input { get; init; }
    public required MainThreadQueue MainThread { get; init; }
    public int Seed { get; init; } = 1;
    public GameSettings Settings { get; init; } = new();

    /// <summary>The player's own settings (volumes, window, feel, controls, interface language).</summary>
    public UserSettings UserSettings { get; init; } = new();

    /// <summary>Keeps a replay of the run since the last scene load (the pause screen's button, F9).</summary>
    public IReplayKeeper Replays { get; init; } = new NoReplayKeeper();

    /// <summary>In-memory store, recording audio and links, a scriptable advert service and scripted input.</summary>
    public static RuntimeServices Headless(int seed = 1, IProgressStore? store = null, ILog? log = null)
    {
        var mainThread = new MainThreadQueue();
        var theLog = log ?? new MemoryLog();
        return new RuntimeServices
        {
            Store = store ?? new MemoryProgressStore(),
            Audio = new RecordingAudio(),
            Log = theLog,
            Links = new RecordingLinkOpener(theLog),
            Ads = new FakeAdService(mainThread),
            Input = new ScriptedInput(),
            MainThread = mainThread,
            Seed = seed,
        };
    }
}
