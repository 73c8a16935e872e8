using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// What makes the gold stone read as a reward at a glance: "pickup.glow", a warm light that breathes under it, and
/// "pickup.coin", the game's coin hovering over it.
/// </summary>
public static class PickupRecipes
{
    private static readonly Color Warm = new(255, 214, 90, 255);

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        book.Add("pickup.glow", new SpriteRecipe(Glow, Outlined: false));
        book.Add("pickup.coin", new SpriteRecipe(UiIcons.Coin));
    }

    private static void Glow(Pen p, in SpriteDraw d)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(d.Time * 3.2f);
        p.Glow(0, 0, 0.5f, Shade.Alpha(Warm, 0.55f + 0.2f * breath));
        p.Glow(0, 0, 0.3f + 0.04f * breath, Shade.Alpha(ArtPalette.GoldLight, 0.6f));
    }
}
