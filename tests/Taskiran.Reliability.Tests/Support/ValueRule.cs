using System.Globalization;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// What the game's rules allow a stored value to be: a lower and an upper bound, whole numbers or any, a fixed set of
/// values, never written at all, or never lower than the value it replaces.
/// </summary>
internal sealed record ValueRule(float Min, float Max, bool Whole = false, float[]? OneOf = null, bool NeverWritten = false, bool NeverFalls = false)
{
    public static ValueRule AtLeast(float min, bool whole = false, bool neverFalls = false) => new(min, float.MaxValue, whole, NeverFalls: neverFalls);

    public static ValueRule Between(float min, float max, bool neverFalls = false) => new(min, max, Whole: true, NeverFalls: neverFalls);

    public static ValueRule Values(params float[] values) => new(float.MinValue, float.MaxValue, OneOf: values);

    public static ValueRule Untouched { get; } = new(float.MinValue, float.MaxValue, NeverWritten: true);

    /// <summary>Why the value may not be stored (given what it replaces), or null when it may.</summary>
    public string? Problem(float value, float? previous)
    {
        if (NeverWritten) return "is never written by the game";
        if (!float.IsFinite(value)) return "is not a finite number";
        if (OneOf != null)
            return Array.IndexOf(OneOf, value) >= 0 ? null : $"must be one of {string.Join(", ", OneOf.Select(Show))}";
        if (value < Min) return $"must be at least {Show(Min)}";
        if (value > Max) return $"must be at most {Show(Max)}";
        if (Whole && value != MathF.Floor(value)) return "must be a whole number";
        if (NeverFalls && previous is { } p && value < p) return $"never falls, but replaced {Show(p)}";
        return null;
    }

    private static string Show(float v) => v.ToString(CultureInfo.InvariantCulture);
}
