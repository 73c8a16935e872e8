using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// "shot.halo", drawn under each of the player's shots so it reads on every floor: a soft dark ring that stands out on
/// snow and sand, around a light core that stands out on lava and stone.
/// </summary>
public static class HaloRecipes
{
    public static void Register(SpriteBook<SpriteRecipe> book) => book.Add("shot.halo", new SpriteRecipe(Halo, Outlined: false));

    private static void Halo(Pen p, in SpriteDraw d)
    {
        p.Glow(0, 0, 0.5f, Shade.Alpha(ArtPalette.Ink, 0.62f));
        p.Glow(0, 0, 0.3f, Shade.Alpha(new Color(255, 250, 225, 255), 0.85f));
    }
}
