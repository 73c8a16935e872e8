using System.Globalization;
using System.Text.RegularExpressions;
using Taskiran.Bench.Startup;

namespace Taskiran.Bench.Scenes;

/// <summary>
/// The game's executable under a display, played by its autoplay pilot from a first launch into a battle of level 20
/// and back to the menu after the defeat. The game logs how long each scene change held the window (the longer of
/// the frame that loaded the scene and the next drawn frame, and both together); the run is stopped once two
/// changes are logged.
/// </summary>
internal static partial class WindowSceneChanges
{
    public static List<SceneChange> Play(int seed)
    {
        var seen = 0;
        var text = WindowPrograms.InFreshFolder(folder => WindowPrograms.Game.Run(folder,
            ["--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--set", "puanseviyelevel=20", "--frames", "1000000"],
            line => ChangeLine().IsMatch(line) && ++seen >= 2));
        var changes = new List<SceneChange>();
        foreach (Match m in ChangeLine().Matches(text))
            changes.Add(new SceneChange(m.Groups[1].Value, m.Groups[2].Value, double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
                double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture)));
        return changes;
    }

    [GeneratedRegex(@"Scene change from (\S+) to (\S+) held the window (\d+(?:\.\d+)?) ms at most \((\d+(?:\.\d+)?) ms over")]
    private static partial Regex ChangeLine();
}
