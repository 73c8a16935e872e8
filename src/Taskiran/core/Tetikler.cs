namespace Taskiran;

/// <summary>The animator triggers and clips the game sets and the renderer draws, written once.</summary>
public static class Tetikler
{
    /// <summary>An enemy's strike on the avatar.</summary>
    public const string DusmanSaldirisi = "enemyattack";

    /// <summary>The gold counter's pop when a kill pays.</summary>
    public const string GoldKazanma = "goldkazanma";
}
