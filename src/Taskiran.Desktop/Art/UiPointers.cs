using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// What points at a threat or a prize off screen, drawn pointing right (the image's turn aims it) in the image's
/// tint with the world's dark contour: "pointer.arrow", a broad arrowhead with a notch, "pointer.mark", the small
/// wedge that marks an enemy just past the edge or tips a badge, and "pointer.badge", a dark disc in a ring of the
/// tint that carries the picture of what is pointed at.
/// </summary>
public static class UiPointers
{
    public static void Register(SpriteBook<UiDrawing> book)
    {
        book.Add("pointer.arrow", (r, tint, look, s, t) => UiShapes.Icon(Arrow, r, tint, look, t));
        book.Add("pointer.mark", (r, tint, look, s, t) => UiShapes.Icon(Mark, r, tint, look, t, 0.8f));
        book.Add("pointer.badge", (r, tint, look, s, t) => UiShapes.Icon(Badge, r, tint, look, t));
    }

    private static void Arrow(Pen p, in SpriteDraw d)
    {
        Span<Vector2> head = [new(0.47f, 0f), new(-0.28f, -0.4f), new(-0.1f, 0f), new(-0.28f, 0.4f)];
        p.Poly(head, ArtPalette.White);
        // A lighter edge along the upper flank, as on the other icons.
        p.Line(0.36f, -0.04f, -0.16f, -0.31f, 0.05f, Shade.Alpha(ArtPalette.White, 0.5f));
    }

    private static void Mark(Pen p, in SpriteDraw d)
    {
        Span<Vector2> wedge = [new(0.44f, 0f), new(-0.36f, -0.3f), new(-0.2f, 0f), new(-0.36f, 0.3f)];
        p.Poly(wedge, ArtPalette.White);
    }

    private static void Badge(Pen p, in SpriteDraw d)
    {
        p.Circle(0, 0, 0.46f, ArtPalette.White);
        p.Spot(0, 0, 0.38f, new Color(48, 52, 70, 255));
    }
}
