using System.Runtime.InteropServices;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Store;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform;

// Destroying objects and components: marked now, removed at the end of the frame, behaviour lists compacted.
public sealed partial class GameRuntime
{
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Object, int Life)> _timedDestroys = new();
    // Behaviours removed since the lists were last compacted.
    private readonly List<Behaviour> _removedBehaviours = new();

    /// <summary>Marks an object (and its children) for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? o)
    {
        if (o == null || o.IsDestroyed || o.IsMarkedForDestruction) return;
        MarkTree(o);
        _destroyQueue.Add(o);
    }

    /// <summary>Destroys an object after a delay of game time; when asked more than once the earliest time wins.</summary>
    public void Destroy(GameObject? o, float delaySeconds)
    {
        if (o == null || o.IsDestroyed || o.IsMarkedForDestruction) return;
        if (delaySeconds <= 0)
        {
            Destroy(o);
            return;
        }
        var at = Time.GameTimeExact + delaySeconds;
        if (double.IsPositiveInfinity(o.DestroyAt)) _timedDestroys.Add((o, o.Life));
        if (at < o.DestroyAt) o.DestroyAt = at;
    }

    /// <summary>Marks one component for removal at the end of the frame.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.ComponentMarked || c.Removed) return;
        c.ComponentMarked = true;
        _componentDestroyQueue.Add(c);
    }

    private static void MarkTree(GameObject o)
    {
        o.IsMarkedForDestruction = true;
        for (var i = 0; i < o.ChildCount; i++) MarkTree(o.GetChild(i));
    }

    private void ProcessDestruction()
    {
        var now = Time.GameTimeExact;
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, life) = _timedDestroys[i];
            if (o.IsDestroyed || o.IsMarkedForDestruction || o.Life != life)
            {
                _timedDestroys.RemoveAt(i);
                continue;
            }
            if (now + GameTime.DueTolerance >= o.DestroyAt)
            {
                _timedDestroys.RemoveAt(i);
                Destroy(o);
            }
        }
        // OnDestroy callbacks may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++) RemoveComponent(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (var i = 0; i < _destroyQueue.Count; i++) DestroyTree(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        CompactBehaviours();
    }

    private void DestroyTree(GameObject o)
    {
        if (o.IsDestroyed) return;
        o.IsMarkedForDestruction = true;
        if (o.Recipe != null && Sleep(o)) return;
        for (var i = o.ChildCount - 1; i >= 0; i--) DestroyTree(o.GetChild(i));
        for (var i = o.Components.Count - 1; i >= 0; i--) RemoveComponent(o.Components[i]);
        o.DetachFromParent();
        o.IsDestroyed = true;
        Registry.Remove(o);
    }

    private void RemoveComponent(Component c)
    {
        if (c.Removed) return;
        if (c is Behaviour { Awakened: true } b)
            b.OnDestroy();
        c.Removed = true;
        c.OnRemoved();
        if (c is Behaviour behaviour)
        {
            _removedBehaviours.Add(behaviour);
            Routines.StopOwnedBy(behaviour);
        }
        c.GameObject.RemoveComponentNow(c);
    }

    private static void DropRemoved(List<Behaviour> list)
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].Removed) list[w++] = list[i];
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    // Compares places with the few that left, so that a crowd's behaviours are not looked at when one shot goes:
    // the list is moved up through a span, whose stores do not check the stored object's type as a list's do.
    private static void DropRemoved(List<Behaviour> list, List<Behaviour> removed)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var w = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var b = items[i];
            if (IsAmong(b, removed) && b.Removed) continue;
            if (w != i) items[w] = b;
            w++;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    private static bool IsAmong(Behaviour b, List<Behaviour> removed)
    {
        foreach (var r in removed)
            if (ReferenceEquals(r, b)) return true;
        return false;
    }

    private const int FewRemoved = 16;

    private void CompactBehaviours()
    {
        if (_removedBehaviours.Count == 0) return;
        if (_removedBehaviours.Count <= FewRemoved)
        {
            DropRemoved(_behaviours, _removedBehaviours);
            DropRemoved(_updating, _removedBehaviours);
            DropRemoved(_stepping, _removedBehaviours);
            DropRemoved(_startQueue, _removedBehaviours);
            foreach (var ofType in _byType.Values) DropRemoved(ofType, _removedBehaviours);
        }
        else
        {
            DropRemoved(_behaviours);
            DropRemoved(_updating);
            DropRemoved(_stepping);
            DropRemoved(_startQueue);
            foreach (var ofType in _byType.Values) DropRemoved(ofType);
        }
        _removedBehaviours.Clear();
    }
}
