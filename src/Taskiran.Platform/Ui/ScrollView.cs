using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// A horizontal scroll view: its <see cref="Content"/> object holds the entries as children, laid out in a row by
/// <see cref="Spacing"/>; dragging the view moves the content and the scroll bar value with it.
/// </summary>
public sealed class ScrollView : Behaviour, IPointerDownHandler, IDragHandler
{
    public GameObject? Content { get; set; }

    public ScrollBar? ScrollBar { get; set; }

    /// <summary>Distance between entry centres, in design units.</summary>
    public float Spacing { get; set; } = 400;

    public override void Update() => LayOut();

    public void OnPointerDown(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (ScrollBar == null || Content == null) return;
        var range = ScrollRange;
        if (range <= 0) return;
        var canvas = GameObject.Get<UiRect>()?.Canvas;
        var scale = canvas?.ScaleFor(Runtime.Screen.Size) ?? 1f;
        ScrollBar.Value -= e.Delta.X / scale / range;
        LayOut();
    }

    /// <summary>Design units between the first and the last entry.</summary>
    public float ScrollRange => Content == null ? 0 : Math.Max(0, Content.ChildCount - 1) * Spacing;

    /// <summary>Places the entries so the entry at the scroll bar's value sits in the view's centre.</summary>
    public void LayOut()
    {
        if (Content == null) return;
        var value = ScrollBar?.Value ?? 0f;
        var shift = -value * ScrollRange;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            var rect = Content.GetChild(i).Get<UiRect>();
            if (rect != null) rect.AnchoredPosition = new Vector2(shift + i * Spacing, rect.AnchoredPosition.Y);
        }
        if (ScrollBar != null && Content.ChildCount > 0) ScrollBar.HandleSize = 1f / Content.ChildCount;
    }
}
