namespace Taskiran.Platform.Objects;

/// <summary>Live objects in creation order, indexed by tag, for the finds.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    public List<GameObject> Objects => _objects;

    public void Add(GameObject o)
    {
        _objects.Add(o);
        if (o.Tag.Length > 0) TagList(o.Tag).Add(o);
    }

    public void Remove(GameObject o)
    {
        _objects.Remove(o);
        if (o.Tag.Length > 0 && _byTag.TryGetValue(o.Tag, out var list)) list.Remove(o);
    }

    public void Retag(GameObject o, string oldTag, string newTag)
    {
        if (o.IsDestroyed) return;
        if (oldTag.Length > 0 && _byTag.TryGetValue(oldTag, out var list)) list.Remove(o);
        if (newTag.Length > 0)
        {
            // Keep creation order within the tag list.
            var l = TagList(newTag);
            var i = l.Count;
            while (i > 0 && l[i - 1].CreationIndex > o.CreationIndex) i--;
            l.Insert(i, o);
        }
    }

    public List<GameObject>? WithTag(string tag) => _byTag.TryGetValue(tag, out var l) ? l : null;

    public void Clear()
    {
        _objects.Clear();
        foreach (var l in _byTag.Values) l.Clear();
    }

    private List<GameObject> TagList(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var l))
        {
            l = new List<GameObject>();
            _byTag[tag] = l;
        }
        return l;
    }
}
