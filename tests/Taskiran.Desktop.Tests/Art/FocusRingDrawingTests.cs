using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Desktop.Text;

namespace Taskiran.Desktop.Tests.Art;

/// <summary>The focus ring and the pad's prompts, drawn on the art canvas.</summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class FocusRingDrawingTests(ArtCanvas canvas)
{
    private static readonly Rectangle Control = new(40, 60, 80, 40);

    private static bool Inside(int i, Rectangle r)
    {
        var x = i % ArtCanvas.Size;
        var y = i / ArtCanvas.Size;
        return x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
    }

    [WindowFact]
    public void The_ring_stands_clear_of_the_control_is_thick_and_breathes()
    {
        var calm = canvas.Render(() => FocusRing.Draw(Control, 1f, 0f));
        var out_ = canvas.Render(() => FocusRing.Draw(Control, 1f, FocusRing.Period / 4));
        var drawn = ArtCanvas.Mask(calm);

        // Nothing over the control itself; a band of several pixels all round it.
        Assert.DoesNotContain(Enumerable.Range(0, drawn.Length), i => drawn[i] && Inside(i, Control));
        var row = (int)(Control.Y + Control.Height / 2) * ArtCanvas.Size;
        var left = Enumerable.Range(0, (int)Control.X).Count(x => drawn[row + x]);
        Assert.InRange(left, 6, 30);
        // The corner brackets move: two moments of the breath differ.
        var moved = calm.Zip(out_).Count(p => !p.First.Equals(p.Second));
        Assert.True(moved > 40, $"only {moved} pixels moved");
        Assert.True(FocusRing.BracketOffset(FocusRing.Period / 4) > FocusRing.BracketOffset(0) + 2);
    }

    [WindowFact]
    public void The_pads_a_and_b_are_round_badges_of_their_own_colours_at_the_controls_corner()
    {
        using var text = new TextRenderer();
        var a = canvas.Render(() => PadPrompt.DrawPress(text, Control, 1f));
        var b = canvas.Render(() => PadPrompt.DrawBack(text, Control, 1f));
        var badge = PadPrompt.BadgeRect(Control, 1f);
        int Greens(Color[] p) => p.Count(c => c.G > 150 && c.R < 110 && c.B < 110);
        int Reds(Color[] p) => p.Count(c => c.R > 180 && c.G < 100 && c.B < 100);

        Assert.True(Greens(a) > 200, $"{Greens(a)} green pixels");
        Assert.True(Reds(b) > 200, $"{Reds(b)} red pixels");
        Assert.True(Reds(a) < 20 && Greens(b) < 20);
        // One round badge the size asked, across the control's right edge (the canvas reads back upside down, so only
        // its columns are compared).
        var drawn = ArtCanvas.Mask(a);
        var xs = Enumerable.Range(0, drawn.Length).Where(i => drawn[i]).Select(i => i % ArtCanvas.Size).ToArray();
        var ys = Enumerable.Range(0, drawn.Length).Where(i => drawn[i]).Select(i => i / ArtCanvas.Size).ToArray();
        Assert.InRange(xs.Min(), badge.X - 3, badge.X + 1);
        Assert.InRange(xs.Max(), badge.X + badge.Width - 2, badge.X + badge.Width + 3);
        Assert.InRange(ys.Max() - ys.Min(), badge.Height - 2, badge.Height + 5);
        Assert.True(xs.Min() < Control.X + Control.Width && xs.Max() > Control.X + Control.Width);
        // The letter shows: white pixels inside the badge.
        Assert.True(a.Count(c => c.R > 230 && c.G > 230 && c.B > 230) > 10);
    }
}
