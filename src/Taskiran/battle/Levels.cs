namespace Taskiran.Battle;

/// <summary>One normal-mode wave as the scene sets it up.</summary>
public sealed class Levels
{
    /// <summary>The score at which the wave is complete.</summary>
    public int scoremax;
}
