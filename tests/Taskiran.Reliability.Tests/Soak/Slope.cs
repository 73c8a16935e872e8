namespace Taskiran.Reliability.Tests.Soak;

/// <summary>The least-squares slope of samples taken at steps 0, 1, 2, …: how much a value grows per step.</summary>
internal static class Slope
{
    public static double Of(IReadOnlyList<double> samples)
    {
        var n = samples.Count;
        if (n < 2) return 0;
        var meanX = (n - 1) / 2.0;
        var meanY = samples.Average();
        double sxy = 0, sxx = 0;
        for (var i = 0; i < n; i++)
        {
            sxy += (i - meanX) * (samples[i] - meanY);
            sxx += (i - meanX) * (i - meanX);
        }
        return sxy / sxx;
    }
}
