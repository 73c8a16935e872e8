namespace Taskiran.Bench.Battle;

/// <summary>What one timed minute of a battle gave.</summary>
internal sealed record BattleMinute(
    double MedianMs,
    double P99Ms,
    double GameMedianMs,
    double PilotMeanMs,
    double MedianBytes,
    double MeanBytes,
    int AllocatingFrames,
    int Gen0,
    int WalkersAtStart,
    int WalkersAtEnd,
    string SceneAtEnd);
