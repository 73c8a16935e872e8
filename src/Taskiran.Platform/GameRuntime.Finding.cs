using Taskiran.Platform.Objects;

namespace Taskiran.Platform;

// Finding objects by name, tag and behaviour type.
public sealed partial class GameRuntime
{
    /// <summary>The first active, live object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var list = Registry.WithTag(tag);
        if (list == null) return null;
        foreach (var o in list)
            if (o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Fills the caller's list with every active, live object carrying the tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        var list = Registry.WithTag(tag);
        if (list == null) return;
        foreach (var o in list)
            if (o.IsAlive && o.ActiveInHierarchy) into.Add(o);
    }

    /// <summary>The first active, live object with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in Registry.Objects)
            if (o.Name == name && o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first behaviour of type T on an active, live object, or null.</summary>
    public T? FindFirst<T>() where T : Behaviour
    {
        if (!_byType.TryGetValue(typeof(T), out var ofType)) return null;
        foreach (var b in ofType)
            if (!b.Removed && b.Enabled && b.GameObject.IsAlive && b.GameObject.ActiveInHierarchy) return (T)b;
        return null;
    }
}
