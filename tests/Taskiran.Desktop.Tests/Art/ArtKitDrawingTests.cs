/*
 * Draws the game's art through ArtKit onto the shared canvas and judges the pixels read back, by
 * counts and comparisons and not against stored pictures. Most tests build a SpriteDraw with
 * Sprite or call DrawUi, render it, and reduce the result to a mask, a brightness or a count of
 * some colour. Magenta marks a name ArtKit does not know, so a count of zero shows that the name
 * has art of its own. The collection makes the tests share one window and draw one at a time.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Art;

[Collection(ArtCanvasCollection.Name)]
public sealed class ArtKitDrawingTests(ArtCanvas canvas)
{
    private const float Middle = ArtCanvas.Size / 2f;

    /// <summary>
    /// Centres the sprite with room to spare: 110 on the canvas of 160 leaves 25 on each side, and
    /// the wide kinds become 143 by 88. Art running over the canvas edge would be cut off and spoil
    /// the pixel counts.
    /// </summary>
    private static SpriteDraw Sprite(string name, float size = 110, float param = 0.5f, int variant = 0, float time = 1f, float flash = 0f) =>
        new(name, new Vector2(Middle), Wide(name) ? new Vector2(size * 1.3f, size * 0.8f) : new Vector2(size), 0f, Color.White, param,
            variant, time, flash, true, 3);

    private static bool Wide(string name) => name.StartsWith("floor", StringComparison.Ordinal) || name is "arena.border" or "bar.world" or "shadow";

    private bool[] Shape(string name, float param = 0.5f, int variant = 0) =>
        ArtCanvas.Mask(canvas.Render(() => ArtKit.DrawSprite(Sprite(name, param: param, variant: variant))));

    public static TheoryData<string> WorldSprites => new(ArtKit.WorldSprites);

    public static TheoryData<string> UiSprites => new(ArtKit.UiSprites);

    /// <summary>
    /// The names come from ArtKit's own list, so a sprite added there is tested without a change
    /// here. Both checks are needed, since the placeholder alone would pass the first one.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(WorldSprites))]
    public void Every_world_sprite_draws_something_of_its_own(string name)
    {
        var pixels = canvas.Render(() => ArtKit.DrawSprite(Sprite(name)));

        Assert.True(ArtCanvas.Count(ArtCanvas.Mask(pixels)) > 150, $"{name} drew almost nothing");
        Assert.Equal(0, ArtCanvas.CountMagenta(pixels));
    }

    /// <summary>
    /// One case covers all looks of an image, so the message names the look that failed.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(UiSprites))]
    public void Every_interface_image_draws_in_every_look(string name)
    {
        foreach (var look in Enum.GetValues<UiLook>())
        {
            var pixels = canvas.Render(() => ArtKit.DrawUi(name, new Rectangle(20, 50, 120, 60), Color.White, look, 1f, 0.5f));

            Assert.True(ArtCanvas.Count(ArtCanvas.Mask(pixels)) > 100, $"{name} in {look} drew almost nothing");
            Assert.Equal(0, ArtCanvas.CountMagenta(pixels));
        }
    }

    /// <summary>
    /// The other tests rely on this one: their check for zero magenta means something only while
    /// unknown names really do draw it. The particle is drawn at 40 and not at 100 or more, hence
    /// its lower limit.
    /// </summary>
    [WindowFact]
    public void Unknown_names_draw_the_magenta_placeholder_in_the_world_in_the_interface_and_as_particles()
    {
        Assert.True(ArtCanvas.CountMagenta(canvas.Render(() => ArtKit.DrawSprite(Sprite("no.such.sprite")))) > 1000);
        Assert.True(ArtCanvas.CountMagenta(canvas.Render(() => ArtKit.DrawUi("no.such.image", new Rectangle(10, 10, 100, 100), Color.White, UiLook.Normal, 1, 0))) > 1000);
        Assert.True(ArtCanvas.CountMagenta(canvas.Render(() => ArtKit.DrawParticle("no.such.style", new Vector2(Middle), 40, Color.White, 0))) > 400);
    }

    /// <summary>
    /// The map's rectangle holds 140 × 80 = 11,200 pixels, so between 10,864 and 11,424 may differ
    /// from the background. The lower bound catches gaps and the upper one drawing that spills
    /// over. The hero need not fill its square, so it only has to cover a fifth of it.
    /// </summary>
    [WindowFact]
    public void World_sprites_drawn_as_interface_pictures_fill_their_rectangle()
    {
        var hero = ArtCanvas.Mask(canvas.Render(() => ArtKit.DrawUi("hero.3", new Rectangle(30, 30, 100, 100), Color.White, UiLook.Normal, 1, 0)));
        var map = ArtCanvas.Mask(canvas.Render(() => ArtKit.DrawUi("floor.2", new Rectangle(10, 40, 140, 80), Color.White, UiLook.Normal, 1, 0)));

        Assert.True(ArtCanvas.Count(hero) > 2000);
        // The map thumbnail covers its whole rectangle and nothing outside it.
        Assert.InRange(ArtCanvas.Count(map), 140 * 80 * 0.97, 140 * 80 * 1.02);
    }

    /// <summary>
    /// Names are compared only within their group, so things that meet on the field but belong to
    /// different groups need a group of their own, as in "field".
    /// </summary>
    public static TheoryData<string, string[]> MustLookApart => new()
    {
        { "projectiles", ["projectile.1", "projectile.2", "projectile.3", "projectile.4", "projectile.5"] },
        { "boss bullets", ["bullet.boss.a", "bullet.boss.b"] },
        { "enemies", ["enemy.a", "enemy.b", "enemy.rare", "boss", "creature.a", "creature.b", "creature.c"] },
        { "heroes", ["hero.1", "hero.2", "hero.3", "hero.4", "hero.5"] },
        { "field", ["hero.1", "enemy.a", "stone", "goldstone", "companion.1"] },
    };

    /// <summary>
    /// Shadows are off and soft glows are left out by Solid, since similar ones under two sprites
    /// would raise their overlap. Two shapes of 1000 pixels sharing 800 overlap by 800 / 1200 =
    /// 0.67 and pass; sharing 900 gives 900 / 1100 = 0.82 and fails. Two empty shapes count as 1,
    /// so art that draws nothing fails too.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(MustLookApart))]
    public void Things_a_player_must_tell_apart_have_different_silhouettes(string group, string[] names)
    {
        var shapes = names.Select(n => ArtCanvas.Solid(canvas.Render(() => ArtKit.DrawSprite(Sprite(n) with { Shadow = false })))).ToArray();
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
            {
                var overlap = ArtCanvas.Jaccard(shapes[i], shapes[j]);
                Assert.True(overlap < 0.75, $"{group}: {names[i]} and {names[j]} share {overlap:P0} of their outline");
            }
    }

    /// <summary>
    /// The canvas background has a brightness of 12 + 70.8 + 6.6 = 89.4, below the limit of 140, so
    /// only the light parts of a marker make up its shape.
    /// </summary>
    [WindowFact]
    public void The_markers_differ_in_shape_and_not_only_in_colour()
    {
        // Compare light against dark, ignoring hue: a filled disc with a tick against a ring with a cross.
        bool[] Light(string name) => canvas.Render(() => ArtKit.DrawUi(name, new Rectangle(30, 30, 100, 100), Color.White, UiLook.Normal, 1, 0))
            .Select(p => p.R * 0.3 + p.G * 0.59 + p.B * 0.11 > 140).ToArray();

        Assert.True(ArtCanvas.Jaccard(Light("marker.green"), Light("marker.red")) < 0.5);
    }

    /// <summary>
    /// Param carries the wear, from 0 for whole to 1 for broken. The mean is taken over drawn
    /// pixels only, so a change in the stone's outline does not let the background in, and the
    /// shadow is off because its dark pixels would count as stone.
    /// </summary>
    [WindowFact]
    public void The_stone_darkens_as_it_wears()
    {
        double Brightness(float wear)
        {
            var pixels = canvas.Render(() => ArtKit.DrawSprite(Sprite("stone", param: wear) with { Shadow = false }));
            return ArtCanvas.MeanLuminance(pixels, ArtCanvas.Mask(pixels));
        }

        var whole = Brightness(0f);
        var worn = Brightness(0.5f);
        var broken = Brightness(1f);

        Assert.True(whole > worn && worn > broken, $"{whole:F0} > {worn:F0} > {broken:F0}");
    }

    /// <summary>
    /// The variant is the level band, 0 to 3. The size passed in is the same for all four, so the
    /// growth has to come from the art itself, and each band must cover strictly more than the one
    /// before.
    /// </summary>
    [WindowTheory]
    [InlineData("enemy.a")]
    [InlineData("enemy.b")]
    [InlineData("enemy.rare")]
    public void Enemies_of_later_level_bands_are_bigger(string name)
    {
        var sizes = Enumerable.Range(0, 4).Select(b => ArtCanvas.Count(Shape(name, variant: b))).ToArray();

        for (var b = 1; b < 4; b++) Assert.True(sizes[b] > sizes[b - 1], $"{name}: band {b} covers {sizes[b]} pixels, band {b - 1} {sizes[b - 1]}");
    }

    /// <summary>
    /// Param runs from 0 at rest to 1 at full wind-up. Hot counts bright yellow and orange pixels,
    /// and the margin of 50 keeps a few stray ones from passing for a glow.
    /// </summary>
    [WindowFact]
    public void The_boss_muzzle_glows_during_the_wind_up()
    {
        int Hot(float param) => canvas.Render(() => ArtKit.DrawSprite(Sprite("boss", param: param)))
            .Count(p => p.R > 230 && p.G > 150 && p.B < 140);

        Assert.True(Hot(1f) > Hot(0f) + 50);
    }

    /// <summary>
    /// The added 500 matters when the plain sprite has hardly any white, as three times nothing
    /// would let a single pixel pass. With 200 white pixels before the hit, more than 1100 are
    /// needed.
    /// </summary>
    [WindowFact]
    public void A_hit_flashes_the_sprite_white()
    {
        int White(float flash) => canvas.Render(() => ArtKit.DrawSprite(Sprite("enemy.b", flash: flash))).Count(p => p.R > 235 && p.G > 235 && p.B > 235);

        Assert.True(White(1f) > White(0f) * 3 + 500);
    }

    /// <summary>
    /// Only red and green are compared, so two looks that differ in blue alone would fail. The
    /// message casts the index to UiLook, which names the right look only while the enum's values
    /// run from 0 without gaps.
    /// </summary>
    [WindowFact]
    public void Buttons_look_different_in_each_state()
    {
        var looks = Enum.GetValues<UiLook>()
            .Select(l => canvas.Render(() => ArtKit.DrawUi("button.primary", new Rectangle(30, 50, 100, 50), Color.White, l, 1f, 0)))
            .ToArray();

        for (var i = 0; i < looks.Length; i++)
            for (var j = i + 1; j < looks.Length; j++)
            {
                var differing = looks[i].Zip(looks[j]).Count(p => Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.R - p.Second.R) > 30);
                Assert.True(differing > 150, $"{(UiLook)i} and {(UiLook)j} differ in only {differing} pixels");
            }
    }

    /// <summary>
    /// Life goes from 0 at birth to 1 at the end. Mask ignores pixels very close to the background,
    /// so a nearly transparent particle counts as gone; one that covers 400 pixels at birth must
    /// cover fewer than 100 at the end.
    /// </summary>
    [WindowTheory]
    [InlineData("puff")]
    [InlineData("spark")]
    [InlineData("coin")]
    [InlineData("star")]
    public void Particles_show_when_born_and_fade_by_the_end_of_their_life(string style)
    {
        int Drawn(float life) => ArtCanvas.Count(ArtCanvas.Mask(canvas.Render(() => ArtKit.DrawParticle(style, new Vector2(Middle), 60, new Color(200, 220, 255, 255), life))));

        Assert.True(Drawn(0f) > 200, style);
        Assert.True(Drawn(1f) < Drawn(0f) / 4, style);
    }

    /// <summary>
    /// The last two cases also shrink the sprite to half a pixel, because a bad rotation or param
    /// does not by itself keep a full-sized sprite from showing.
    /// </summary>
    public static TheoryData<string, SpriteDraw> Nonsense => new()
    {
        { "no size", Sprite("hero.1") with { Size = Vector2.Zero } },
        { "negative size", Sprite("boss") with { Size = new Vector2(-50, 50) } },
        { "endless size", Sprite("floor.3") with { Size = new Vector2(float.PositiveInfinity, 1e9f) } },
        { "centre not a number", Sprite("stone") with { Centre = new Vector2(float.NaN, 3) } },
        { "rotation not a number", Sprite("hero.2") with { Rotation = float.NaN, Size = new Vector2(0.5f) } },
        { "param not a number", Sprite("effect.hit.4") with { Param = float.NaN, Size = new Vector2(0.5f) } },
    };

    /// <summary>
    /// An exception inside Render would fail the test before any counting. The limit is 20 and not
    /// 0, which leaves room for the speck a half-pixel sprite may draw.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Nonsense))]
    public void Nonsense_sizes_and_values_draw_nothing_visible_and_never_throw(string kind, SpriteDraw draw)
    {
        var drawn = ArtCanvas.Count(ArtCanvas.Mask(canvas.Render(() => ArtKit.DrawSprite(draw))));

        Assert.True(drawn < 20, $"{kind}: {drawn} pixels");
    }
}
