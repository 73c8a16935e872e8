namespace Taskiran.Bench;

/// <summary>Median, min and max of a set of repeated runs.</summary>
internal readonly record struct Summary(double Median, double Min, double Max, int Runs)
{
    public static Summary Of(IReadOnlyList<double> runs)
    {
        if (runs.Count == 0) throw new ArgumentException("A summary needs at least one run.", nameof(runs));
        var sorted = runs.ToArray();
        Array.Sort(sorted);
        return new Summary(Percentile(sorted, 50), sorted[0], sorted[^1], sorted.Length);
    }

    /// <summary>Linear interpolation between the closest ranks of an already sorted array.</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 1) return sorted[0];
        var rank = percent / 100 * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
