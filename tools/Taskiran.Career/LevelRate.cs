namespace Taskiran.Career;

/// <summary>How often one level of a mode was won: battles fought at it, battles won, and the rate (0 … 1).</summary>
internal sealed record LevelRate(int Level, int Battles, int Won)
{
    public double Rate => Battles > 0 ? (double)Won / Battles : 0;
}
