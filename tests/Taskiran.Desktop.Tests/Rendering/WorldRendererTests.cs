/*
 * Fills a GameRuntime with visuals and checks which ones WorldRenderer.Collect gathers and in what
 * order, read back from LastFrame. No window is needed, because collecting comes apart from
 * drawing.
 */
using Taskiran.Desktop.Rendering;
using Taskiran.Platform;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class WorldRendererTests
{
    [Fact]
    public void Visuals_are_drawn_by_layer_then_order_then_creation_and_hidden_ones_are_left_out()
    {
        var rt = new GameRuntime();
        Visual Make(string name, int layer, int order)
        {
            var v = rt.Create(name).Add<Visual>();
            v.Sprite = name;
            v.Layer = layer;
            v.Order = order;
            return v;
        }
        Make("top", 2, 0);
        Make("floor", -5, 0);
        // Created before "a" with the same layer and order, so sorting by name, or an unstable
        // sort, could swap the two.
        Make("b", 0, 1);
        Make("a", 0, 1);
        Make("first", 0, -3);
        var hidden = rt.Create("parent");
        hidden.SetActive(false);
        // The child itself is active; it must be left out because its parent is not.
        var child = rt.Create("child", hidden).Add<Visual>();
        child.Sprite = "child";
        rt.Create("no sprite").Add<Visual>();
        var gone = Make("gone", 0, 0);
        rt.Destroy(gone.GameObject);

        var renderer = new WorldRenderer();
        renderer.Collect(rt);

        Assert.Equal(["floor", "first", "b", "a", "top"], renderer.LastFrame.Select(i => i.Visual.Sprite));
    }

    [Fact]
    public void Two_visuals_on_one_object_keep_the_order_they_were_added_in()
    {
        var rt = new GameRuntime();
        var o = rt.Create("twin");
        var body = o.Add<Visual>();
        body.Sprite = "body";
        var hat = o.Add<Visual>();
        hat.Sprite = "hat";

        // Both visuals tie on layer, order and object, so only the order of adding can separate
        // them.
        var renderer = new WorldRenderer();
        renderer.Collect(rt);

        Assert.Equal(["body", "hat"], renderer.LastFrame.Select(i => i.Visual.Sprite));
    }
}
