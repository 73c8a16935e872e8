using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// A rectangle of the user interface, placed in its parent's rectangle (or the canvas) by anchors, pivot, anchored
/// position and size, with y pointing up:
/// the anchors mark points of the parent (0 … 1 on each axis); with both anchors equal the rectangle has
/// <see cref="Size"/>, and its pivot sits at the anchor point plus <see cref="AnchoredPosition"/>. When the anchors
/// differ the rectangle stretches with the parent and <see cref="Size"/> is added to the anchored span.
/// The object's local scale scales the rectangle about its pivot (children included).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>True when this rectangle takes pointer events (images, buttons, sticks); plain layout rectangles do not.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// False leaves this rectangle and everything under it undrawn. Nothing else changes: it stays active, its
    /// behaviours run and it takes presses as before.
    /// </summary>
    public bool Drawn { get; set; } = true;

    /// <summary>Sets both anchors and the pivot to the same point, with a size and an offset from that point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by the given margin.</summary>
    public UiRect Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The canvas this rectangle belongs to, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var c = o.Get<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>The parent's rectangle in the parent's own frame (origin at its pivot), or the canvas (origin lower left).</summary>
    private void ParentRect(out Vector2 min, out Vector2 size)
    {
        var parent = GameObject.Parent;
        var parentRect = parent?.Get<UiRect>();
        if (parentRect != null)
        {
            size = parentRect.RectSize;
            min = -size * parentRect.Pivot;
            return;
        }
        min = Vector2.Zero;
        size = parent?.Get<Canvas>()?.DesignSize ?? GameObject.Get<Canvas>()?.DesignSize ?? Canvas.DefaultDesignSize;
    }

    /// <summary>This rectangle in its parent's frame, unscaled: lower-left corner and size.</summary>
    public void LocalRect(out Vector2 min, out Vector2 size)
    {
        ParentRect(out var pMin, out var pSize);
        var aMin = pMin + pSize * AnchorMin;
        var aMax = pMin + pSize * AnchorMax;
        size = aMax - aMin + Size;
        var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        min = pivotPos - size * Pivot;
    }

    /// <summary>Where this rectangle's pivot sits in its parent's frame.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            LocalRect(out var min, out var size);
            return min + size * Pivot;
        }
    }

    /// <summary>Width and height in this rectangle's own (unscaled) units.</summary>
    public Vector2 RectSize
    {
        get
        {
            ParentRect(out _, out var pSize);
            return pSize * (AnchorMax - AnchorMin) + Size;
        }
    }

    /// <summary>Maps a point relative to this rectangle's pivot (own units) to canvas design space, through every scale above.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        var point = local;
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var r = o.Get<UiRect>();
            if (r == null) break;
            var s = o.LocalScale;
            point = r.PivotInParent + new Vector2(point.X * s.X, point.Y * s.Y);
        }
        return point;
    }

    /// <summary>The inverse of <see cref="LocalToCanvas"/>.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        var chain = RectChain();
        var point = canvasPoint;
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var r = chain[i];
            var s = r.GameObject.LocalScale;
            var rel = point - r.PivotInParent;
            point = new Vector2(s.X == 0 ? 0 : rel.X / s.X, s.Y == 0 ? 0 : rel.Y / s.Y);
        }
        return point;
    }

    /// <summary>Rectangle in canvas design space (after scales): lower-left corner and size.</summary>
    public void CanvasRect(out Vector2 min, out Vector2 size)
    {
        var own = RectSize;
        var lower = -own * Pivot;
        var a = LocalToCanvas(lower);
        var b = LocalToCanvas(lower + own);
        min = Vector2.Min(a, b);
        size = Vector2.Abs(b - a);
    }

    /// <summary>
    /// Converts a screen point (pixels, origin lower left) to a point relative to this rectangle's pivot, in its own
    /// unscaled units. Fails when the point lies outside the canvas's design space.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas == null) return false;
        if (!canvas.ScreenToCanvas(Runtime.Screen.Size, screenPoint, out var cp)) return false;
        local = CanvasToLocal(cp);
        return true;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        CanvasRect(out var min, out var size);
        return canvasPoint.X >= min.X && canvasPoint.Y >= min.Y && canvasPoint.X <= min.X + size.X && canvasPoint.Y <= min.Y + size.Y;
    }

    [ThreadStatic] private static List<UiRect>? _chain;

    private List<UiRect> RectChain()
    {
        var chain = _chain ??= new List<UiRect>();
        chain.Clear();
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var r = o.Get<UiRect>();
            if (r == null) break;
            chain.Add(r);
        }
        return chain;
    }
}
