using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// Every character's shot, as a battle draws it (its halo under it), stands out from every map's floor: a good share of
/// the pixels it changes contrast 3 : 1 or more with the floor they cover.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class ShotReadabilityTests(ArtCanvas canvas)
{
    /// <summary>The smallest share of a shot's pixels that must stand out (a shot is small; its outline and halo do the work).</summary>
    private const double Standing = 0.3;

    public static TheoryData<int, int> Pairs()
    {
        var d = new TheoryData<int, int>();
        for (var floor = 1; floor <= 5; floor++)
            for (var shot = 1; shot <= 5; shot++) d.Add(floor, shot);
        return d;
    }

    /// <summary>The pictures of a character's shot, taken from the battle's own template.</summary>
    private static List<Platform.Media.Visual> Shot(int character)
    {
        var game = TourGame.Open(GameSetup.BattleScene, Platform.Settings.InterfaceLanguage.English, new Vector2(1280, 720), 1,
            ("puanmod", 1), ("puankaraktersecim", character - 1));
        var shooter = game.Runtime.FindFirst<Shooting>()!;
        var shot = game.Runtime.Instantiate(shooter.bullet!, new System.Numerics.Vector3(500, 500, 0));
        return shot.Components.OfType<Platform.Media.Visual>().ToList();
    }

    [WindowTheory]
    [MemberData(nameof(Pairs))]
    public void Every_shot_reads_against_every_floor(int floor, int shot)
    {
        // The shot as the battle makes it: its pictures (the halo under the shot) at their sizes, in a 1280 × 720 window.
        var visuals = Shot(shot);
        var unit = 720 / (2 * 9.5f);
        var centre = new Vector2(ArtCanvas.Size / 2f);
        var ground = new SpriteDraw("floor." + floor, centre, new Vector2(ArtCanvas.Size * 4), 0, Color.White, 0, floor, 1, 0, false, 1);
        var size = visuals.Min(v => v.Size.X) * unit;
        var pictures = visuals.OrderBy(v => v.Layer)
            .Select(v => ground with { Sprite = v.Sprite, Size = v.Size * unit, Variant = v.Variant, Rotation = 30 }).ToList();
        Assert.Equal(2, pictures.Count);
        var bare = canvas.Render(() => ArtKit.DrawSprite(ground));
        var drawn = canvas.Render(() =>
        {
            ArtKit.DrawSprite(ground);
            foreach (var picture in pictures) ArtKit.DrawSprite(picture);
        });

        int changed = 0, standing = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            if (Math.Abs(drawn[i].R - bare[i].R) + Math.Abs(drawn[i].G - bare[i].G) + Math.Abs(drawn[i].B - bare[i].B) < 12) continue;
            changed++;
            if (Contrast.Ratio(drawn[i], bare[i]) >= 3) standing++;
        }
        Assert.True(changed > size * size * 0.3, $"shot {shot} on floor {floor} drew almost nothing ({changed} pixels)");
        var share = standing / (double)(size * size);
        Assert.True(share >= Standing, $"shot {shot} on floor {floor}: only {standing} pixels ({share:P0} of its size squared) stand out 3 : 1");
    }
}
