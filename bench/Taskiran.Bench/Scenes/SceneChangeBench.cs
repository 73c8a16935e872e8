/*
 * Repeats the trip from menu to battle and back with consecutive seeds and turns the timings into
 * table rows. Headless plays come first; windowed ones follow only if the window programs could be
 * built and shown. AddRows then picks each of the two changes out of the plays and summarises it.
 * Headless times are not judged against the target, but a change that no play reached counts as
 * missed in either mode.
 */
using Taskiran.Bench.Startup;
using Taskiran.Scenes;

namespace Taskiran.Bench.Scenes;

/// <summary>
/// How long a scene change holds the frames up: menu → battle, and battle → menu from the defeat screen, first
/// headless in this process (the first play compiles the code and is shown apart), then in the game's window.
/// </summary>
internal static class SceneChangeBench
{
    private const string Section = "scenes";
    private const double TargetMs = 100;
    private const string Menu = GameSetup.MenuScene;
    private const string Battle = GameSetup.BattleScene;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        // Two is the least that works: the first play gets rows of its own, and the warm rows need
        // at least one more.
        var runs = settings.Quick ? 2 : 7;
        var plays = new List<List<SceneChange>>();
        for (var i = 0; i < runs; i++) plays.Add(HeadlessSceneChanges.Play(settings.Seed + i));
        AddRows(table, "headless, first in the process", plays.Take(1).ToList(), target: false);
        AddRows(table, "headless, warm", plays.Skip(1).ToList(), target: false);

        // This call also builds the game on first use, so it has to come before any windowed play.
        var problem = WindowPrograms.Problem();
        if (problem != null)
        {
            table.Add(new BenchRow(Section, "window, menu → battle", "ms", null, $"≤ {TargetMs} ms", Verdict.NotAvailable, problem));
            return;
        }
        var windowed = new List<List<SceneChange>>();
        for (var i = 0; i < (settings.Quick ? 2 : 5); i++) windowed.Add(WindowSceneChanges.Play(settings.Seed + i));
        AddRows(table, "window, first launch", windowed, target: true);
    }

    private static void AddRows(ResultTable table, string how, List<List<SceneChange>> plays, bool target)
    {
        foreach (var (from, to, name) in new[] { (Menu, Battle, "menu → battle"), (Battle, Menu, "battle → menu after a defeat") })
        {
            // At most one match is taken per play, so the count of matches is also the number of
            // plays that made this change.
            var seen = plays.SelectMany(p => p.Where(c => c.From == from && c.To == to).Take(1)).ToList();
            var label = $"{how}, {name}";
            if (seen.Count == 0)
            {
                table.Add(new BenchRow(Section, label, "ms", null, target ? $"≤ {TargetMs} ms" : "", Verdict.Missed,
                    "the change was not seen in any play"));
                continue;
            }
            var longest = Summary.Of(seen.Select(c => c.BlockedMs).ToList());
            var both = Summary.Of(seen.Select(c => c.TwoFramesMs).ToList());
            var missing = plays.Count > seen.Count ? $" ({plays.Count - seen.Count} plays did not reach it)" : "";
            // The slowest play decides, not the median: 90, 95 and 120 ms miss a target of 100,
            // while exactly 100 meets it.
            table.Add(new BenchRow(Section, $"{label}: longest frame", "ms", longest, target ? $"≤ {TargetMs} ms" : "",
                target ? (longest.Max <= TargetMs ? Verdict.Met : Verdict.Missed) : Verdict.None,
                $"the longer of the frame that loaded the scene and the one after it, {seen.Count} plays{missing}"));
            table.Add(new BenchRow(Section, $"{label}: both frames", "ms", both, "", Verdict.None));
        }
    }
}
