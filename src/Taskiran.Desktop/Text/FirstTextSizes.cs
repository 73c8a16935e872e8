using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Text;

/// <summary>
/// The text sizes a scene's first frame asks for: every shown label's size scaled by its canvas for the window, as
/// the renderer scales it (labels fitted smaller or animated ask for more, and get them when drawn).
/// </summary>
public static class FirstTextSizes
{
    public static List<(float Size, bool Bold)> Of(GameRuntime runtime, Vector2 screen)
    {
        var sizes = new List<(float Size, bool Bold)>();
        var seen = new HashSet<(int Bucket, bool Bold)>();
        foreach (var o in runtime.Objects)
        {
            var label = o.Get<Label>();
            if (label == null || !o.ActiveInHierarchy || label.Text.Length == 0) continue;
            var canvas = CanvasOf(o);
            if (canvas == null) continue;
            var size = label.FontSize * canvas.ScaleFor(screen);
            if (seen.Add((TrueTypeFace.Bucket(size), label.Bold))) sizes.Add((size, label.Bold));
        }
        return sizes;
    }

    private static Canvas? CanvasOf(Platform.Objects.GameObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.Get<Canvas>() is { } c) return c;
        return null;
    }
}
