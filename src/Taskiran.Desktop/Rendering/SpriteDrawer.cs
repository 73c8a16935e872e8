using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws sprites from the <see cref="SpriteCache"/>: <see cref="Plan"/> works out the pictures a sprite shows now and
/// asks for the missing ones, <see cref="Draw"/> draws them turned, scaled and lifted (or, while a picture is not
/// painted yet, the recipe itself, once). Drawing a painted sprite is a few textured quads from one page.
/// </summary>
public sealed class SpriteDrawer(SpriteCache cache)
{
    /// <summary>The ground shadow under standing things: offset and size in sprite sides, and its darkness.</summary>
    private static readonly Vector2 ShadowOffset = new(0.05f, 0.1f);
    private static readonly Vector2 ShadowSize = new(0.8f, 0.6f);
    private const float ShadowAlpha = 0.42f;

    private static readonly int ShadowLook = ArtKit.LookOf("shadow");
    private static readonly int GlowLook = ArtKit.LookOf(KitParts.Glow);
    private static readonly SpriteRecipe ShadowRecipe = ArtKit.LookRecipe(ShadowLook);
    private static readonly SpriteRecipe GlowRecipe = ArtKit.LookRecipe(GlowLook);

    private readonly Pen _pen = new();

    public SpriteCache Cache => cache;

    /// <summary>Sprites planned so far (each sprite drawn, each frame).</summary>
    public int Planned { get; private set; }

    /// <summary>Sprites drawn from their recipes so far because their picture was not painted yet (a warmed-up frame draws none).</summary>
    public int DirectDraws { get; private set; }

    /// <summary>
    /// Plans a sprite: <paramref name="d"/> in screen pixels with its size before any animation pose, which
    /// <paramref name="poseScale"/> then scales; <paramref name="time"/> drives its idle loop and blink;
    /// <paramref name="alpha"/> fades it (trail copies). <paramref name="exact"/> pictures (on the interface) are
    /// painted at their own size and drawn on whole pixels, one to one.
    /// </summary>
    public SpriteShot Plan(int look, SpriteRecipe recipe, in SpriteDraw d, double time, float poseScale = 1f, float alpha = 1f, bool exact = false)
    {
        Planned++;
        var m = recipe.Motion;
        var posed = d with { Size = d.Size * poseScale };
        var sideNow = MathF.Min(posed.Size.X, posed.Size.Y);
        var flash = d.Flash > 0.5f;
        var body = SpritePlan.Key(look, recipe, d.Variant, d.Param, time, d.Seed, flash, d.Size.X, d.Size.Y, d.Tint, exact);
        var (w, h) = SpritePlan.Canvas(recipe, body);
        var cacheable = RequestBody(body, recipe, d, w, h, exact);

        // The picture's size on screen: the sprite's size over the picture's, the pose and the breath.
        var breath = SpritePlan.Breath(m, (float)time, d.Seed);
        var fitX = recipe.Stretch ? d.Size.X / body.Width : MathF.Min(d.Size.X, d.Size.Y) / body.Width;
        var fitY = recipe.Stretch ? d.Size.Y / body.Height : fitX;
        var scale = new Vector2(w * fitX, h * fitY) * (poseScale * breath);
        var rotation = d.Rotation + SpritePlan.Turn(m, time, d.Seed);
        var centre = posed.Centre;
        if (exact && poseScale == 1f && breath == 1f && rotation == 0f)
        {
            // One to one, the picture's corner on a whole pixel: as sharp as it was painted.
            scale = new Vector2(w, h);
            centre = new Vector2(MathF.Round(centre.X - w * 0.5f) + w * 0.5f, MathF.Round(centre.Y - h * 0.5f) + h * 0.5f);
        }
        var bob = SpritePlan.Bob(m, (float)time, d.Seed) * sideNow;
        if (bob != 0)
        {
            // The float is up in the sprite's own frame.
            var r = d.Rotation * (MathF.PI / 180f);
            centre += new Vector2(MathF.Sin(r), -MathF.Cos(r)) * bob;
        }
        var tint = m.TintBaked ? new Color(255, 255, 255, (int)(d.Tint.A * alpha)) : Shade.Fade(d.Tint, alpha);

        var hasShadow = d.Shadow && !recipe.Stretch && cacheable;
        var shadow = default(LookKey);
        if (hasShadow)
        {
            shadow = SpritePlan.Key(ShadowLook, ShadowRecipe, 0, 0, 0, 0, false, 0, 0, Color.White);
            Request(shadow, ShadowRecipe);
        }

        var hasGlow = false;
        var glow = default(LookKey);
        var glowRadius = 0f;
        var glowColor = default(Color);
        if (recipe.Underglow != null && recipe.Underglow(d, out glowRadius, out glowColor))
        {
            hasGlow = true;
            glow = SpritePlan.Key(GlowLook, GlowRecipe, 0, 0, 0, 0, false, 0, 0, Color.White);
            Request(glow, GlowRecipe);
        }

        return new SpriteShot(recipe, posed, body, centre, scale, rotation, tint,
            hasShadow, shadow, posed.Centre + ShadowOffset * sideNow, ShadowSize * sideNow,
            hasGlow, glow, 2f * glowRadius * sideNow, Shade.Fade(glowColor, alpha), cacheable);
    }

