/*
 * Turns the command line into one probe run's settings. Parse starts from a full set of defaults
 * and lets each name and value pair replace one setting in a copy of the record, with Whole
 * checking the numbers. A bad argument ends in a FormatException, which the program prints with
 * Usage before any window opens.
 */
using System.Globalization;

namespace Taskiran.DrawingProbe;

/// <summary>What the probe was asked to do; a bad argument is a <see cref="FormatException"/> naming it.</summary>
internal sealed record ProbeOptions(string Case, int Width, int Height, int Seed, int Warm, int Blocks, int BlockFrames, string? Screenshot)
{
    public const string Usage =
        "usage: Taskiran.DrawingProbe [--case stone|normal|menu|gallery|gallery-world] [--width W] [--height H] [--seed N] "
        + "[--warm FRAMES] [--blocks N] [--block FRAMES] [--screenshot PATH]";

    /// <summary>
    /// A repeated name keeps its last value, and no arguments give the defaults.
    /// </summary>
    public static ProbeOptions Parse(string[] args)
    {
        // Positional: the five whole numbers after the size would swap silently if reordered.
        var o = new ProbeOptions("stone", 1280, 720, 7, 600, 6, 300, null);
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Runs before the name is checked, so a lone unknown name is reported as needing a
            // value.
            if (i + 1 >= args.Length) throw new FormatException($"{name} needs a value");
            // Steps onto the value, so the loop's own increment lands on the next name.
            var value = args[++i];
            o = name switch
            {
                "--case" => Array.IndexOf(ProbeCase.Names, value) >= 0 ? o with { Case = value } : throw new FormatException($"unknown case '{value}'"),
                "--width" => o with { Width = Whole(name, value, 160) },
                "--height" => o with { Height = Whole(name, value, 120) },
                "--seed" => o with { Seed = Whole(name, value, int.MinValue) },
                "--warm" => o with { Warm = Whole(name, value, 0) },
                "--blocks" => o with { Blocks = Whole(name, value, 0) },
                "--block" => o with { BlockFrames = Whole(name, value, 1) },
                "--screenshot" => o with { Screenshot = value },
                _ => throw new FormatException($"unknown argument '{name}'"),
            };
        }
        return o;
    }

    /// <summary>
    /// The bound is inclusive: 0 passes for --blocks but not for --block. A number too large for an
    /// int, such as 3000000000, fails like text.
    /// </summary>
    private static int Whole(string name, string value, int least) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= least
            ? n
            : throw new FormatException($"{name} needs a whole number of at least {least}, not '{value}'");
}
