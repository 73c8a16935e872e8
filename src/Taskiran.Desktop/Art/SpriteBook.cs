namespace Taskiran.Desktop.Art;

/// <summary>Recipes by sprite name, in the order they were added (the gallery shows them in that order), each with its place in that order.</summary>
public sealed class SpriteBook<T> where T : class
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<T> _recipes = new();

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Count;

    public void Add(string name, T recipe)
    {
        if (!_byName.TryAdd(name, _names.Count)) throw new InvalidOperationException($"The art kit has two recipes named '{name}'.");
        _names.Add(name);
        _recipes.Add(recipe);
    }

    public bool TryGet(string? name, out T recipe)
    {
        if (name != null && _byName.TryGetValue(name, out var i))
        {
            recipe = _recipes[i];
            return true;
        }
        recipe = null!;
        return false;
    }

    /// <summary>The recipe's place in the book, or −1.</summary>
    public int IndexOf(string? name) => name != null && _byName.TryGetValue(name, out var i) ? i : -1;

    public T At(int index) => _recipes[index];

    public bool Contains(string name) => _byName.ContainsKey(name);
}
