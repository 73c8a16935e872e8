/*
 * Checks how a bar style is turned into a back and a fill sprite, using a made-up kit that counts
 * how often it is asked for a name.
 */
using Taskiran.Desktop.Rendering;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class BarSpritesTests
{
    [Fact]
    public void A_style_uses_its_own_sprites_where_the_kit_has_them_and_the_plain_bar_elsewhere()
    {
        var asked = 0;
        var kit = new HashSet<string> { "bar.stone.back", "bar.stone.fill", "bar.health.fill", "bar.gold", "bar.gold.fill", "scrollbar" };
        var bars = new BarSprites(name =>
        {
            asked++;
            return kit.Contains(name);
        });

        Assert.Equal(("bar.stone.back", "bar.stone.fill"), bars.For("bar.stone"));
        Assert.Equal(("bar.back", "bar.health.fill"), bars.For("bar.health"));
        Assert.Equal(("bar.back", "bar.fill"), bars.For("bar"));
        // There is no "bar.gold.back" in the kit, so the sprite named like the style itself serves
        // as the back.
        Assert.Equal(("bar.gold", "bar.gold.fill"), bars.For("bar.gold"));
        Assert.Equal(("scrollbar", "bar.fill"), bars.ScrollBar());
        // An unchanged count shows the repeated style is answered from memory.
        var before = asked;
        Assert.Equal(("bar.stone.back", "bar.stone.fill"), bars.For("bar.stone"));
        Assert.Equal(before, asked);
    }
}
