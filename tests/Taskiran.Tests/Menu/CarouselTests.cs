/*
 * Checks how swipeMenu moves a scroll bar toward a list entry and scales the entries around it.
 * Kur builds a bar and a list with the wanted number of children, and hands back the parts
 * together with a cleared log. The tests then set the bar or scroll_pos, run frames and read three
 * results: bar value, entry scales and log lines. With n entries, entry i sits at i / (n - 1), and
 * its window reaches half a spacing to either side.
 */
using System.Numerics;
using Taskiran.Menu;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class CarouselTests
{
    private sealed record Carousel(swipeMenu Menu, ScrollBar Bar, GameObject Liste, MemoryLog Log)
    {
        public float Olcek(int i) => Liste.GetChild(i).LocalScale.X;
    }

    /// <summary>
    /// The locals are filled inside the build step, which has run by the time LoadTestScene
    /// returns, so they can be used straight after it.
    /// </summary>
    private static Carousel Kur(GameFixture game, int girisSayisi)
    {
        swipeMenu? sw = null;
        ScrollBar? bar = null;
        GameObject? liste = null;
        game.LoadTestScene(rt =>
        {
            var barNesnesi = rt.Create("scrollbar");
            bar = barNesnesi.Add<ScrollBar>();
            liste = rt.Create("bolumler");
            for (var i = 0; i < girisSayisi; i++) rt.Create("bolum" + (i + 1), liste);
            sw = liste.Add<swipeMenu>();
            sw.scrollbar = barNesnesi;
        });
        // The first frame already eases toward the first entry; start each test from plain sizes and an empty log.
        game.Frames(1);
        for (var i = 0; i < girisSayisi; i++) liste!.GetChild(i).LocalScale = Vector3.One;
        var log = (MemoryLog)game.Runtime.Log;
        log.Clear();
        return new Carousel(sw!, bar!, liste!, log);
    }

    private static ScriptedInput Girdi(GameFixture game) => (ScriptedInput)game.Runtime.Services.Input;

    /// <summary>
    /// For n = 5 and a drag of 0.7, entry 3 at 0.75 is chosen, so one frame moves the bar from 0.3
    /// to 0.3 + 0.45 * 0.1 = 0.345. Scales ease by the same tenth: from 1 toward 1.2 gives 1.02,
    /// and from 1 toward 0.8 gives 0.98.
    /// </summary>
    [Theory]
    // Two entries: positions 0 and 1, windows (-0.5, 0.5) and (0.5, 1.5).
    [InlineData(2, 0.4f, 0)]
    [InlineData(2, 0.5f, -1)]
    [InlineData(2, 0.6f, 1)]
    [InlineData(2, 1f, 1)]
    // Five entries: positions 0, 0.25, 0.5, 0.75, 1; windows 0.25 wide, open at both ends.
    [InlineData(5, 0f, 0)]
    [InlineData(5, 0.12f, 0)]
    [InlineData(5, 0.125f, -1)]
    [InlineData(5, 0.13f, 1)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(5, 0.625f, -1)]
    [InlineData(5, 0.7f, 3)]
    [InlineData(5, 0.875f, -1)]
    [InlineData(5, 0.9f, 4)]
    public void Released_the_bar_glides_a_tenth_of_the_way_to_the_entry_whose_window_holds_the_last_drag(int n, float suruklenen, int beklenen)
    {
        var game = GameFixture.Start();
        var c = Kur(game, n);
        // Set directly, with no pointer down, so the menu treats it as the place where an earlier
        // drag ended.
        c.Menu.scroll_pos = suruklenen;
        c.Bar.Value = 0.3f;

        game.Frames(1);

        if (beklenen < 0)
        {
            // A midpoint belongs to no entry: nothing snaps, nothing grows, nothing is logged.
            Assert.Equal(0.3f, c.Bar.Value);
            Assert.All(Enumerable.Range(0, n), i => Assert.Equal(1f, c.Olcek(i)));
            Assert.Empty(c.Log.Lines);
            return;
        }
        var hedef = beklenen / (float)(n - 1);
        Assert.Equal(0.3f + (hedef - 0.3f) * 0.1f, c.Bar.Value, 5);
        Assert.Equal(suruklenen, c.Menu.scroll_pos);
        for (var i = 0; i < n; i++)
            Assert.Equal(i == beklenen ? 1.02f : 0.98f, c.Olcek(i), 5);
        Assert.Equal(["Current Selected Level" + beklenen], c.Log.Lines);
    }

    /// <summary>
    /// At 0.6 the drag lies in entry 2's window (0.375 to 0.625), at 0.7 in entry 3's, hence the
    /// two log lines. While held, the bar stays where the finger put it; only the release lets it
    /// glide to 0.75, and scroll_pos keeps 0.7 as the last drag.
    /// </summary>
    [Fact]
    public void While_the_finger_is_down_the_list_follows_it_and_the_centred_entry_grows_then_it_snaps_on_release()
    {
        var game = GameFixture.Start();
        var c = Kur(game, 5);
        var girdi = Girdi(game);

        girdi.PointerDown(0, new Vector2(900, 300));
        c.Bar.Value = 0.6f;
        game.Frames(1);
        Assert.Equal(0.6f, c.Menu.scroll_pos);
        c.Bar.Value = 0.7f;
        game.Frames(5);
        Assert.Equal(0.7f, c.Menu.scroll_pos);
        Assert.Equal(0.7f, c.Bar.Value);
        Assert.True(c.Olcek(3) > 1f);
        Assert.True(c.Olcek(2) < 1f);

        girdi.PointerUp(0);
        game.Frames(120);
        Assert.Equal(0.75f, c.Bar.Value, 3);
        Assert.Equal(0.7f, c.Menu.scroll_pos);
        Assert.Equal(1.2f, c.Olcek(3), 3);
        Assert.All(new[] { 0, 1, 2, 4 }, i => Assert.Equal(0.8f, c.Olcek(i), 3));
        // The log collapses the line written every frame.
        Assert.Equal(["Current Selected Level2", "Current Selected Level3"], c.Log.Lines);
    }

    [Fact]
    public void Until_the_first_touch_the_first_entry_is_the_one_snapped_to()
    {
        var game = GameFixture.Start();
        var c = Kur(game, 3);
        c.Bar.Value = 0.2f;

        // A tenth of the remaining distance goes each frame, so 200 frames bring the bar within
        // rounding of its target.
        game.Frames(200);

        Assert.Equal(0f, c.Bar.Value, 3);
        Assert.Equal(1.2f, c.Olcek(0), 3);
    }

    /// <summary>
    /// The spacing 1 / (n - 1) needs at least two entries. Below that the bar and scales are left
    /// alone, yet pos still gets one slot per entry.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_entries_nothing_snaps_or_scales(int n)
    {
        var game = GameFixture.Start();
        var c = Kur(game, n);
        c.Bar.Value = 0.3f;

        game.Frames(10);

        Assert.Equal(0.3f, c.Bar.Value);
        Assert.All(Enumerable.Range(0, n), i => Assert.Equal(1f, c.Olcek(i)));
        Assert.Empty(c.Log.Lines);
        Assert.Equal(n, c.Menu.pos.Length);
    }

    /// <summary>
    /// The drag stays at 0.4 throughout. With two entries it falls in the first window (up to 0.5);
    /// with three the middle window is 0.25 to 0.75, so the choice moves to entry 1, which shows
    /// that positions are worked out again as the list grows.
    /// </summary>
    [Fact]
    public void An_entry_added_at_run_time_counts_from_the_next_frame()
    {
        var game = GameFixture.Start();
        var c = Kur(game, 2);
        c.Menu.scroll_pos = 0.4f;
        game.Frames(1);
        Assert.Equal(["Current Selected Level0"], c.Log.Lines);

        game.Runtime.Create("bolum3", c.Liste);
        game.Frames(1);

        Assert.Equal([0f, 0.5f, 1f], c.Menu.pos);
        Assert.Equal("Current Selected Level1", c.Log.Lines[^1]);
    }
}
