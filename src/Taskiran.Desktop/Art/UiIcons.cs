/*
 * Builds the interface icons as small vector recipes and registers each in the UI drawing book
 * under an "icon." name. Register hands every recipe to Add, which wraps it so that UiShapes.Icon
 * runs it for a given rectangle, tint and look. The recipes work in a unit space with 0,0 in the
 * middle and y growing downward, and their coordinates stay within half a unit of it. They paint
 * back to front, so the order of pen calls decides what covers what. None of them reads its
 * SpriteDraw, so their shapes do not depend on time or seed.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The interface icons, drawn with the same contour as the world so they sit in one style: money, locks, ticks,
/// hearts, weapons, arrows, media keys and the rest. Each fills the square in the middle of its rectangle.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Shared by the heart, the video badge and the route on the map, so a change here recolours
    /// all three.
    /// </summary>
    private static readonly Color Red = new(232, 70, 70, 255);
    private static readonly Color Paper = new(240, 226, 190, 255);

    /// <summary>
    /// The arrows go through lambdas because Arrow takes an angle instead of a SpriteDraw; the
    /// lambda spells out its parameter types since the delegate passes the second one by "in".
    /// </summary>
    public static void Register(SpriteBook<UiDrawing> book)
    {
        Add(book, "icon.coin", Coin);
        Add(book, "icon.lock", Lock);
        Add(book, "icon.check", Check);
        Add(book, "icon.star", Star);
        Add(book, "icon.heart", Heart);
        Add(book, "icon.sword", Sword);
        Add(book, "icon.shield", Shield);
        Add(book, "icon.lightning", Lightning);
        Add(book, "icon.gear", Gear);
        Add(book, "icon.arrow.left", (Pen p, in SpriteDraw d) => Arrow(p, 180f));
        Add(book, "icon.arrow.right", (Pen p, in SpriteDraw d) => Arrow(p, 0f));
        Add(book, "icon.arrow.up", (Pen p, in SpriteDraw d) => Arrow(p, 270f));
        Add(book, "icon.arrow.down", (Pen p, in SpriteDraw d) => Arrow(p, 90f));
        Add(book, "icon.pause", Pause);
        Add(book, "icon.play", Play);
        Add(book, "icon.close", Close);
        Add(book, "icon.video", Video);
        Add(book, "icon.trophy", Trophy);
        Add(book, "icon.map", Map);
        Add(book, "icon.info", Info);
    }

    /// <summary>
    /// Adapts a pen recipe to the UiDrawing signature. The scale s is dropped because an icon is
    /// sized by its rectangle alone, while tint and look go on to UiShapes.Icon and never reach the
    /// recipe as arguments.
    /// </summary>
    private static void Add(SpriteBook<UiDrawing> book, string name, SpriteDrawing draw) =>
        book.Add(name, (r, tint, look, s, t) => UiShapes.Icon(draw, r, tint, look, t));

    public static void Coin(Pen p, in SpriteDraw d)
    {
        p.Circle(0, 0, 0.44f, ArtPalette.GoldDeep);
        // The face sits 0.03 above the rim's centre, which leaves 0.09 of dark rim below it (0.44
        // - 0.35) but only 0.03 above, so the coin looks thick.
        p.Spot(0, -0.03f, 0.38f, ArtPalette.Gold);
        p.Arc(0, -0.03f, 0.29f, 0.05f, 0, 360, ArtPalette.GoldDeep);
        p.PatchStar(0, -0.03f, 5, 0.17f, 0.075f, 0, ArtPalette.GoldDeep);
        p.Arc(0, -0.03f, 0.33f, 0.04f, 200, 260, ArtPalette.GoldLight);
    }

    private static void Lock(Pen p, in SpriteDraw d)
    {
        // The half ring ends at x ±0.2, y -0.12, exactly where the two straight legs start; move
        // one and the others must follow. The body comes afterwards and hides the legs' lower
        // ends, since its top edge is at -0.09 and they reach down to 0.02.
        p.Band(0, -0.12f, 0.2f, 0.1f, 180, 360, ArtPalette.Steel);
        p.Capsule(-0.2f, -0.12f, -0.2f, 0.02f, 0.05f, ArtPalette.Steel);
        p.Capsule(0.2f, -0.12f, 0.2f, 0.02f, 0.05f, ArtPalette.Steel);
        p.Box(0, 0.16f, 0.66f, 0.5f, ArtPalette.Gold);
        p.PatchBox(0, 0.38f, 0.66f, 0.06f, ArtPalette.GoldDeep);
        p.Spot(0, 0.11f, 0.075f, ArtPalette.Ink);
        p.PatchBox(0, 0.21f, 0.05f, 0.14f, ArtPalette.Ink);
    }

    private static void Check(Pen p, in SpriteDraw d)
    {
        // Both strokes share the point (-0.1, 0.26), which keeps the elbow of the tick closed.
        p.Capsule(-0.32f, 0.02f, -0.1f, 0.26f, 0.085f, ArtPalette.Good);
        p.Capsule(-0.1f, 0.26f, 0.34f, -0.26f, 0.085f, ArtPalette.Good);
    }

    private static void Star(Pen p, in SpriteDraw d)
    {
        p.Star(0, 0.03f, 5, 0.47f, 0.2f, 0, ArtPalette.Gold);
        p.PatchStar(-0.04f, -0.02f, 5, 0.2f, 0.09f, 0, ArtPalette.GoldLight);
    }

    private static void Heart(Pen p, in SpriteDraw d)
    {
        p.Circle(-0.18f, -0.1f, 0.22f, Red);
        p.Circle(0.18f, -0.1f, 0.22f, Red);
        Span<Vector2> tip = stackalloc Vector2[4];
        // The wide corners lie on the circles' outer edges: at y -0.03 a circle reaches 0.18 +
        // √(0.22² - 0.07²) ≈ 0.39 from the middle, so the sides run on from the lobes without a
        // step.
        tip[0] = new(-0.39f, -0.03f);
        tip[1] = new(0.39f, -0.03f);
        tip[2] = new(0.06f, 0.36f);
        tip[3] = new(-0.06f, 0.36f);
        p.Poly(tip, Red);
        p.Oval(-0.2f, -0.16f, 0.08f, 0.05f, Shade.Lighter(Red, 0.5f), -30);
    }

    private static void Sword(Pen p, in SpriteDraw d)
    {
        // Diagonal, point to the upper right: a long kite from the hilt to the point.
        var along = Vector2.Normalize(new Vector2(1, -1));
        // A quarter turn of the blade's direction, scaled to half its width: about (0.053, 0.053),
        // giving a blade 0.15 wide.
        var across = new Vector2(-along.Y, along.X) * 0.075f;
        var tip = new Vector2(0.42f, -0.42f);
        var hilt = new Vector2(-0.14f, 0.14f);
        var shoulder = tip - along * 0.12f;
        Span<Vector2> blade = stackalloc Vector2[5];
        blade[0] = tip;
        blade[1] = shoulder + across;
        blade[2] = hilt + across;
        blade[3] = hilt - across;
        blade[4] = shoulder - across;
        p.Poly(blade, ArtPalette.Steel);
        // The guard crosses the blade at a right angle with its middle at (-0.16, 0.16), just past
        // the blade's square end, so it covers that end. The grip starts from the same point.
        p.Capsule(-0.3f, 0.02f, -0.02f, 0.3f, 0.05f, ArtPalette.Gold);
        p.Capsule(-0.16f, 0.16f, -0.32f, 0.32f, 0.045f, ArtPalette.WoodDeep);
        p.Circle(-0.36f, 0.36f, 0.065f, ArtPalette.Gold);
        p.Line(0.34f, -0.34f, -0.1f, 0.1f, 0.025f, ArtPalette.White);
    }

    private static void Shield(Pen p, in SpriteDraw d)
    {
        Span<Vector2> shape = stackalloc Vector2[7];
        shape[0] = new(-0.36f, -0.38f);
        shape[1] = new(0f, -0.46f);
        shape[2] = new(0.36f, -0.38f);
        shape[3] = new(0.36f, 0.0f);
        shape[4] = new(0.2f, 0.3f);
        shape[5] = new(0f, 0.46f);
        shape[6] = new(-0.2f, 0.3f);
        p.Poly(shape, ArtPalette.Steel);
        Span<Vector2> face = stackalloc Vector2[7];
        // Shrinking the outline about the middle leaves an even-looking steel border. The gold
        // cross has to fit this smaller face, whose sides are at ±0.27 and whose tips are near
        // -0.34 and 0.36.
        for (var i = 0; i < shape.Length; i++) face[i] = shape[i] * 0.76f + new Vector2(0, 0.01f);
        p.Patch(face, ArtPalette.Blue);
        p.Line(0, -0.3f, 0, 0.32f, 0.06f, ArtPalette.Gold);
        p.Line(-0.24f, -0.1f, 0.24f, -0.1f, 0.06f, ArtPalette.Gold);
    }

    /// <summary>
    /// The whole bolt is concave at its notches, so it is built from two convex quads that meet
    /// along the edge from (-0.24, 0.02) to (0.08, -0.06). The third quad lies across that edge and
    /// must come after both to cover the seam.
    /// </summary>
    private static void Lightning(Pen p, in SpriteDraw d)
    {
        Span<Vector2> top = stackalloc Vector2[4];
        top[0] = new(0.02f, -0.46f);
        top[1] = new(0.3f, -0.46f);
        top[2] = new(0.08f, -0.06f);
        top[3] = new(-0.24f, 0.02f);
        Span<Vector2> bottom = stackalloc Vector2[4];
        bottom[0] = new(-0.24f, 0.02f);
        bottom[1] = new(0.08f, -0.06f);
        bottom[2] = new(0.26f, -0.06f);
        bottom[3] = new(-0.16f, 0.48f);
        Span<Vector2> joint = stackalloc Vector2[4];
        joint[0] = new(-0.24f, 0.02f);
        joint[1] = new(0.08f, -0.1f);
        joint[2] = new(0.26f, -0.06f);
        joint[3] = new(-0.04f, 0.08f);
        p.Poly(top, ArtPalette.Yellow);
        p.Poly(bottom, ArtPalette.Yellow);
        p.Poly(joint, ArtPalette.Yellow);
        p.Line(0.08f, -0.38f, -0.08f, -0.06f, 0.04f, Shade.Lighter(ArtPalette.Yellow, 0.6f));
    }

    private static void Gear(Pen p, in SpriteDraw d)
    {
        const int teeth = 8;
        Span<Vector2> pts = stackalloc Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.PI * 2f / teeth;
            const float half = MathF.PI / teeth;
            // Four corners per tooth in rising angle: foot, tip, tip, foot. With 8 teeth half is
            // 22.5°, so the feet are at ±21.4° and the tips at ±10.1°; factors below 1 keep
            // neighbouring teeth from overlapping and the outline from crossing itself.
            pts[i * 4] = Polar(a - half * 0.95f, 0.33f);
            pts[i * 4 + 1] = Polar(a - half * 0.45f, 0.46f);
            pts[i * 4 + 2] = Polar(a + half * 0.45f, 0.46f);
            pts[i * 4 + 3] = Polar(a + half * 0.95f, 0.33f);
        }
        p.Poly(pts, ArtPalette.Steel);
        p.Arc(0, 0, 0.25f, 0.06f, 0, 360, ArtPalette.SteelDeep);
        p.Spot(0, 0, 0.12f, ArtPalette.Ink);
    }

    /// <summary>
    /// Laid out pointing right, then every point is turned by the given degrees. The shaft runs to
    /// 0.1 while the head's base is at 0.02, so the overlap leaves no gap between them at any
    /// angle.
    /// </summary>
    private static void Arrow(Pen p, float degrees)
    {
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = Turn(0.44f, 0f, degrees);
        head[1] = Turn(0.02f, -0.38f, degrees);
        head[2] = Turn(0.02f, 0.38f, degrees);
        var a = Turn(-0.38f, 0, degrees);
        var b = Turn(0.1f, 0, degrees);
        p.Capsule(a.X, a.Y, b.X, b.Y, 0.11f, ArtPalette.White);
        p.Poly(head, ArtPalette.White);
    }

    private static void Pause(Pen p, in SpriteDraw d)
    {
        p.Capsule(-0.16f, -0.3f, -0.16f, 0.3f, 0.1f, ArtPalette.White);
        p.Capsule(0.16f, -0.3f, 0.16f, 0.3f, 0.1f, ArtPalette.White);
    }

    private static void Play(Pen p, in SpriteDraw d)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        // The back edge is nearer the middle than the point (0.26 against 0.42), which puts the
        // triangle's centre of mass close to 0 so it looks centred.
        tri[0] = new(-0.26f, -0.4f);
        tri[1] = new(0.42f, 0f);
        tri[2] = new(-0.26f, 0.4f);
        p.Poly(tri, ArtPalette.White);
    }

    private static void Close(Pen p, in SpriteDraw d)
    {
        p.Capsule(-0.3f, -0.3f, 0.3f, 0.3f, 0.1f, ArtPalette.White);
        p.Capsule(-0.3f, 0.3f, 0.3f, -0.3f, 0.1f, ArtPalette.White);
    }

    private static void Video(Pen p, in SpriteDraw d)
    {
        p.Box(0, 0, 0.9f, 0.66f, Red);
        p.PatchBox(0, -0.25f, 0.8f, 0.08f, Shade.Lighter(Red, 0.3f));
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new(-0.12f, -0.18f);
        tri[1] = new(0.2f, 0f);
        tri[2] = new(-0.12f, 0.18f);
        p.Patch(tri, ArtPalette.White);
    }

    private static void Trophy(Pen p, in SpriteDraw d)
    {
        // The handles go first so that the cup covers the places where they join it. The right one
        // sweeps from -90 to 90 rather than from 270, so its angles still rise and pass through 0
        // on the outer side.
        p.Band(-0.28f, -0.16f, 0.12f, 0.06f, 90, 270, ArtPalette.GoldDeep);
        p.Band(0.28f, -0.16f, 0.12f, 0.06f, -90, 90, ArtPalette.GoldDeep);
        p.Box(0, 0.38f, 0.5f, 0.12f, ArtPalette.GoldDeep);
        p.Box(0, 0.24f, 0.1f, 0.2f, ArtPalette.Gold);
        Span<Vector2> cup = stackalloc Vector2[6];
        cup[0] = new(-0.32f, -0.36f);
        cup[1] = new(0.32f, -0.36f);
        cup[2] = new(0.28f, -0.06f);
        cup[3] = new(0.12f, 0.12f);
        cup[4] = new(-0.12f, 0.12f);
        cup[5] = new(-0.28f, -0.06f);
        p.Poly(cup, ArtPalette.Gold);
        p.PatchStar(0, -0.14f, 5, 0.12f, 0.05f, 0, ArtPalette.GoldLight);
        p.Line(-0.22f, -0.3f, -0.18f, -0.06f, 0.04f, ArtPalette.GoldLight);
    }

    private static void Map(Pen p, in SpriteDraw d)
    {
        // Three folds of a paper map.
        Span<Vector2> fold = stackalloc Vector2[4];
        for (var k = 0; k < 3; k++)
        {
            var x0 = -0.42f + k * 0.28f;
            // The sign flips with each fold, and a fold's right edge uses the opposite sign of its
            // left, so neighbours share an edge: fold 0 ends with its top at -0.38 and fold 1
            // starts there. The 0.28 step must equal the fold's width for the same reason.
            var lift = (k & 1) == 0 ? 0.06f : -0.06f;
            fold[0] = new(x0, -0.32f + lift);
            fold[1] = new(x0 + 0.28f, -0.32f - lift);
            fold[2] = new(x0 + 0.28f, 0.36f - lift);
            fold[3] = new(x0, 0.36f + lift);
            p.Poly(fold, (k & 1) == 0 ? Paper : Shade.Darker(Paper, 0.12f));
        }
        p.Line(-0.3f, 0.2f, -0.12f, 0.02f, 0.03f, Red);
        p.Line(-0.12f, 0.02f, 0.06f, 0.12f, 0.03f, Red);
        p.Line(0.06f, 0.12f, 0.2f, -0.1f, 0.03f, Red);
        // The cross marks the goal, centred at (0.22, -0.13) beside the end of the route.
        p.Line(0.15f, -0.2f, 0.29f, -0.06f, 0.04f, Red);
        p.Line(0.29f, -0.2f, 0.15f, -0.06f, 0.04f, Red);
    }

    private static void Info(Pen p, in SpriteDraw d)
    {
        p.Circle(0, 0, 0.44f, ArtPalette.Accent);
        p.Spot(0, -0.2f, 0.07f, ArtPalette.White);
        p.Line(0, -0.04f, 0, 0.24f, 0.12f, ArtPalette.White);
    }

    private static Vector2 Polar(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r);

    /// <summary>
    /// Rotates a point about the middle. As y grows downward, positive degrees turn clockwise on
    /// screen: (0.44, 0) at 90° becomes (0, 0.44), which is the down arrow's tip.
    /// </summary>
    private static Vector2 Turn(float x, float y, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2(x * c - y * s, x * s + y * c);
    }
}
