using System.Numerics;
using Taskiran.Desktop.Art;
using Taskiran.Platform;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws every visual of the active world objects through the main camera, sorted by layer, then order, then
/// creation. The draw list is kept between frames so drawing allocates nothing.
/// </summary>
public sealed class WorldRenderer
{
    private readonly List<WorldDrawItem> _items = new();

    private static readonly Comparison<WorldDrawItem> DrawOrder = static (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Creation != b.Creation) return a.Creation.CompareTo(b.Creation);
        return a.Slot.CompareTo(b.Slot);
    };

    /// <summary>The visuals drawn last frame, in draw order (read-only use).</summary>
    public IReadOnlyList<WorldDrawItem> LastFrame => _items;

    /// <summary>Fills the draw list from the runtime's objects, in draw order.</summary>
    public void Collect(GameRuntime runtime)
    {
        _items.Clear();
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Visual v && v.Sprite.Length > 0 && v.Color.A > 0)
                    _items.Add(new WorldDrawItem(v, v.Layer, v.Order, o.CreationIndex, c));
        }
        _items.Sort(DrawOrder);
    }

    public void Draw(GameRuntime runtime, in WorldView view)
    {
        var now = runtime.Time.GameTimeExact;
        var time = (float)now;
        for (var i = 0; i < _items.Count; i++)
        {
            var v = _items[i].Visual;
            var o = v.GameObject;
            var p = o.Position;
            var s = o.WorldScale;
            var size = new Vector2(MathF.Abs(v.Size.X * s.X), MathF.Abs(v.Size.Y * s.Y)) * view.PixelsPerUnit;
            if (size.X <= 0 || size.Y <= 0) continue;
            var centre = view.ToPixels(new Vector2(p.X, p.Y));
            if (!view.MayShow(centre, MathF.Max(size.X, size.Y))) continue;
            var rotation = v.KeepUpright ? 0f : WorldView.ToRaylibRotation(o.Rotation);
            var pose = AnimationPose.Of(o, now, out var owner);
            if (!pose.IsNone)
            {
                var q = owner!.Position;
                pose.Apply(view.ToPixels(new Vector2(q.X, q.Y)), size.Y, ref centre, ref size);
                rotation += WorldView.ToRaylibRotation(pose.Tilt);
            }
            var flash = now < v.FlashUntil ? 1f : 0f;
            ArtKit.DrawSprite(new SpriteDraw(v.Sprite, centre, size, rotation, Colors.ToRaylib(v.Color), v.Param, v.Variant,
                time, flash, v.Shadow, o.CreationIndex));
        }
    }
}
