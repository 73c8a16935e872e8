using Taskiran.Platform;

namespace Taskiran.Bench.Battle;

/// <summary>
/// One battle to time: the store it starts from, what must have happened on the field before the clock starts
/// (<see cref="Ready"/>, tried after every frame until it says yes), and what is kept as it is between timed frames
/// (<see cref="Hold"/>, untimed), so the whole minute shows the battle the case is about.
/// </summary>
internal sealed record BattleCase(
    string Name,
    string Description,
    (string Key, float Value)[] Store,
    Func<GameRuntime, bool> Ready,
    Action<GameRuntime> Hold,
    double? TargetMs,
    bool Steady);
