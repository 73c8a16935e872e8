namespace Taskiran.Core;

/// <summary>The animator triggers, parameters and clips the game sets and the renderer draws, written once for both.</summary>
public static class Tetikler
{
    /// <summary>An enemy's strike on the avatar (a trigger).</summary>
    public const string DusmanSaldirisi = "enemyattack";

    /// <summary>The avatar is walking (a flag).</summary>
    public const string Kosuyor = "isRunning";

    /// <summary>The gold counter's pop when a kill pays (a clip).</summary>
    public const string GoldKazanma = "goldkazanma";

    /// <summary>The mission entries' gentle beat (a clip).</summary>
    public const string Nabiz = "pulse";
}
