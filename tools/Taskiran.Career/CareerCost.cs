namespace Taskiran.Career;

/// <summary>What a career run cost the machine: wall-clock seconds, processor seconds, frames run and the peak memory.</summary>
internal sealed record CareerCost(double WallSeconds, double CpuSeconds, long Frames, long PeakMemoryBytes)
{
    public double FramesPerSecond => WallSeconds > 0 ? Frames / WallSeconds : 0;
}
