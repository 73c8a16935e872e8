using System.Globalization;
using Taskiran.Bench;
using Taskiran.Bench.Battle;
using Taskiran.Bench.Drawing;
using Taskiran.Bench.Startup;
using Taskiran.Bench.Contacts;
using Taskiran.Bench.Crowd;
using Taskiran.Bench.Replays;
using Taskiran.Bench.Scenes;
using Taskiran.Bench.Store;

// Benchmarks of the engine and, once its scenes exist, the game. Run in Release:
//   dotnet run -c Release --project bench/Taskiran.Bench [-- --quick] [--seed N] [--only contacts,crowd,store,battle,scenes,replays,startup,drawing]
// Prints a table and writes bench/results.json. The exit code is 0 even when a target is missed: the table says so.

const string Usage = "usage: Taskiran.Bench [--quick] [--seed N] [--only contacts,crowd,store,battle,scenes,replays,startup,drawing]";

if (args is [StartupProbe.Argument]) return StartupProbe.Run();

BenchSettings settings;
try
{
    settings = ParseArguments(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"Taskiran.Bench: {e.Message}. {Usage}");
    return 2;
}

#if DEBUG
Console.WriteLine("warning: a Debug build; figures are only meaningful in Release (dotnet run -c Release ...).");
#endif

var table = new ResultTable();
try
{
    if (settings.Runs("contacts")) ContactScalingBench.Run(table, settings);
    if (settings.Runs("crowd")) CrowdBench.Run(table, settings);
    if (settings.Runs("store"))
    {
        StoreThroughputBench.Run(table, settings);
        StoreWritePacingBench.Run(table);
        StoreSaveDelayBench.Run(table, settings);
    }
    if (settings.Runs("battle")) BattleFrameBench.Run(table, settings);
    if (settings.Runs("scenes")) SceneChangeBench.Run(table, settings);
    if (settings.Runs("replays")) ReplayBench.Run(table, settings);
    if (settings.Runs("startup"))
    {
        StartupBench.Run(table, settings);
        WindowStartupBench.Run(table, settings);
    }
    if (settings.Runs("drawing")) DrawingBench.Run(table, settings);
}
finally
{
    BenchTemp.Remove();
}

table.Print(Console.Out);
var results = RepoPaths.ResultsFile();
table.WriteJson(results);
Console.WriteLine();
Console.WriteLine($"{table.Missed} target(s) missed; results written to {results}");
return 0;

static BenchSettings ParseArguments(string[] args)
{
    var quick = false;
    var seed = 1;
    var sections = new HashSet<string>(BenchSettings.AllSections, StringComparer.Ordinal);
    for (var i = 0; i < args.Length; i++)
    {
        switch (args[i])
        {
            case "--quick":
                quick = true;
                break;
            case "--seed" when i + 1 < args.Length:
                if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                    throw new FormatException($"--seed needs a whole number, not '{args[i]}'");
                break;
            case "--only" when i + 1 < args.Length:
                sections.Clear();
                foreach (var name in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    if (!BenchSettings.AllSections.Contains(name))
                        throw new FormatException($"unknown section '{name}'");
                    sections.Add(name);
                }
                break;
            default:
                throw new FormatException($"unknown or incomplete argument '{args[i]}'");
        }
    }
    return new BenchSettings(quick, seed, sections);
}
