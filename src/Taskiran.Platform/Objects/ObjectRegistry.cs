namespace Taskiran.Platform.Objects;

/// <summary>Live objects in creation order, indexed by tag, for the finds. Adding and removing cost the same at any size.</summary>
internal sealed class ObjectRegistry
{
    private readonly SlotList<GameObject> _objects = new(static o => ref o.RegistrySlot);
    private readonly Dictionary<string, SlotList<GameObject>> _byTag = new(StringComparer.Ordinal);

    public List<GameObject> Objects => _objects.Items;

    public void Add(GameObject o)
    {
        _objects.Add(o);
        if (o.Tag.Length > 0) TagList(o.Tag).Add(o);
    }

    public void Remove(GameObject o)
    {
        _objects.Remove(o);
        if (o.Tag.Length > 0 && _byTag.TryGetValue(o.Tag, out var tagged)) tagged.Remove(o);
    }

    public void Retag(GameObject o, string oldTag, string newTag)
    {
        if (o.IsDestroyed) return;
        if (oldTag.Length > 0 && _byTag.TryGetValue(oldTag, out var old)) old.Remove(o);
        // Keep creation order within the tag list.
        if (newTag.Length > 0) TagList(newTag).Insert(o, other => other.CreationIndex > o.CreationIndex);
    }

    public List<GameObject>? WithTag(string tag) => _byTag.TryGetValue(tag, out var l) ? l.Items : null;

    private SlotList<GameObject> TagList(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var l))
        {
            l = new SlotList<GameObject>(static o => ref o.TagSlot);
            _byTag[tag] = l;
        }
        return l;
    }
}
