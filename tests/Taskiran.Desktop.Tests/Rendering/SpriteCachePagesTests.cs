using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// A page of the sprite cache gets its texture from the bake that first paints on it, so a window's first frame,
/// which only asks for pictures, makes none; once painted, every picture comes from the page it was placed on.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class SpriteCachePagesTests(ArtCanvas canvas)
{
    // Eight of these fill a page (four to a row, two rows), so ten lie on two pages.
    private const int Side = 1000;
    private const int Asked = 10;
    private const int PerPage = 8;

    [WindowFact]
    public void Asking_makes_no_page_and_the_first_bake_makes_the_pages_its_pictures_lie_on()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var cache = new SpriteCache();
        var look = ArtKit.LookOf("stone");
        var recipe = ArtKit.LookRecipe(look);
        var draw = new SpriteDraw("stone", Vector2.Zero, new Vector2(Side), 0f, Color.White, 0f, 0, 0f, 0f, false, 0);
        // The same picture under ten keys: wherever each lies, it must show the same.
        var keys = Enumerable.Range(0, Asked).Select(i => new LookKey(look, 0, 0, 0, 0, false, i, Side, Side, 0)).ToArray();
        foreach (var key in keys) Assert.True(cache.Request(key, recipe, draw, Side, Side, oneToOne: true));

        Assert.Equal(0, cache.Pages);
        Assert.False(cache.TryGet(keys[0], out _));

        cache.BakePending();

        Assert.Equal(0, cache.Waiting);
        Assert.Equal(2, cache.Pages);
        var pictures = keys.Select(k => cache.TryGet(k, out var p) ? p : throw new InvalidOperationException($"{k} was not painted")).ToArray();
        Assert.All(pictures[..PerPage], p => Assert.Equal(pictures[0].Texture.Id, p.Texture.Id));
        Assert.All(pictures[PerPage..], p => Assert.Equal(pictures[PerPage].Texture.Id, p.Texture.Id));
        Assert.NotEqual(pictures[0].Texture.Id, pictures[PerPage].Texture.Id);

        var first = Shown(pictures[0]);
        var last = Shown(pictures[^1]);
        Assert.True(ArtCanvas.Count(ArtCanvas.Solid(first)) > ArtCanvas.Size * ArtCanvas.Size / 4, "the first page holds no stone");
        Assert.True(ArtCanvas.Jaccard(ArtCanvas.Solid(first), ArtCanvas.Solid(last)) > 0.95, "the second page's picture differs from the first page's");
    }

    private Color[] Shown(CachedPicture p) => canvas.Render(() =>
        Raylib.DrawTexturePro(p.Texture, p.Source, new Rectangle(0, 0, ArtCanvas.Size, ArtCanvas.Size), Vector2.Zero, 0f, Color.White));
}
