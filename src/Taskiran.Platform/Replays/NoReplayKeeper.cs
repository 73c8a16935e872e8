using Taskiran.Platform.Services;

namespace Taskiran.Platform.Replays;

/// <summary>A run that records nothing (tests, replays themselves): a request to keep a replay is refused, and says why.</summary>
public sealed class NoReplayKeeper(string why = "this run keeps no recording", ILog? log = null) : IReplayKeeper
{
    public KeptReplay? Last { get; private set; }

    public void Keep()
    {
        Last = new KeptReplay(null, why);
        log?.Info($"No replay kept: {why}.");
    }
}