    /// <summary>
    /// Draws a planned sprite: its shadow, the glow under it, its body. While its own picture is being painted, a
    /// close one stands in for a frame (its eyes open, or the start of its loop); only a look with no picture yet
    /// is drawn from its recipe.
    /// </summary>
    public void Draw(in SpriteShot s)
    {
        if (!s.Cacheable || !TryPicture(s.Body, out var picture))
        {
            DrawDirect(s);
            return;
        }
        if (s.HasShadow)
        {
            if (cache.TryGet(s.Shadow, out var shade)) Quad(shade, s.ShadowCentre, s.ShadowSize, 0f, new Color(255, 255, 255, (int)(255 * ShadowAlpha / 0.45f)));
            else Pen.GroundShadow(s.ShadowCentre, s.ShadowSize.X * 0.5f, s.ShadowSize.Y * 0.5f, ShadowAlpha);
        }
        if (s.HasGlow) DrawGlow(s);
        Quad(picture, s.Centre, s.Scale, s.Rotation, s.Tint);
    }

    /// <summary>Plans and draws at once (pictures asked for now show from the next frame).</summary>
    public void PlanAndDraw(int look, SpriteRecipe recipe, in SpriteDraw d, double time, float poseScale = 1f, float alpha = 1f, bool exact = false)
    {
        var shot = Plan(look, recipe, d, time, poseScale, alpha, exact);
        Draw(shot);
    }

    /// <summary>
    /// Draws one particle of a style from its cached picture, scaled, squashed, turned and faded by its age; the
    /// particle is drawn from its shapes while the picture is not painted yet. Unknown styles draw the placeholder.
    /// </summary>
    public void DrawParticle(string style, Vector2 centre, float size, Color color, float life01)
    {
        var part = KitParts.ParticlePart(style);
        var look = ArtKit.LookOf(part);
        if (look < 0 || !(size > 0) || size > SpriteRunner.MaxSide || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            Particles.Draw(style, centre, size, color, life01);
            return;
        }
        var recipe = ArtKit.LookRecipe(look);
        var key = SpritePlan.Key(look, recipe, 0, 0, 0, 0, false, size, size, color);
        if (!cache.TryGet(key, out var picture))
        {
            Request(key, recipe, new Color(color.R, color.G, color.B, (byte)255));
            Particles.Draw(style, centre, size, color, life01);
            return;
        }
        var pose = Particles.Pose(style, life01);
        var side = picture.Width * (size / key.Width) * pose.Scale;
        Quad(picture, centre, new Vector2(side * pose.Across, side), pose.Turn, new Color(255, 255, 255, (int)(color.A * pose.Alpha)));
    }

    private bool TryPicture(in LookKey key, out CachedPicture picture)
    {
        if (cache.TryGet(key, out picture)) return true;
        if (key.Blink != 0 && cache.TryGet(key with { Blink = 0 }, out picture)) return true;
        if (key.Flash) return false;
        return key.Frame != 0 && cache.TryGet(key with { Frame = 0, Blink = 0 }, out picture);
    }

    private void DrawGlow(in SpriteShot s)
    {
        if (cache.TryGet(s.Glow, out var disc))
        {
            // The soft disc's picture is exactly its diameter.
            Quad(disc, s.Centre, new Vector2(s.GlowSide), 0f, s.GlowColor);
            return;
        }
        Pen.RadialFan(s.Centre, s.GlowSide * 0.5f, s.GlowSide * 0.5f, s.GlowColor, Shade.Alpha(s.GlowColor, 0));
    }

