namespace Taskiran.Tests.Missions;

/// <summary>Store keys of one mission's three values.</summary>
internal static class MissionStore
{
    public static string ProgressKey(int mission) => $"puangorev{mission}yaratik";

    public static string TargetKey(int mission) => $"puangorev{mission}maxoldurme";

    public static string RewardKey(int mission) => $"puangorev{mission}gold";
}
