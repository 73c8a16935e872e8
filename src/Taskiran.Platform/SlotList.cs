using System.Runtime.InteropServices;

namespace Taskiran.Platform;

/// <summary>
/// A list kept in the order things were added, with removal in constant time: a removed item leaves a hole, and the
/// holes are closed (keeping the order) when the list is next read through <see cref="Items"/>, when holes make up
/// half of it as something is added, or when the owner chooses (<see cref="CloseHoles"/>; an owner that must keep
/// places fixed between its own closings turns the second off). Each item remembers its place through the slot accessor.
/// </summary>
internal sealed class SlotList<T>(SlotList<T>.SlotOf slot, bool closeWhenHalfEmpty = true) where T : class
{
    public delegate ref int SlotOf(T item);

    private readonly List<T?> _items = new();

    public int Holes { get; private set; }

    /// <summary>Live items, holes included (as null): for owners that must keep places fixed for a while.</summary>
    public List<T?> WithHoles => _items;

    /// <summary>The live items, without holes.</summary>
    public List<T> Items
    {
        get
        {
            if (Holes > 0) CloseHoles();
            return _items!;
        }
    }

    public int Count => _items.Count - Holes;

    public void Add(T item)
    {
        // A list nobody reads for a while would otherwise grow by every removal; closing the holes here costs as much
        // as the removals that made them.
        if (closeWhenHalfEmpty && Holes > 8 && Holes * 2 > _items.Count) CloseHoles();
        slot(item) = _items.Count;
        _items.Add(item);
    }

    /// <summary>Puts an item before the first that <paramref name="after"/> says it comes before: rare, and as slow as the list is long.</summary>
    public void Insert(T item, Func<T, bool> after)
    {
        var items = Items;
        var i = items.Count;
        while (i > 0 && after(items[i - 1])) i--;
        _items.Insert(i, item);
        for (var k = i; k < _items.Count; k++) slot(_items[k]!) = k;
    }

    /// <summary>Removes the item if it is in this list; false if it was not.</summary>
    public bool Remove(T item)
    {
        ref var at = ref slot(item);
        if (at < 0 || at >= _items.Count || !ReferenceEquals(_items[at], item)) return false;
        _items[at] = null;
        at = -1;
        Holes++;
        return true;
    }

    public void Clear()
    {
        foreach (var item in _items)
            if (item != null) slot(item) = -1;
        _items.Clear();
        Holes = 0;
    }

    public void CloseHoles()
    {
        if (Holes == 0) return;
        // Items before the first hole keep their places and are not looked at; the span's stores do not check types.
        var items = CollectionsMarshal.AsSpan(_items);
        var w = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item == null) continue;
            if (w != i)
            {
                items[w] = item;
                slot(item) = w;
            }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        Holes = 0;
    }
}
