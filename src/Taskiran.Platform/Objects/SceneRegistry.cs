/*
 * Keeps scenes in one list that Register fills and both TryGet overloads scan from the start, by
 * name or by build index.
 */
namespace Taskiran.Platform.Objects;

/// <summary>Scenes by name and build index; each is a build function that creates the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, int Index, Action<GameRuntime> Build)> _scenes = new();

    public void Register(string name, int buildIndex, Action<GameRuntime> build)
    {
        // Either match alone refuses, before anything is added: after ("A", 0), both ("A", 1) and
        // ("B", 0) throw, so each lookup has at most one answer.
        if (_scenes.Any(s => s.Name == name || s.Index == buildIndex))
            throw new InvalidOperationException($"A scene named '{name}' or with build index {buildIndex} is already registered.");
        _scenes.Add((name, buildIndex, build));
    }

    public bool TryGet(string name, out (string Name, int Index, Action<GameRuntime> Build) scene)
    {
        foreach (var s in _scenes)
            if (s.Name == name) { scene = s; return true; }
        // On a miss Build is null, so check the result before calling it.
        scene = default;
        return false;
    }

    public bool TryGet(int index, out (string Name, int Index, Action<GameRuntime> Build) scene)
    {
        foreach (var s in _scenes)
            if (s.Index == index) { scene = s; return true; }
        scene = default;
        return false;
    }

    /// <summary>
    /// Sorted anew on each enumeration, so scenes registered later appear in index order.
    /// </summary>
    public IEnumerable<string> Names => _scenes.OrderBy(s => s.Index).Select(s => s.Name);
}
