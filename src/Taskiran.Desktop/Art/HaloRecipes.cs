using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// "shot.halo", drawn under each of the player's shots so it reads on every floor: a dark ring that stands out on snow
/// and sand, round a light core that stands out on lava and stone, with a soft fringe so it sits in the world.
/// </summary>
public static class HaloRecipes
{
    public static void Register(SpriteBook<SpriteRecipe> book) => book.Add("shot.halo", new SpriteRecipe(Halo, Outlined: false));

    private static readonly Color Core = new(255, 250, 225, 255);

    private static void Halo(Pen p, in SpriteDraw d)
    {
        p.Glow(0, 0, 0.5f, Shade.Alpha(ArtPalette.Ink, 0.5f));
        p.Circle(0, 0, 0.4f, Shade.Alpha(ArtPalette.Ink, 0.85f));
        p.Circle(0, 0, 0.3f, Shade.Alpha(Core, 0.92f));
    }
}
