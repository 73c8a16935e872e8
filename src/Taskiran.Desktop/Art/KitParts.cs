using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Pictures frames are put together from beside the named sprites: the soft disc every glow and wind-up is drawn
/// with, and one picture per particle style. They are not sprites of their own, so the gallery does not list them.
/// </summary>
public static class KitParts
{
    public const string Glow = "part.glow";

    /// <summary>The part drawn for each particle style, in <see cref="Particles.Styles"/> order.</summary>
    public static readonly IReadOnlyList<string> ParticleParts = ["part.puff", "part.spark", "part.coin", "part.star"];

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // A soft gradient looks the same at any size: one small picture, scaled.
        book.Add(Glow, new SpriteRecipe(GlowDisc, Outlined: false) { Motion = new SpriteMotion { FixedSize = 64, Extent = 0.5f }, Shape = SpriteShape.Round });
        for (var i = 0; i < Particles.Styles.Count; i++)
        {
            var style = Particles.Styles[i];
            // The emitter's colour is part of a particle's picture (a coin stays gold whatever it is).
            var motion = new SpriteMotion { TintBaked = true, Extent = Particles.ExtentOf(style), FixedSize = style == "puff" ? 64 : 0 };
            book.Add(ParticleParts[i], new SpriteRecipe((Pen p, in SpriteDraw d) =>
                Particles.DrawPicture(style, d.Centre, MathF.Min(d.Size.X, d.Size.Y), d.Tint, SpriteRunner.PixelScale(d)), Outlined: false)
            {
                Motion = motion,
                Shape = SpriteShape.Round,
            });
        }
    }

    /// <summary>The part for a particle style, or null for a style that has none.</summary>
    public static string? ParticlePart(string style)
    {
        for (var i = 0; i < Particles.Styles.Count; i++)
            if (Particles.Styles[i] == style) return ParticleParts[i];
        return null;
    }

    private static void GlowDisc(Pen p, in SpriteDraw d)
    {
        var r = MathF.Min(d.Size.X, d.Size.Y) * 0.5f;
        Pen.RadialFan(d.Centre, r, r, Color.White, new Color(255, 255, 255, 0));
    }
}
