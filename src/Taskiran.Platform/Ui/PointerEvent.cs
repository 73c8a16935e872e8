using System.Numerics;

namespace Taskiran.Platform.Ui;

/// <summary>A pointer event delivered by the UI: which pointer, where on the screen (pixels, origin lower left), and how far it moved.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
