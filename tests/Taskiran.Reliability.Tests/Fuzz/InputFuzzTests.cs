using System.Diagnostics;
using Taskiran.Battle;
using Taskiran.Reliability.Tests.Support;
using Taskiran.Scenes;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.Fuzz;

/// <summary>
/// Random input over every screen of both scenes, from fixed seeds: each station prepares a store as a player would
/// have it, opens a scene and hands it to the <see cref="Monkey"/>, whose taps reach the screens, popups, tutorial,
/// carousel, sticks, pause, victory and defeat. Through all of it: no exception, frames keep coming, every value the
/// game stores stays in the range its rules allow at the moment it is written, the progress file reloads to the
/// values in memory, and every listed screen has been on screen at least once.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class InputFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static readonly (string, float)[] Returning = [("puangiris", 1), ("puanbaskayit", 5)];

    private static FuzzStation[] MenuStations { get; } =
    [
        new("a first launch: the tutorial", GameSetup.MenuScene, []),
        new("a returning player with no gold", GameSetup.MenuScene, [.. Returning]),
        new("a rich returning player", GameSetup.MenuScene, [.. Returning, ("puanaltin", 5_000_000), ("puanreklam", 4)]),
        new("a player with every mission complete and a ready companion", GameSetup.MenuScene,
        [
            .. Returning, ("puanaltin", 40_000), ("puangorev1yaratik", 5000), ("puangorev2yaratik", 60), ("puangorev3yaratik", 400),
            ("puangorev4yaratik", 45), ("puansupportkayit", 2), ("puankarakterkayit", 2), ("puankaraktersecim", 1), ("puanharitakayitdort", 2),
        ]),
    ];

    private static FuzzStation[] BattleStations { get; } =
    [
        new("normal mode, level 1", GameSetup.BattleScene, [("puanmod", 1)]),
        new("normal mode, level 20, the starting character", GameSetup.BattleScene, [("puanmod", 1), ("puanseviyelevel", 20)]),
        new("normal mode, level 6, a strong character, the rate prompt unanswered", GameSetup.BattleScene,
            [("puanmod", 1), ("puanseviyelevel", 6), ("puankarakterstr", 10_000_000)]),
        new("stone mode, level 12, a strong character", GameSetup.BattleScene,
            [("puanmod", 2), ("puanmetinseviyelevel", 12), ("puankarakterstr", 10_000_000)]),
        new("stone mode, level 1, double gold, every companion", GameSetup.BattleScene,
        [
            ("puanmod", 2), ("puanreklam2", 1), ("puansupportkayit", 2), ("puansupportkayitiki", 2), ("puansupportkayituc", 2),
            ("puansupportkayitdort", 2), ("puankarakterstr", 30_000),
        ]),
    ];

    [Fact]
    public void Random_input_over_every_menu_screen_breaks_nothing() =>
        Fuzz(MenuStations, seed: 20261, ["anaekran", "karakterekrani", "mapsekran", "supportsekran", "buyingscreen", "credits", "bolumler",
            "missions", "yetersizpara", "OdulEkrani", "watchad", "ogretici_dil", "ogretici_baslangic", "loading.normal", "loading.stone"]);

    [Fact]
    public void Random_input_over_every_battle_screen_breaks_nothing() =>
        Fuzz(BattleStations, seed: 20262, ["durdurmaekran", "kazanmaekrani", "kaybetmeekrani", "rateekrani"]);

    private void Fuzz(FuzzStation[] stations, int seed, string[] screens)
    {
        var events = HarnessMode.Pick(10_000, 200_000);
        var random = new Random(seed);
        var watch = new ScreenWatch(screens);
        var clock = Stopwatch.StartNew();
        var broken = new List<string>();
        var presses = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < stations.Length; i++)
        {
            var station = stations[i];
            var file = _folder.File($"station{i}.json");
            using var session = GameSession.Open(file, seed, station.Store, station.Scene);
            var monkey = new Monkey(session, random, watch);
            var where = $"{station.Name} (seed {seed})";
            try
            {
                monkey.Play(events / stations.Length);
                monkey.LetGo();
                StillAnswers(session, where);
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new InvalidOperationException($"{where}: the game threw at {session.Store.Context}", e);
            }
            broken.AddRange(session.Store.Broken.Select(b => $"{where}: {b}"));
            var memory = session.InMemory();
            Assert.All(memory, kv => Assert.Null(StoredValueRules.Problem(kv.Key, kv.Value, null)));
            Assert.Equal(memory, session.Reload());
            foreach (var (name, n) in monkey.Presses) presses[name] = presses.GetValueOrDefault(name) + n;
            output.WriteLine($"{where}: {monkey.Events} events over {monkey.Frames} frames, {session.Runtime.SceneLoads} scene loads, "
                + $"{session.Store.Writes} store writes, {session.File.FileWrites} file writes, now in {session.Runtime.ActiveSceneName}; "
                + string.Join(", ", monkey.Kinds.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key} {k.Value}")));
        }
        output.WriteLine($"{HarnessMode.Name} mode: {events} events in {clock.Elapsed.TotalSeconds:0.0} s; {presses.Count} different buttons pressed; "
            + $"screens seen: {string.Join(", ", watch.Seen.Order(StringComparer.Ordinal))}");

        Assert.True(broken.Count == 0, "Stored values out of their rules:\n" + string.Join("\n", broken.Take(20)));
        Assert.True(!watch.Unseen.Any(), $"Never on screen: {string.Join(", ", watch.Unseen)}");
    }

    /// <summary>
    /// Hands off, the game runs on by itself from whatever screen the input left: a paused battle resumes with the back
    /// key (pressed once more for each layer over the pause screen: the settings, a rebinding they wait on), game time
    /// moves, and a battle still pauses and resumes with the back key.
    /// </summary>
    private static void StillAnswers(GameSession session, string where)
    {
        var rt = session.Runtime;
        // Each back press closes one layer: a key rebinding waiting on the settings, the settings over the pause
        // screen, then the pause itself.
        for (var presses = 0; rt.Time.TimeScale == 0 && presses < 3; presses++)
        {
            session.Input.PressBack();
            rt.Frame(GameSession.FrameTime);
        }
        var before = rt.Time.GameTimeExact;
        rt.Frames(120, GameSession.FrameTime);
        Assert.True(rt.Time.GameTimeExact - before > 1.9, $"{where}: game time stood still ({rt.Time.GameTimeExact - before:0.00} s in 2 s)");
        Assert.Contains(rt.ActiveSceneName, new[] { GameSetup.MenuScene, GameSetup.BattleScene });
        if (rt.ActiveSceneName != GameSetup.BattleScene || rt.HasPendingSceneLoad) return;
        var pause = rt.FindFirst<durdur>();
        Assert.NotNull(pause);
        session.Input.PressBack();
        rt.Frame(GameSession.FrameTime);
        Assert.True(rt.Time.TimeScale == 0 && pause.durdurmaekran!.ActiveSelf, $"{where}: the back key did not pause the battle");
        session.Input.PressBack();
        rt.Frame(GameSession.FrameTime);
        Assert.True(rt.Time.TimeScale == 1 && !pause.durdurmaekran.ActiveSelf, $"{where}: the back key did not resume the battle");
    }
}
