/*
 * Fills ShelfPacker pages with lists of rectangle sizes and checks the result from outside,
 * without knowing how the packer chooses its places. The first test collects each accepted
 * placement, then checks every one against the page borders and every pair against each other
 * through Near. The second fills a small page until it refuses, then clears it and starts over.
 */
using Taskiran.Desktop.Rendering;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    public static TheoryData<string, (int W, int H)[]> Loads => new()
    {
        { "one size", Enumerable.Repeat((60, 60), 300).ToArray() },
        { "a crowd and a stone", Enumerable.Repeat((75, 75), 120).Concat(Enumerable.Repeat((276, 276), 6)).Concat(Enumerable.Repeat((102, 102), 40)).ToArray() },
        { "bars and tiny parts", Enumerable.Range(0, 500).Select(i => i % 3 == 0 ? (52, 12) : i % 3 == 1 ? (8, 8) : (33, 40)).ToArray() },
        { "growing", Enumerable.Range(1, 60).Select(i => (i * 5, i * 3)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Placed_pictures_stay_on_the_page_and_never_touch(string load, (int W, int H)[] pictures)
    {
        var packer = new ShelfPacker(1024, 1024);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in pictures)
            if (packer.TryPlace(w, h, out var x, out var y)) placed.Add((x, y, w, h));

        // Refusals are allowed, since a load may not fit, but a packer that refused nearly
        // everything would pass the checks below. With 300 pictures at least 76 must be placed.
        Assert.True(placed.Count > pictures.Length / 4, $"{load}: only {placed.Count} of {pictures.Length} placed");
        foreach (var p in placed)
        {
            Assert.True(p.X >= 1 && p.Y >= 1 && p.X + p.W <= 1024 && p.Y + p.H <= 1024, $"{load}: {p} leaves the page");
        }
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(Near(placed[i], placed[j]), $"{load}: {placed[i]} and {placed[j]} are closer than the gap");
    }

    [Fact]
    public void A_full_page_refuses_and_a_cleared_one_takes_pictures_again()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = 0;
        while (packer.TryPlace(60, 60, out _, out _)) placed++;

        // Four 60 px squares take 240 of 256 px and a fifth would need 300, so a full page is four
        // rows of four.
        Assert.Equal(16, placed);
        Assert.False(packer.TryPlace(300, 10, out _, out _));
        Assert.False(packer.TryPlace(0, 10, out _, out _));
        packer.Clear();
        Assert.True(packer.TryPlace(60, 60, out var x, out var y));
        Assert.Equal((1, 1), (x, y));
    }

    /// <summary>True when two places overlap or stand closer than the packer's gap.</summary>
    private static bool Near((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        const int gap = ShelfPacker.Gap;
        // Strict comparisons let pictures stand exactly the gap apart: a 10 px wide one at x = 0
        // allows a neighbour at 10 + gap.
        return a.X < b.X + b.W + gap && b.X < a.X + a.W + gap && a.Y < b.Y + b.H + gap && b.Y < a.Y + a.H + gap;
    }
}
