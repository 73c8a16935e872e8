using System.Globalization;
using Taskiran.Platform.Store;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// The game's store with a referee in front: every write is checked against <see cref="StoredValueRules"/> at the
/// moment it is made, and a write the rules do not allow is remembered with what replaced what (it still goes
/// through, so the game goes on as it would have).
/// </summary>
internal sealed class RuleCheckingStore(IProgressStore inner) : IProgressStore
{
    private readonly List<string> _broken = new();

    public IProgressStore Inner => inner;

    /// <summary>The writes that broke a rule, at most the first hundred.</summary>
    public IReadOnlyList<string> Broken => _broken;

    /// <summary>Where the game was, for the messages (set by the test as it goes).</summary>
    public string Context { get; set; } = "";

    public int Writes { get; private set; }

    public IReadOnlyCollection<string> Keys => inner.Keys;

    public float GetFloat(string key) => inner.GetFloat(key);

    public bool Contains(string key) => inner.Contains(key);

    public void SetFloat(string key, float value)
    {
        Writes++;
        var problem = StoredValueRules.Problem(key, value, inner.Contains(key) ? inner.GetFloat(key) : null);
        if (problem != null && _broken.Count < 100)
            _broken.Add($"{key} = {value.ToString(CultureInfo.InvariantCulture)} {problem} ({Context})");
        inner.SetFloat(key, value);
    }

    public void FlushIfDue(double realTimeSeconds) => inner.FlushIfDue(realTimeSeconds);

    public void Flush() => inner.Flush();

    public bool StartOver() => inner.StartOver();
}
