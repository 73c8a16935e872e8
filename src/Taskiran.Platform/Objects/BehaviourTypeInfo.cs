using System.Collections.Concurrent;
using System.Reflection;

namespace Taskiran.Platform.Objects;

/// <summary>Which callbacks a behaviour type overrides, so the frame loop skips the empty ones.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasContacts { get; private init; }

    public static BehaviourTypeInfo For(Type type) => Cache.GetOrAdd(type, t => new BehaviourTypeInfo
    {
        HasUpdate = Overrides(t, nameof(Behaviour.Update)),
        HasFixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        HasContacts = Overrides(t, nameof(Behaviour.OnContactBegin)),
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
