using Taskiran.Platform;
using Taskiran.Platform.Objects;

namespace Taskiran.Reliability.Tests.Fuzz;

/// <summary>Which of a list of named screens and popups have been on screen at some moment of the run.</summary>
internal sealed class ScreenWatch(IReadOnlyList<string> names)
{
    private readonly Dictionary<string, GameObject> _found = new(StringComparer.Ordinal);
    private int _sceneLoads = -1;

    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Unseen => names.Where(n => !Seen.Contains(n));

    public void Look(GameRuntime rt)
    {
        if (rt.SceneLoads != _sceneLoads)
        {
            _sceneLoads = rt.SceneLoads;
            _found.Clear();
            foreach (var o in rt.Objects)
                if (!_found.ContainsKey(o.Name) && names.Contains(o.Name)) _found[o.Name] = o;
        }
        foreach (var (name, o) in _found)
            if (o.IsAlive && o.ActiveInHierarchy) Seen.Add(name);
    }
}
