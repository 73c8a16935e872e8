using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>The game's art, drawn from shapes: every sprite name maps to a recipe.</summary>
public static class ArtKit
{
    private static readonly SpriteBook<SpriteRecipe> World = BuildWorld();
    private static readonly SpriteBook<UiDrawing> Ui = BuildUi();
    private static readonly SpriteBook<SpriteRecipe> Parts = BuildParts();
    private static readonly Pen SharedPen = new();

    /// <summary>Draws a world sprite. Unknown names draw a visible placeholder.</summary>
    public static void DrawSprite(in SpriteDraw d)
    {
        if (!World.TryGet(d.Sprite, out var recipe))
        {
            Placeholder.Draw(d.Centre, d.Size);
            return;
        }
        SpriteRunner.Run(SharedPen, recipe, d);
    }

    /// <summary>Draws a UI image filling a screen rectangle (pixels, y down); <paramref name="scale"/> is pixels per design unit.</summary>
    public static void DrawUi(string sprite, Rectangle rect, Color tint, UiLook look, float scale, float time)
    {
        if (!(rect.Width > 0) || !(rect.Height > 0) || !float.IsFinite(rect.X) || !float.IsFinite(rect.Y)) return;
        if (!(scale > 0) || !float.IsFinite(scale)) scale = 1f;
        if (Ui.TryGet(sprite, out var draw))
        {
            draw(rect, tint, look, scale, time);
            return;
        }
        if (World.TryGet(sprite, out var recipe))
        {
            SpriteRunner.RunInRect(SharedPen, recipe, sprite, rect, tint, look, time);
            return;
        }
        Placeholder.Draw(rect);
    }

    /// <summary>Draws one particle of a style ("puff", "spark", "coin", "star") with its life fraction 0 … 1.</summary>
    public static void DrawParticle(string style, Vector2 centre, float size, Color color, float life01) =>
        Particles.Draw(style, centre, size, color, life01);

    /// <summary>Every sprite name with a recipe, for the gallery.</summary>
    public static IReadOnlyList<string> WorldSprites => World.Names;

    public static IReadOnlyList<string> UiSprites => Ui.Names;

    /// <summary>The particle styles <see cref="DrawParticle"/> knows.</summary>
    public static IReadOnlyList<string> ParticleStyles => Particles.Styles;

    /// <summary>
    /// A number for every look the sprite cache can hold (the world sprites, then the kit's parts), or −1 for a name
    /// with no world recipe. Numbers stay the same for the whole run.
    /// </summary>
    public static int LookOf(string? name)
    {
        var i = World.IndexOf(name);
        if (i >= 0) return i;
        var part = Parts.IndexOf(name);
        return part >= 0 ? World.Count + part : -1;
    }

    public static SpriteRecipe LookRecipe(int look) => look < World.Count ? World.At(look) : Parts.At(look - World.Count);

    public static string LookName(int look) => look < World.Count ? World.Names[look] : Parts.Names[look - World.Count];

    /// <summary>
    /// A number for every interface drawing, after the looks of <see cref="LookOf"/>, for the sprite cache; −1 for
    /// a name that is not one.
    /// </summary>
    public static int UiLookOf(string? name)
    {
        var i = Ui.IndexOf(name);
        return i >= 0 ? World.Count + Parts.Count + i : -1;
    }

    public static UiDrawing UiDrawingAt(int look) => Ui.At(look - World.Count - Parts.Count);

    /// <summary>
    /// True for an interface drawing that can be kept as a still picture: everything but what changes with time.
    /// A drawing that moves with its time must be listed in its kit's moving set (see <see cref="UiMarkers.Moving"/>),
    /// or the cache would show it frozen.
    /// </summary>
    public static bool IsUiStill(string name) => !UiMarkers.Moving.Contains(name);

    /// <summary>True for the pill-shaped interface drawings (bars), which stretch along their middle.</summary>
    public static bool IsUiPill(string name) => UiBarNames.Contains(name) && UiBars.IsPill(name);

    private static readonly HashSet<string> UiBarNames = BarNames();

    private static HashSet<string> BarNames()
    {
        var book = new SpriteBook<UiDrawing>();
        UiBars.Register(book);
        return new HashSet<string>(book.Names, StringComparer.Ordinal);
    }

    /// <summary>True when the name is an interface drawing (panels, buttons, icons) rather than a world sprite.</summary>
    public static bool IsUiImage(string? name) => name != null && Ui.Contains(name);

    /// <summary>True when the name has its own recipe (world or UI) rather than the placeholder.</summary>
    public static bool HasRecipe(string name) => World.Contains(name) || Ui.Contains(name);

    private static SpriteBook<SpriteRecipe> BuildWorld()
    {
        var book = new SpriteBook<SpriteRecipe>();
        HeroRecipes.Register(book);
        CompanionRecipes.Register(book);
        EnemyRecipes.Register(book);
        BossRecipe.Register(book);
        CreatureRecipes.Register(book);
        StoneRecipes.Register(book);
        ProjectileRecipes.Register(book);
        BossBulletRecipes.Register(book);
        HitEffectRecipes.Register(book);
        FloorRecipes.Register(book);
        PropRecipes.Register(book);
        ArenaRecipes.Register(book);
        PickupRecipes.Register(book);
        HaloRecipes.Register(book);
        return book;
    }

    private static SpriteBook<SpriteRecipe> BuildParts()
    {
        var book = new SpriteBook<SpriteRecipe>();
        KitParts.Register(book);
        return book;
    }

    private static SpriteBook<UiDrawing> BuildUi()
    {
        var book = new SpriteBook<UiDrawing>();
        UiPanels.Register(book);
        UiButtons.Register(book);
        UiIcons.Register(book);
        UiMarkers.Register(book);
        UiBars.Register(book);
        UiSticks.Register(book);
        UiPointers.Register(book);
        return book;
    }
}
