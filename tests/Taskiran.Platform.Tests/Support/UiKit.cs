using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Support;

/// <summary>Small builders for user-interface fixtures.</summary>
public static class UiKit
{
    public static GameObject Canvas(TestWorld world, string name = "canvas", int sortOrder = 0)
    {
        var o = world.Create(name);
        o.Add<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>A rectangle anchored and pivoted at the same point of its parent.</summary>
    public static UiRect Rect(TestWorld world, string name, GameObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, bool raycast = true)
    {
        var o = world.Create(name, parent);
        var r = o.Add<UiRect>().Place(anchor, pivot, position, size);
        r.RaycastTarget = raycast;
        return r;
    }

    /// <summary>A centred, clickable button whose clicks are counted into the journal as "name.Click".</summary>
    public static Button Button(TestWorld world, string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var r = Rect(world, name, parent, Vector2.Zero, new Vector2(0.5f), centre, size);
        var journal = world.Journal;
        return r.GameObject.Add<Button>().OnClick(() => journal.Add(name + ".Click"));
    }

    /// <summary>A raycast rectangle with a pointer probe, like a stick area.</summary>
    public static PointerProbe Pad(TestWorld world, string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var r = Rect(world, name, parent, Vector2.Zero, new Vector2(0.5f), centre, size);
        PointerProbe? probe = null;
        world.Runtime.Build(() =>
        {
            probe = r.GameObject.Add<PointerProbe>();
            probe.Journal = world.Journal;
        });
        return probe!;
    }
}
