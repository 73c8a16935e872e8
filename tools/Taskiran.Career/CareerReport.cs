using System.Text.Json;
using System.Text.Json.Serialization;

namespace Taskiran.Career;

/// <summary>
/// The report of one or more careers as JSON: per profile its battles and its figures (hours to the marked levels of
/// its mode, the longest run of lost battles, the win rate per level) and its cost. It reads back what it writes.
/// </summary>
internal static class CareerReport
{
    public const string FileName = "career.json";
    public const int Version = 1;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static void Write(string path, IReadOnlyList<CareerResult> results)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var doc = new ReportDocument(Version, results.Select(Entry).ToList());
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(doc, Json));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The careers of a report file (what a child process hands back to the run of all profiles).</summary>
    public static IReadOnlyList<CareerResult> Read(string path)
    {
        var doc = JsonSerializer.Deserialize<ReportDocument>(File.ReadAllText(path), Json)
            ?? throw new InvalidDataException($"{path} holds no career report");
        if (doc.Version != Version) throw new InvalidDataException($"{path} is a career report of version {doc.Version}, not {Version}");
        return doc.Profiles.Select(p => p.Career).ToList();
    }

    private static ProfileEntry Entry(CareerResult r) => new(r, Figures(r));

    public static ProfileFigures Figures(CareerResult r)
    {
        var marks = r.Mode == BattleRecord.Stone ? CareerFigures.StoneMarks : CareerFigures.NormalMarks;
        var hours = marks.ToDictionary(m => m.ToString(System.Globalization.CultureInfo.InvariantCulture),
            m => CareerFigures.HoursToReach(r.Battles, r.Mode, m));
        return new ProfileFigures(r.Battles.Count, r.Battles.Count(b => b.Won), CareerFigures.LevelReached(r.Battles, r.Mode), hours,
            CareerFigures.LongestLosingRun(r.Battles), CareerFigures.WinRates(r.Battles, r.Mode));
    }

    internal sealed record ReportDocument(int Version, IReadOnlyList<ProfileEntry> Profiles);

    internal sealed record ProfileEntry(CareerResult Career, ProfileFigures Figures);

    internal sealed record ProfileFigures(int Battles, int Won, int LevelReached, IReadOnlyDictionary<string, double?> HoursToLevel,
        int LongestLosingRun, IReadOnlyList<LevelRate> WinRates);
}
