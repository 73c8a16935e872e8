using Taskiran.Autoplay;
using Taskiran.Battle;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Store;
using Taskiran.Player;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// The real battle scene in the headless runtime, installed through the game's setup as the first scene of a run,
/// optionally played by the autoplay pilot.
/// </summary>
internal sealed class BattlePlayer
{
    private BattlePlayer(GameFixture game) => Game = game;

    public GameFixture Game { get; }

    public GameRuntime Runtime => Game.Runtime;

    public IProgressStore Store => Game.Store;

    public RecordingAudio Audio => (RecordingAudio)Runtime.Audio;

    /// <summary>A store holding only the values given (a battle opened straight from a saved game).</summary>
    public static MemoryProgressStore StoreWith(params (string Key, float Value)[] values)
    {
        var store = new MemoryProgressStore();
        foreach (var (key, value) in values) store.SetFloat(key, value);
        return store;
    }

    /// <summary>
    /// Installs the game on the store and loads the battle now; its first frame has not run yet. With
    /// <paramref name="devices"/> it is played through the raw keyboard, mouse and pads (<see cref="GameFixture.Devices"/>).
    /// </summary>
    public static BattlePlayer Open(IProgressStore store, int seed = 1, bool autoplay = false, bool devices = false)
    {
        AutoplayInput? pilot = null;
        var game = autoplay
            ? GameFixture.Start(seed, store, inner => pilot = new AutoplayInput(inner))
            : devices
                ? GameFixture.StartWithDevices(seed, store)
                : GameFixture.Start(seed, store);
        pilot?.Attach(game.Runtime);
        GameSetup.Install(game.Runtime);
        game.Runtime.LoadSceneNow(GameSetup.BattleScene);
        return new BattlePlayer(game);
    }

    /// <summary>Any live object of the scene by name, shown or not.</summary>
    public GameObject Object(string name)
    {
        foreach (var o in Runtime.Objects)
            if (o.Name == name && o.IsAlive) return o;
        throw new InvalidOperationException($"The battle has no object named '{name}'.");
    }

    public T Behaviour<T>() where T : Behaviour
    {
        foreach (var o in Runtime.Objects)
        {
            var b = o.Get<T>();
            if (b != null) return b;
        }
        throw new InvalidOperationException($"The battle has no {typeof(T).Name}.");
    }

    /// <summary>How a battle played by the pilot ended.</summary>
    public enum Outcome
    {
        Won,
        Lost,
        TimedOut,
    }

    /// <summary>Runs until the victory or the defeat screen shows, or the time is up; returns the outcome and game seconds.</summary>
    public (Outcome Outcome, double Seconds) PlayOut(float maxSeconds)
    {
        var victory = Behaviour<Gameplaymanager>().kazanmaekrani!;
        var defeat = Behaviour<Playermovement>().kaybetmeekrani!;
        var start = Runtime.Time.GameTimeExact;
        while (Runtime.Time.GameTimeExact - start < maxSeconds)
        {
            Game.Frames(1);
            if (victory.ActiveSelf) return (Outcome.Won, Runtime.Time.GameTimeExact - start);
            if (defeat.ActiveSelf) return (Outcome.Lost, Runtime.Time.GameTimeExact - start);
        }
        return (Outcome.TimedOut, maxSeconds);
    }
}
