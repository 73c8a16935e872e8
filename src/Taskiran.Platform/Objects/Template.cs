namespace Taskiran.Platform.Objects;

/// <summary>An object recipe: instantiating it creates a root object at a position, with no rotation, and lets the recipe fill it.</summary>
public sealed class Template(string name, Action<GameObject> build, string tag = "")
{
    public string Name { get; } = name;

    public string Tag { get; } = tag;

    internal Action<GameObject> Build { get; } = build;

    public override string ToString() => Name;
}
