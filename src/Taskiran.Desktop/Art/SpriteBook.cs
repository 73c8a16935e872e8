namespace Taskiran.Desktop.Art;

/// <summary>Recipes by sprite name, in the order they were added (the gallery shows them in that order).</summary>
public sealed class SpriteBook<T> where T : class
{
    private readonly Dictionary<string, T> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    public IReadOnlyList<string> Names => _names;

    public void Add(string name, T recipe)
    {
        if (!_byName.TryAdd(name, recipe)) throw new InvalidOperationException($"The art kit has two recipes named '{name}'.");
        _names.Add(name);
    }

    public bool TryGet(string? name, out T recipe)
    {
        if (name != null && _byName.TryGetValue(name, out var r))
        {
            recipe = r;
            return true;
        }
        recipe = null!;
        return false;
    }

    public bool Contains(string name) => _byName.ContainsKey(name);
}
