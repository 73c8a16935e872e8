namespace Taskiran.Enemies;

/// <summary>
/// Gold for a kill: the base raised by the gold bonus, plus the selected map's share of the base. The double-gold
/// reward doubles the whole amount on the first map but only the map's share on the others; the fifth map pays none.
/// </summary>
public static class OldurmeGoldu
{
    /// <param name="o">the kill's base gold</param>
    /// <param name="g">the gold bonus in percent</param>
    /// <param name="harita">the selected map, 0 … 4</param>
    /// <param name="reklam2">the double-gold flag: 0 or less off, 1 or more on, anything between pays nothing</param>
    public static float Hesapla(float o, float g, float harita, float reklam2)
    {
        var b = o + o * (g / 100);
        var pay = harita switch
        {
            1 => 0.5f * o,
            2 => 0.75f * o,
            3 => o,
            _ => 0f,
        };
        if (harita != 0 && harita != 1 && harita != 2 && harita != 3) return 0;
        if (reklam2 <= 0) return harita == 0 ? b : b + pay;
        if (reklam2 >= 1) return harita == 0 ? b + b : b + 2 * pay;
        return 0;
    }
}
