using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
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
        HasContacts = Overrides(t, nameof(Behaviour.OnContactBegin), typeof(GameObject)),
    });

    // A published native copy keeps the game's assemblies, and so every behaviour's methods, whole.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Behaviour types come from assemblies a published copy keeps whole.")]
    private static bool Overrides(Type t, string name, params Type[] parameters)
    {
        // Look the callback up by its exact signature: a behaviour may have helpers of the same name.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, null, parameters, null);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
