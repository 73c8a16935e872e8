namespace Taskiran.Desktop.Ads;

/// <summary>How the simulated advert service behaves: load time, chance of a failed load, and how long an advert must be watched.</summary>
public sealed record AdSimulation(float LoadSeconds = 1.5f, float FailRate = 0.1f, float ViewSeconds = 5f)
{
    public const string FailMessage = "No advert available right now (simulated no-fill).";
}
