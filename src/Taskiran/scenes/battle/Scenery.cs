using System.Numerics;
using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The ground of the battle: the bare arena floor ("floor.5", map 5) always underneath, the four map sceneries
/// <c>harita1</c> … <c>harita4</c> over it (each a floor and props around the edges, never over the centre), and the
/// arena's border where the avatar stops. <see cref="baslangicharita"/> shows the selected scenery.
/// </summary>
internal static class Scenery
{
    /// <summary>The border frame's centre line: just outside the avatar's bounds (x ±20, y ±11).</summary>
    public static readonly Vector2 BorderHalf = new(20.5f, 11.5f);

    // Large enough to fill the view at the camera's clamp in windows of every shape, 4:3 and 21:9 included.
    private static readonly Vector2 FloorSize = new(80, 40);

    private static readonly string[][] Props =
    [
        [SpriteNames.PropTree, SpriteNames.PropRock, SpriteNames.PropTree],
        [SpriteNames.PropCactus, SpriteNames.PropRock, SpriteNames.PropCactus],
        [SpriteNames.PropIce, SpriteNames.PropCrystal, SpriteNames.PropIce],
        [SpriteNames.PropLava, SpriteNames.PropTorch, SpriteNames.PropRock],
    ];

    // Spots along the edges and in the corners, inside the border; each scenery uses its own sizes and props.
    private static readonly Vector2[] Spots =
    [
        new(-18.6f, 9.6f), new(18.7f, 9.7f), new(-18.8f, -9.5f), new(18.5f, -9.7f),
        new(-9.5f, 10.3f), new(7.5f, 10.2f), new(-6.5f, -10.3f), new(11.5f, -10.2f),
        new(-19.1f, 2.5f), new(19.2f, -3.0f), new(-19.2f, -4.2f), new(19.0f, 4.6f),
    ];

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var ground = rt.Create("ground");
        Look.Sprite(rt.Create("floor.5", ground), SpriteNames.Floor(5), FloorSize, WorldLayers.Floor);
        var maps = rt.Create("baslangicharita", ground).Add<baslangicharita>();
        maps.harita1 = Map(b, ground, 1);
        maps.harita2 = Map(b, ground, 2);
        maps.harita3 = Map(b, ground, 3);
        maps.harita4 = Map(b, ground, 4);
        Look.Sprite(rt.Create("arena.border", ground), SpriteNames.ArenaBorder, BorderHalf * 2, WorldLayers.Border);
    }

    private static GameObject Map(BattleContext b, GameObject ground, int n)
    {
        var rt = b.Rt;
        var map = rt.Create("harita" + n, ground);
        Look.Sprite(rt.Create("floor." + n, map), SpriteNames.Floor(n), FloorSize, WorldLayers.Scenery, n);
        var props = Props[n - 1];
        for (var i = 0; i < Spots.Length; i++)
        {
            var prop = rt.Create("prop", map);
            prop.LocalPosition = new Vector3(Spots[i], 0);
            var size = 1.3f + ((i * 7 + n * 3) % 5) * 0.22f;
            Look.Sprite(prop, props[(i + n) % props.Length], size, WorldLayers.Props, i, shadow: true);
        }
        return map;
    }
}
