using System.Numerics;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Replays;

/// <summary>
/// Where a replay begins: a scene load of the recorded run, with everything the game holds at that moment that
/// does not come from the scene itself — the progress store's values, the random source, the clocks, the game-wide
/// values, the player's settings, the configuration and what the advert service had ready — and which version of
/// the game recorded it.
/// </summary>
public sealed class ReplayStart
{
    /// <summary>The game's version that recorded it; another version cannot promise the same frames.</summary>
    public required string Version { get; init; }

    /// <summary>When it was recorded (UTC, ISO 8601), for the reader's information.</summary>
    public string Recorded { get; init; } = "";

    /// <summary>A whole run recorded with --record, or the part since a scene load kept for a bug report.</summary>
    public bool Kept { get; init; }

    public required string Scene { get; init; }

    /// <summary>The scene loaded at the end of a frame (true), or before the first frame (false).</summary>
    public bool InFrame { get; init; }

    public RunPoint Point { get; init; }

    /// <summary>The screen's size in pixels at the load.</summary>
    public Vector2 Screen { get; init; }

    public required GameRandomState Random { get; init; }

    public IReadOnlyDictionary<string, float> Store { get; init; } = new Dictionary<string, float>();

    /// <summary>The game-wide values by name, as the game writes them.</summary>
    public IReadOnlyDictionary<string, string> GameValues { get; init; } = new Dictionary<string, string>();

    /// <summary>The player's settings as their own file holds them (JSON), or empty.</summary>
    public string UserSettings { get; init; } = "";

    /// <summary>The configuration values (advert units, pages) the run had.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The rewarded advert was loaded and ready to show.</summary>
    public bool RewardedLoaded { get; init; }

    /// <summary>Interstitials the advert service had created before this point (the next one's number).</summary>
    public int InterstitialsCreated { get; init; }

    /// <summary>The pilot played (for the reader's information; its moves are in the frames).</summary>
    public bool Autoplay { get; init; }

    /// <summary>The run had no window.</summary>
    public bool Headless { get; init; }
}
