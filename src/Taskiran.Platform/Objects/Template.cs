namespace Taskiran.Platform.Objects;

/// <summary>An object recipe: instantiating it creates a root object at a position, with no rotation, and lets the recipe fill it.</summary>
public sealed class Template(string name, Action<GameObject> build, string tag = "")
{
    public string Name { get; } = name;

    public string Tag { get; } = tag;

    /// <summary>
    /// Instances are kept when destroyed and given out again by the next instantiation, so things made many times a
    /// second (shots, trails, effects) cost nothing once the battle is under way. A kept instance comes back as it was
    /// built: the template's values stand, every engine component is as the template left it, and every behaviour
    /// wakes and starts again; so a behaviour on a pooled template sets whatever it changes during its life in its
    /// Awake or Start. The recipe must build one object (no children); an instance that gained or lost a component
    /// during its life, or carries one that cannot be set back, is destroyed as usual instead.
    /// </summary>
    public bool Pooled { get; init; }

    internal Action<GameObject> Build { get; } = build;

    public override string ToString() => Name;
}
