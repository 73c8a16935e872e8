/*
 * Gathers the figures of the bench sections in the order they are added and renders that one list
 * in two ways: as aligned text and as indented JSON. Both outputs read the rows as they stand at
 * the call, so sections have to add theirs first. The text rounds numbers through Format while the
 * JSON keeps them unrounded; the verdict wording is shared by both.
 */
using System.Globalization;
using System.Text.Json;

namespace Taskiran.Bench;

/// <summary>Collects the rows of every section, prints them as a table and saves them as JSON.</summary>
internal sealed class ResultTable
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly List<BenchRow> _rows = new();

    /// <summary>
    /// A live view of the list, not a copy: rows added later show up in it.
    /// </summary>
    public IReadOnlyList<BenchRow> Rows => _rows;

    public void Add(BenchRow row) => _rows.Add(row);

    /// <summary>
    /// Counted anew on each read; a row that is not available does not count as missed.
    /// </summary>
    public int Missed => _rows.Count(r => r.Verdict == Verdict.Missed);

    public void Print(TextWriter output)
    {
        var header = new[] { "section", "figure", "median", "min", "max", "unit", "target", "verdict" };
        var cells = _rows.Select(r => new[]
        {
            r.Section,
            r.Name,
            r.Value is { } v ? Format(v.Median) : "—",
            r.Value is { } a ? Format(a.Min) : "",
            r.Value is { } b ? Format(b.Max) : "",
            r.Unit,
            r.Target,
            VerdictText(r.Verdict),
        }).ToList();
        var widths = new int[header.Length];
        // Max throws on an empty sequence of numbers, so without rows the headers alone set the
        // widths.
        for (var c = 0; c < header.Length; c++)
            widths[c] = Math.Max(header[c].Length, cells.Count == 0 ? 0 : cells.Max(row => row[c].Length));

        WriteLine(output, header, widths);
        output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in cells) WriteLine(output, row, widths);

        var notes = _rows.Where(r => r.Note.Length > 0).ToList();
        if (notes.Count == 0) return;
        output.WriteLine();
        foreach (var r in notes) output.WriteLine($"{r.Section} / {r.Name}: {r.Note}");
    }

    public void WriteJson(string path)
    {
        // The property names become the JSON keys as spelled here, so renaming one changes the
        // file's format. A row without a value gets null for its four numbers.
        var document = new
        {
            machine = new
            {
                os = Environment.OSVersion.VersionString,
                runtime = Environment.Version.ToString(),
                processors = Environment.ProcessorCount,
            },
            written = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            rows = _rows.Select(r => new
            {
                section = r.Section,
                figure = r.Name,
                unit = r.Unit,
                median = r.Value?.Median,
                min = r.Value?.Min,
                max = r.Value?.Max,
                runs = r.Value?.Runs,
                target = r.Target,
                verdict = VerdictText(r.Verdict),
                note = r.Note,
            }),
        };
        // A bare file name yields an empty folder, which CreateDirectory would reject.
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(document, JsonOptions) + "\n");
    }

    /// <summary>
    /// Columns 2 to 4 are median, min and max; reordering the header means changing that range too.
    /// </summary>
    private static void WriteLine(TextWriter output, string[] row, int[] widths)
    {
        for (var c = 0; c < row.Length; c++)
        {
            if (c > 0) output.Write("  ");
            // Numbers line up on the right, words on the left.
            output.Write(c is >= 2 and <= 4 ? row[c].PadLeft(widths[c]) : row[c].PadRight(widths[c]));
        }
        output.WriteLine();
    }

    /// <summary>
    /// Larger magnitudes get fewer decimals: 250 gives "250.0", 12.5 gives "12.50", 0.05 gives
    /// "0.0500". The band is chosen before rounding, so 99.999 prints as "100.00".
    /// </summary>
    private static string Format(double value) =>
        Math.Abs(value) switch
        {
            0 => "0",
            >= 100_000 => value.ToString("0", CultureInfo.InvariantCulture),
            >= 100 => value.ToString("0.0", CultureInfo.InvariantCulture),
            >= 1 => value.ToString("0.00", CultureInfo.InvariantCulture),
            _ => value.ToString("0.0000", CultureInfo.InvariantCulture),
        };

    private static string VerdictText(Verdict verdict) => verdict switch
    {
        Verdict.Met => "met",
        Verdict.Missed => "MISSED",
        Verdict.NotAvailable => "not available yet",
        _ => "",
    };
}
