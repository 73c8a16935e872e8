namespace Taskiran.Platform.Services;

/// <summary>
/// Configuration values by key (advert identifiers, external page addresses, volume): read from the settings file
/// shipped with the executable and a user file that may override it. Missing keys give the caller's default.
/// </summary>
public sealed class GameSettings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public GameSettings() { }

    public GameSettings(IEnumerable<KeyValuePair<string, string>> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
    }

    public string Get(string key, string fallback = "") => _values.TryGetValue(key, out var v) ? v : fallback;

    public void Set(string key, string value) => _values[key] = value;

    public IReadOnlyDictionary<string, string> All => _values;
}
