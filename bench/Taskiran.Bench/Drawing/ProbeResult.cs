/*
 * Picks the first line starting with "result " out of the probe's mixed output and keeps its pairs
 * as text. Conversion waits until a figure is asked for: Number throws when it cannot deliver,
 * while Text falls back to an empty string.
 */
using System.Globalization;

namespace Taskiran.Bench.Drawing;

/// <summary>One run of the drawing probe: its "result key=value …" line, read back.</summary>
internal sealed class ProbeResult
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private ProbeResult() { }

    /// <summary>The result line among the probe's output, or null when it printed none.</summary>
    public static ProbeResult? Find(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith("result ", StringComparison.Ordinal)) continue;
            var result = new ProbeResult();
            // Trimming also drops the carriage return that splitting on line feeds leaves on
            // Windows.
            foreach (var pair in line["result ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var eq = pair.IndexOf('=', StringComparison.Ordinal);
                // Splits at the first equals sign, so "a=b=c" stores "b=c" under "a"; pieces
                // without a key are skipped, and a repeated key keeps its last value.
                if (eq > 0) result._values[pair[..eq]] = pair[(eq + 1)..];
            }
            return result;
        }
        return null;
    }

    public double Number(string key) =>
        _values.TryGetValue(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new InvalidOperationException($"The drawing probe's result has no number '{key}'.");

    public string Text(string key) => _values.TryGetValue(key, out var text) ? text : "";
}
