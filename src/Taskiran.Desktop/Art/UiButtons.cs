using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Buttons stand on a darker lip. Hover lifts and lightens them, pressed pushes them down onto the lip, disabled
/// flattens them to grey with a hatch, and keyboard focus puts the game's focus ring around them (the same thick,
/// breathing ring every focusable control gets), so every state shows by shape as well as by colour.
/// </summary>
public static class UiButtons
{
    // Deep enough that light captions reach 4.5 : 1 on the face, its shine and its focused look alike.
    private static readonly Color Plain = new(30, 70, 150, 255);
    private static readonly Color Primary = new(22, 90, 38, 255);
    private static readonly Color Danger = new(148, 34, 34, 255);
    private static readonly Color Dark = new(40, 46, 72, 255);
    private static readonly Color Round = new(84, 96, 136, 255);

    /// <summary>The face of a disabled button: grey, and dark enough for its light caption.</summary>
    private static readonly Color DisabledFace = new(58, 62, 76, 255);

    public static void Register(SpriteBook<UiDrawing> book)
    {
        book.Add("button", (r, tint, look, s, t) => Button(r, tint, look, s, Plain, false, t));
        book.Add("button.primary", (r, tint, look, s, t) => Button(r, tint, look, s, Primary, false, t));
        book.Add("button.danger", (r, tint, look, s, t) => Button(r, tint, look, s, Danger, false, t));
        book.Add("button.dark", (r, tint, look, s, t) => Button(r, tint, look, s, Dark, false, t));
        book.Add("button.gold", (r, tint, look, s, t) => Button(r, tint, look, s, ArtPalette.Gold, false, t));
        book.Add("button.round", (r, tint, look, s, t) => Button(r, tint, look, s, Round, true, t));
    }

    /// <summary>How far the face stands above its lip, in design units.</summary>
    public const float Lip = 7f;

    public static void Button(Rectangle r, Color tint, UiLook look, float s, Color face, bool round, float time = 0f)
    {
        if (round)
        {
            var side = MathF.Min(r.Width, r.Height);
            r = new Rectangle(r.X + (r.Width - side) / 2, r.Y + (r.Height - side) / 2, side, side);
        }
        var lip = MathF.Min(Lip * s, r.Height * 0.2f);
        var radius = round ? r.Width / 2 : MathF.Min(16f * s, r.Height * 0.4f);
        var color = Shade.Multiply(face, tint);
        var alpha = tint.A / 255f;
        var push = 0f;
        switch (look)
        {
            case UiLook.Hover:
                color = Shade.Lighter(color, 0.06f);
                break;
            case UiLook.Focused:
                color = Shade.Lighter(color, 0.1f);
                Rendering.FocusRing.Draw(r, s, time);
                break;
            case UiLook.Pressed:
                color = Shade.Darker(color, 0.12f);
                push = lip * 0.75f;
                break;
            case UiLook.Disabled:
                color = Shade.Multiply(DisabledFace, tint);
                push = lip * 0.5f;
                break;
        }
        if (look != UiLook.Pressed) UiShapes.Shadow(r, radius, 5f * s, 0.45f * alpha);
        var lipColor = Shade.Darker(color, 0.38f);
        UiShapes.Rounded(UiShapes.Inset(r, -2f * s), radius + 2f * s, Shade.Fade(ArtPalette.Ink, alpha));
        UiShapes.Rounded(r, radius, lipColor);
        var faceRect = new Rectangle(r.X, r.Y + push, r.Width, r.Height - lip);
        if (round) faceRect = new Rectangle(r.X + lip * 0.25f, r.Y + push, r.Width - lip * 0.5f, r.Height - lip);
        UiShapes.Rounded(faceRect, round ? faceRect.Width / 2 : radius, color);
        // Light on the upper half of the face.
        var shine = new Rectangle(faceRect.X + 4f * s, faceRect.Y + 3f * s, faceRect.Width - 8f * s, faceRect.Height * 0.42f);
        if (shine.Width > 0 && shine.Height > 0 && look != UiLook.Disabled)
            UiShapes.Rounded(shine, round ? shine.Width / 2 : MathF.Max(0, radius - 4f * s), Shade.Alpha(ArtPalette.White, (look == UiLook.Hover ? 0.1f : 0.08f) * alpha));
        if (look == UiLook.Disabled) Hatch(faceRect, s, Shade.Alpha(ArtPalette.Ink, 0.22f * alpha));
        if (look == UiLook.Hover) UiShapes.Rounded(UiShapes.Inset(faceRect, -1f * s), radius, Shade.Alpha(ArtPalette.White, 0.06f * alpha));
    }

    /// <summary>Diagonal stripes over a disabled face, kept inside its corners.</summary>
    private static void Hatch(Rectangle r, float s, Color c)
    {
        var step = 14f * s;
        var w = MathF.Max(1f, 3f * s);
        var inset = MathF.Min(r.Height * 0.25f, 10f * s);
        var box = UiShapes.Inset(r, inset);
        if (box.Width <= 0 || box.Height <= 0) return;
        for (var x = box.X - box.Height; x < box.X + box.Width; x += step)
        {
            // Clip the stripe from (x, bottom) to (x + h, top) to the box.
            var x0 = x;
            var y0 = box.Y + box.Height;
            var x1 = x + box.Height;
            var y1 = box.Y;
            if (x0 < box.X)
            {
                y0 -= box.X - x0;
                x0 = box.X;
            }
            if (x1 > box.X + box.Width)
            {
                y1 += x1 - (box.X + box.Width);
                x1 = box.X + box.Width;
            }
            if (x1 > x0) Raylib.DrawLineEx(new System.Numerics.Vector2(x0, y0), new System.Numerics.Vector2(x1, y1), w, c);
        }
    }
}
