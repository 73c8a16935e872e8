using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Store;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform;

// Creating objects, instantiating templates (from their pools when they can), and waking new behaviours.
public sealed partial class GameRuntime
{
    private readonly List<Behaviour> _awakeQueue = new();
    private readonly Dictionary<Template, Stack<GameObject>> _pools = new();
    private int _constructionDepth;
    private int _nextCreationIndex;

    /// <summary>Creates an empty object. Behaviours added while a scene or template is being built wake once it is complete.</summary>
    public GameObject Create(string name, GameObject? parent = null, string tag = "")
    {
        var o = new GameObject(this, name, tag, _nextCreationIndex++);
        Registry.Add(o);
        if (parent != null) o.SetParent(parent);
        return o;
    }

    /// <summary>Runs a build step during which new behaviours wait to wake until it ends, so links can be set first.</summary>
    public void Build(Action build)
    {
        _constructionDepth++;
        try
        {
            build();
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    /// <summary>Instantiates a template at a position with no rotation; a pooled template gives out a kept instance first.</summary>
    public GameObject Instantiate(Template template, Vector3 position)
    {
        if (template.Pooled && PoolingEnabled && _pools.TryGetValue(template, out var pool) && pool.Count > 0)
            return Revive(pool.Pop(), position);
        _constructionDepth++;
        try
        {
            var root = Create(template.Name, null, template.Tag);
            root.LocalPosition = position;
            template.Build(root);
            if (template.Pooled) Remember(root, template);
            return root;
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    private static void Remember(GameObject o, Template template)
    {
        if (o.ChildCount > 0) throw new InvalidOperationException($"The pooled template '{template.Name}' builds children; a pooled template builds one object.");
        // Index loops: the component list is read through an interface, whose enumerator would be a new object.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].Remember()) return;
        o.Recipe = template;
        o.Built = (o.LocalScale, o.LocalRotation, o.ActiveSelf, o.Tag, o.Name, o.Components.Count);
    }

    /// <summary>A kept instance, given out as its template built it: placed, registered and woken again.</summary>
    private GameObject Revive(GameObject o, Vector3 position)
    {
        _constructionDepth++;
        try
        {
            var built = o.Built;
            // Named and tagged while still out of the registry, which takes it in below.
            o.Name = built.Name;
            o.Tag = built.Tag;
            o.Life++;
            o.CreationIndex = _nextCreationIndex++;
            o.DestroyAt = double.PositiveInfinity;
            o.IsDestroyed = false;
            o.IsMarkedForDestruction = false;
            o.LocalPosition = position;
            o.LocalRotation = built.Rotation;
            o.LocalScale = built.Scale;
            o.SetActive(built.Active);
            Registry.Add(o);
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                c.Restore();
                c.Removed = false;
                c.ComponentMarked = false;
                c.OnAttached();
                OnComponentAdded(c);
            }
            return o;
        }
        finally
        {
            _constructionDepth--;
            if (_constructionDepth == 0) FlushAwake();
        }
    }

    /// <summary>
    /// Puts a destroyed instance of a pooled template to sleep instead of taking it apart; false when it cannot be
    /// used again (a component gained or lost), and then it is destroyed as usual.
    /// </summary>
    private bool Sleep(GameObject o)
    {
        var template = o.Recipe;
        if (template == null || !PoolingEnabled || _unloading || o.ChildCount > 0 || o.Parent != null
            || o.Components.Count != o.Built.Components) return false;
        for (var i = 0; i < o.Components.Count; i++)
            if (o.Components[i] is { Removed: true } or { ComponentMarked: true }) return false;
        for (var i = o.Components.Count - 1; i >= 0; i--)
        {
            var c = o.Components[i];
            if (c is Behaviour { Awakened: true } b) b.OnDestroy();
            c.Removed = true;
            c.OnRemoved();
            if (c is Behaviour behaviour)
            {
                _removedBehaviours.Add(behaviour);
                Routines.StopOwnedBy(behaviour);
            }
        }
        o.IsDestroyed = true;
        Registry.Remove(o);
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new Stack<GameObject>();
            _pools[template] = pool;
        }
        pool.Push(o);
        return true;
    }

    public GameObject Instantiate(Template template, Vector2 position) => Instantiate(template, new Vector3(position, 0));

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        _behaviours.Add(b);
        if (b.WantsUpdate) _updating.Add(b);
        if (b.WantsFixedUpdate) _stepping.Add(b);
        for (var t = b.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            if (!_byType.TryGetValue(t, out var sameType))
            {
                sameType = new List<Behaviour>();
                _byType[t] = sameType;
            }
            sameType.Add(b);
        }
        if (_constructionDepth > 0) _awakeQueue.Add(b);
        else TryAwake(b);
    }

    internal void OnActivated(GameObject o)
    {
        if (_constructionDepth > 0 || !o.ActiveInHierarchy) return;
        WakeTree(o);
    }

    private void WakeTree(GameObject o)
    {
        if (!o.ActiveSelf) return;
        for (var i = 0; i < o.Components.Count; i++)
            if (o.Components[i] is Behaviour { Awakened: false } b && !b.Removed) TryAwake(b);
        for (var i = 0; i < o.ChildCount; i++) WakeTree(o.GetChild(i));
    }

    private void FlushAwake()
    {
        // Awake may build more objects; those are appended and woken in this same pass.
        for (var i = 0; i < _awakeQueue.Count; i++) TryAwake(_awakeQueue[i]);
        _awakeQueue.Clear();
    }

    private void TryAwake(Behaviour b)
    {
        if (b.Awakened || b.Removed || b.IsMarkedForDestruction || !b.GameObject.ActiveInHierarchy) return;
        b.Awakened = true;
        b.Awake();
        if (!b.InStartQueue)
        {
            b.InStartQueue = true;
            _startQueue.Add(b);
        }
    }
}
