using Taskiran.Desktop.Audio;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests;

/// <summary>The pieces of a headless game for a returning player, shared by the tests that draw or tour the real scenes.</summary>
internal static class ReturningGame
{
    /// <summary>A progress store past the first launch and the tutorial, with any further values.</summary>
    public static MemoryProgressStore Store(params (string Key, float Value)[] values)
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puangiris", 1);
        store.SetFloat("puanbaskayit", 5);
        foreach (var (key, value) in values) store.SetFloat(key, value);
        return store;
    }

    /// <summary>The desktop's silent audio, a memory log, recorded links and the scriptable advert service, around the given input.</summary>
    public static RuntimeServices Services(IProgressStore store, IInputSource input, int seed, UserSettings? settings = null)
    {
        var log = new MemoryLog();
        var mainThread = new MainThreadQueue();
        return new RuntimeServices
        {
            Store = store,
            Audio = new SilentAudio(),
            Log = log,
            Links = new RecordingLinkOpener(log),
            Ads = new FakeAdService(mainThread),
            Input = input,
            MainThread = mainThread,
            Seed = seed,
            UserSettings = settings ?? new UserSettings(),
        };
    }
}
