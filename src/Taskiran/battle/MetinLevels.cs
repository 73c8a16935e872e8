namespace Taskiran.Battle;

/// <summary>The stone-mode target shown on the battle panel.</summary>
public sealed class MetinLevels
{
    public int metinscoremax;
}
