namespace Taskiran.Reliability.Tests.Faults;

/// <summary>What can happen to a saved file while the game is not looking: between runs, or by another program.</summary>
public enum RestingDamage
{
    /// <summary>The end of the file is lost.</summary>
    Truncated,

    /// <summary>The file keeps its length but holds only zeros.</summary>
    ZeroFilled,

    /// <summary>One digit among the saved keys and values is changed to another digit.</summary>
    DigitChanged,

    /// <summary>The file is gone.</summary>
    Deleted,
}
