using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Core;
using Taskiran.Desktop;
using Taskiran.Desktop.Audio;
using Taskiran.Enemies;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.DrawingProbe;

/// <summary>
/// A scene to draw, on a prepared store, run at a fixed 1/60 s so the same seed always shows the same picture:
/// <see cref="Ready"/> says when the field is what the case is about, <see cref="Hold"/> keeps it so between frames.
/// </summary>
internal sealed class ProbeCase
{
    /// <summary>Stone level 12 releases 102 creatures in eleven groups; enough attack passes every threshold in one hit.</summary>
    private const int StoneLevel = 12;
    private const float OneHitPastEveryRelease = 350_000;
    private const float Sturdy = 1000;

    public static readonly string[] Names = ["stone", "normal", "menu", "gallery", "gallery-world"];

    private readonly Func<GameRuntime, bool> _ready;

    private ProbeCase(GameRuntime runtime, Func<GameRuntime, bool> ready)
    {
        Runtime = runtime;
        _ready = ready;
    }

    public GameRuntime Runtime { get; }

    public bool Ready() => _ready(Runtime);

    /// <summary>The avatar back at full health: strikes still land, but the battle never ends in the middle of a measurement.</summary>
    public static void Hold() => Playermovement.health = Playermovement.TamSaglik;

    public static ProbeCase Create(string name, int seed, Vector2 screen) => name switch
    {
        "stone" => new ProbeCase(Build(GameSetup.BattleScene, seed, screen, true,
            ("puanmod", 2), ("puanmetinseviyelevel", StoneLevel), ("puankarakterstr", OneHitPastEveryRelease), ("puankarakterdefans", Sturdy)), AllReleased),
        "normal" => new ProbeCase(Build(GameSetup.BattleScene, seed, screen, true, ("puanmod", 1), ("puankarakterdefans", Sturdy)), _ => true),
        "menu" => new ProbeCase(Build(GameSetup.MenuScene, seed, screen, false), _ => true),
        _ => new ProbeCase(Build(name, seed, screen, false), _ => true),
    };

    /// <summary>Creatures and enemies on the field.</summary>
    public int Walkers()
    {
        var n = 0;
        foreach (var o in Runtime.Objects)
            if (o.IsAlive && o.Get<EnemyFollow>() != null) n++;
        return n;
    }

    private static GameRuntime Build(string scene, int seed, Vector2 screen, bool pilot, params (string Key, float Value)[] values)
    {
        var store = new MemoryProgressStore();
        // A returning player: past the first launch and the tutorial.
        store.SetFloat("puangiris", 1);
        store.SetFloat("puanbaskayit", 5);
        foreach (var (key, value) in values) store.SetFloat(key, value);
        var log = new MemoryLog();
        var mainThread = new MainThreadQueue();
        IInputSource input = new ScriptedInput();
        var autoplay = pilot ? new AutoplayInput(input) : null;
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = new SilentAudio(),
            Log = log,
            Links = new RecordingLinkOpener(log),
            Ads = new FakeAdService(mainThread),
            Input = autoplay ?? input,
            MainThread = mainThread,
            Seed = seed,
        });
        autoplay?.Attach(runtime);
        ScenePicker.RegisterAll(runtime);
        runtime.Screen.Size = screen;
        runtime.LoadSceneNow(scene);
        return runtime;
    }

    private static bool AllReleased(GameRuntime runtime)
    {
        var stone = runtime.FindFirst<tas>();
        if (stone == null) return false;
        bool[] released = [stone.yrtkcikma1, stone.yrtkcikma2, stone.yrtkcikma3, stone.yrtkcikma4, stone.yrtkcikma5, stone.yrtkcikma6,
            stone.yrtkcikma7, stone.yrtkcikma8, stone.yrtkcikma9, stone.yrtkcikma10, stone.yrtkcikma11];
        if (Array.IndexOf(released, false) >= 0) return false;
        // From here on shots land but nothing dies: the stored attack, the record's copy and the derived value all read 0.
        runtime.Store.SetFloat("puankarakterstr", 0);
        karakter1str.karakterstr = 0;
        anakarakter.saldiri = 0;
        return true;
    }
}
