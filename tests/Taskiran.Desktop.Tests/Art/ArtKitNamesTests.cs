/*
 * Pins by hand the sprite names that ArtKit has to offer, so that renaming or dropping one there
 * fails a test here. The two name lists feed one theory each, which looks the name up in ArtKit's
 * matching list and then asks for a recipe. A separate fact checks ArtKit's own lists against each
 * other, since the theories would not notice a repeated name.
 */
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Tests.Art;

public sealed class ArtKitNamesTests
{
    /// <summary>
    /// A name that ArtKit lists but this table lacks fails nothing, so a new sprite has to be added
    /// here by hand to be guarded.
    /// </summary>
    public static TheoryData<string> WorldNames => new()
    {
        "hero.1", "hero.2", "hero.3", "hero.4", "hero.5", "companion.1", "companion.2", "companion.3", "companion.4",
        "enemy.a", "enemy.b", "enemy.rare", "boss", "creature.a", "creature.b", "creature.c", "stone", "goldstone",
        "projectile.1", "projectile.2", "projectile.3", "projectile.4", "projectile.5", "bullet.boss.a", "bullet.boss.b",
        "effect.hit.1", "effect.hit.2", "effect.hit.3", "effect.hit.4", "effect.hit.5", "effect.death", "effect.gold", "echo",
        "floor.1", "floor.2", "floor.3", "floor.4", "floor.5", "prop.tree", "prop.rock", "prop.cactus", "prop.crystal",
        "prop.ice", "prop.lava", "prop.torch", "arena.border", "bar.world", "shadow",
    };

    public static TheoryData<string> UiNames => new()
    {
        "panel", "panel.dark", "panel.popup", "dim", "button", "button.primary", "button.danger", "button.gold", "button.round",
        "icon.coin", "icon.lock", "icon.check", "icon.star", "icon.heart", "icon.sword", "icon.shield", "icon.lightning",
        "icon.gear", "icon.arrow.left", "icon.arrow.right", "icon.arrow.up", "icon.arrow.down", "icon.pause", "icon.play",
        "icon.close", "icon.video", "icon.trophy", "icon.map", "icon.info", "marker.green", "marker.red", "stick.base",
        "stick.knob", "overlay.red", "badge.max", "bar.fill", "bar.back", "slider.knob", "scrollbar", "scrollbar.handle",
    };

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void Every_world_sprite_has_its_recipe_and_is_listed_for_the_gallery(string name)
    {
        // Listing and recipe are asserted apart because either can be missing alone: a listed name
        // without a recipe passes this line and fails the next.
        Assert.Contains(name, ArtKit.WorldSprites);
        Assert.True(ArtKit.HasRecipe(name));
    }

    [Theory]
    [MemberData(nameof(UiNames))]
    public void Every_interface_image_has_its_recipe_and_is_listed_for_the_gallery(string name)
    {
        Assert.Contains(name, ArtKit.UiSprites);
        Assert.True(ArtKit.HasRecipe(name));
    }

    [Fact]
    public void The_lists_hold_each_name_once_and_no_name_in_both()
    {
        Assert.Equal(ArtKit.WorldSprites.Count, ArtKit.WorldSprites.Distinct().Count());
        Assert.Equal(ArtKit.UiSprites.Count, ArtKit.UiSprites.Distinct().Count());
        Assert.Empty(ArtKit.WorldSprites.Intersect(ArtKit.UiSprites));
        // One past the last hero, "hero.5", shows that HasRecipe answers false for an unlisted
        // name; if it answered true for anything, the theories above would prove nothing.
        Assert.False(ArtKit.HasRecipe("hero.6"));
        Assert.Equal(["puff", "spark", "coin", "star"], ArtKit.ParticleStyles);
    }
}
