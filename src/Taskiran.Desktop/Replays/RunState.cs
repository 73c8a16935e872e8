using System.Globalization;
using System.Numerics;
using System.Text;
using Taskiran.Core;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Preferences;
using Taskiran.Platform;
using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// Takes down what a replay starts from at a scene load: the store's values, the random source, the clocks, the
/// game-wide values, the player's settings, the configuration and the advert service's state.
/// </summary>
internal static class RunState
{
    public static ReplayStart Capture(GameRuntime rt, SimulatedAdService ads, string scene, bool inFrame, bool kept, bool autoplay, bool headless)
    {
        var store = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var key in rt.Store.Keys) store[key] = rt.Store.GetFloat(key);
        return new ReplayStart
        {
            Version = GameVersion.Text,
            Recorded = TimeProvider.System.GetUtcNow().ToString("o", CultureInfo.InvariantCulture),
            Kept = kept,
            Scene = scene,
            InFrame = inFrame,
            Point = rt.CaptureRunPoint(),
            Screen = rt.Screen.Size,
            Random = rt.Random.State(),
            Store = store,
            GameValues = OyunDurumu.Values(),
            UserSettings = Encoding.UTF8.GetString(PreferencesFormat.Write(rt.Services.UserSettings)),
            Settings = new Dictionary<string, string>(rt.Services.Settings.All, StringComparer.Ordinal),
            RewardedLoaded = ads.Rewarded.IsLoaded,
            InterstitialsCreated = ads.InterstitialsCreated,
            Autoplay = autoplay,
            Headless = headless,
        };
    }

    /// <summary>The screen the game had at the replay's start.</summary>
    public static Vector2 ScreenOf(ReplayStart start) => Vector2.Max(Vector2.One, start.Screen);

    /// <summary>The screen of the replay's first frame (a run's first scene is built before the window gives its size).</summary>
    public static Vector2 FirstScreenOf(ReplayContents contents)
    {
        var frame = new ReplayFrame();
        return new ReplayPlayback(contents).Next(frame) ? Vector2.Max(Vector2.One, frame.ScreenSize) : ScreenOf(contents.Start);
    }
}