    private void DrawDirect(in SpriteShot s)
    {
        DirectDraws++;
        var d = s.Direct;
        if (d.Shadow && !s.Recipe.Stretch)
            Pen.GroundShadow(s.ShadowCentre, s.ShadowSize.X * 0.5f, s.ShadowSize.Y * 0.5f, ShadowAlpha);
        if (s.HasGlow) Pen.RadialFan(d.Centre, s.GlowSide * 0.5f, s.GlowSide * 0.5f, s.GlowColor, Shade.Alpha(s.GlowColor, 0));
        SpriteRunner.Run(_pen, s.Recipe, d with { Shadow = false });
    }

    private bool RequestBody(in LookKey key, SpriteRecipe recipe, in SpriteDraw d, int w, int h, bool exact)
    {
        if (cache.TryGet(key, out _)) return true;
        var m = recipe.Motion;
        var bake = new SpriteDraw(d.Sprite, Vector2.Zero, new Vector2(key.Width, key.Height), 0f,
            m.TintBaked ? new Color(d.Tint.R, d.Tint.G, d.Tint.B, (byte)255) : Color.White,
            SpritePlan.ParamAmount(m, key.Param), key.Variant, SpritePlan.FrameTime(m, key.Frame), key.Flash ? 1f : 0f, false, key.Seed)
        {
            Blink = SpritePlan.BlinkAmount(key.Blink),
        };
        return cache.Request(key, recipe, bake, w, h, exact);
    }

    private void Request(in LookKey key, SpriteRecipe recipe) => Request(key, recipe, Color.White);

    private void Request(in LookKey key, SpriteRecipe recipe, Color tint)
    {
        if (cache.TryGet(key, out _)) return;
        var (w, h) = SpritePlan.Canvas(recipe, key);
        var bake = new SpriteDraw("", Vector2.Zero, new Vector2(key.Width, key.Height), 0f, tint, 0f, 0, 0f, 0f, false, 0) { Blink = 0f };
        cache.Request(key, recipe, bake, w, h);
    }

    /// <summary>
    /// Draws a picture centred, sized and turned: as the polygon that holds it when it has one (a fan of triangles
    /// that leaves the clear corners out), else as its whole square.
    /// </summary>
    private static void Quad(in CachedPicture p, Vector2 centre, Vector2 size, float rotation, Color tint)
    {
        var outline = p.Outline.Span;
        if (outline.Length < 3)
        {
            Raylib.DrawTexturePro(p.Texture, p.Source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size * 0.5f, rotation, tint);
            return;
        }
        var r = rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        // Texture coordinates of the picture's top-left corner and its extent, rows running up when it is stored upside down.
        var w = (float)p.Texture.Width;
        var h = (float)p.Texture.Height;
        var u0 = p.Source.X / w;
        var du = p.Source.Width / w;
        var v0 = (p.Source.Height < 0 ? p.Source.Y - p.Source.Height : p.Source.Y) / h;
        var dv = p.Source.Height / h;
        // The fan is drawn as quads (first corner and three more: two of its triangles each), as raylib draws
        // textures, so the batch never switches modes (which would lose the texture of the quad after it).
        var quads = (outline.Length - 1) / 2;
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(p.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var first = Corner(outline[0]);
        // Raylib keeps triangles wound one way on screen: the polygon's order is kept, or walked backwards.
        var a = Corner(outline[1]) - first;
        var b = Corner(outline[2]) - first;
        var forward = a.X * b.Y - a.Y * b.X < 0;
        for (var q = 0; q < quads; q++)
        {
            var i = 1 + 2 * q;
            var j = i + 1;
            var k = Math.Min(i + 2, outline.Length - 1);
            Vertex(first, outline[0]);
            if (forward)
            {
                Vertex(Corner(outline[i]), outline[i]);
                Vertex(Corner(outline[j]), outline[j]);
                Vertex(Corner(outline[k]), outline[k]);
            }
            else
            {
                Vertex(Corner(outline[k]), outline[k]);
                Vertex(Corner(outline[j]), outline[j]);
                Vertex(Corner(outline[i]), outline[i]);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        Vector2 Corner(Vector2 o)
        {
            var x = (o.X - 0.5f) * size.X;
            var y = (o.Y - 0.5f) * size.Y;
            return new Vector2(centre.X + x * cos - y * sin, centre.Y + x * sin + y * cos);
        }

        void Vertex(Vector2 at, Vector2 o)
        {
            Rlgl.TexCoord2f(u0 + o.X * du, v0 + o.Y * dv);
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }
}
