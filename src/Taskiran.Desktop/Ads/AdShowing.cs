namespace Taskiran.Desktop.Ads;

/// <summary>The advert on screen: what kind, which unit, when it began (real seconds) and how long it must be watched.</summary>
public sealed record AdShowing(AdKind Kind, string UnitId, double StartedAt, float ViewSeconds)
{
    public float Remaining(double now) => (float)Math.Max(0, StartedAt + ViewSeconds - now);

    public bool Finished(double now) => now >= StartedAt + ViewSeconds;
}
