/*
 * Walks the first-launch tutorial through the real menu, from the language panel to the last step,
 * and checks what is shown, what can be pressed and what is stored. A walk presses
 * ogretici_dil.continue first and then the continue button of one step after another, in the order
 * of Steps; pressing a later step early is not part of the flow. Steps, ScreenOf and the targets
 * of the window test are matched by index. The two geometry helpers at work here, Contains and
 * Overlap, compare canvas rectangles, so frames and boxes are judged by where they lie and not by
 * their settings.
 */
namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The first-launch tutorial walked through its own panels over the real menu screens.</summary>
public class MenuTutorialTests
{
    /// <summary>
    /// The order is the order of the walk, and the index is a step's identity here: ScreenOf, the
    /// targets array and the numbers given to the skip test all count on it. A step put in the
    /// middle shifts every one of them.
    /// </summary>
    private static readonly string[] Steps =
    [
        "ogretici_baslangic", "ogretici_missions", "ogretici_gold2x", "ogretici_gold10k", "ogretici_supp", "ogretici_suppic",
        "ogretici_karakter", "ogretici_karakteric", "ogretici_haritalar", "ogretici_haritalaric", "ogretici_bitis",
    ];

    // The screen each step is shown over.
    private static readonly string[] ScreenOf =
    [
        "anaekran", "anaekran", "anaekran", "anaekran", "anaekran", "supportsekran",
        "anaekran", "karakterekrani", "anaekran", "mapsekran", "anaekran",
    ];

    /// <summary>
    /// The screens that are looked through for strays. No step expects buyingscreen or credits, but
    /// listing them makes the walk fail if one opens.
    /// </summary>
    private static readonly string[] Screens = ["anaekran", "karakterekrani", "mapsekran", "supportsekran", "buyingscreen", "credits"];

    [Fact]
    public void WalksEveryStepOverItsScreenInTurkishAndFinishes()
    {
        var p = MenuPlayer.Open();
        p.Press("ogretici_dil.tr");
        Assert.Equal("Dili Seciniz", p.Text("dilsecme"));
        Assert.Equal("Devam", p.Text("ogretici_dil.continue.caption"));
        p.Press("ogretici_dil.continue");

        for (var i = 0; i < Steps.Length; i++)
        {
            // Filtering the whole list and comparing it with a single name proves two things at
            // once: this step is shown, and no other step is.
            Assert.Equal([Steps[i]], Steps.Where(p.Shown));
            Assert.Equal([ScreenOf[i]], Screens.Where(p.Shown));
            Assert.NotEmpty(p.Text(Steps[i] + ".title"));
            Assert.NotEmpty(p.Text(Steps[i] + ".text"));
            // Counted afresh before each press, so that plus one means exactly one click sound for
            // this button.
            var clicks = p.Audio.CountOf("click");
            p.Press(Steps[i] + ".continue");
            Assert.Equal(clicks + 1, p.Audio.CountOf("click"));
        }

        Assert.DoesNotContain(Steps, p.Shown);
        Assert.Equal(["anaekran"], Screens.Where(p.Shown));
        // Finishing leaves 5 in the store, the same value that skipping must leave.
        Assert.Equal(5, p.Store.GetFloat("puanbaskayit"));
    }

    [Fact]
    public void PanelsPointAtWhatTheyExplain()
    {
        // The rectangles are read straight after opening, without walking to any step, so the
        // frames must already be in place while their steps are still hidden.
        var p = MenuPlayer.Open();
        foreach (var (step, target) in new[]
                 {
                     ("ogretici_missions", "missions"), ("ogretici_gold2x", "offer.double"), ("ogretici_gold10k", "gold10k"),
                     ("ogretici_supp", "nav.supports"), ("ogretici_karakter", "nav.characters"), ("ogretici_haritalar", "nav.maps"),
                     ("ogretici_bitis", "start.normal"), ("ogretici_suppic", "companion1"), ("ogretici_karakteric", "character1"),
                     ("ogretici_haritalaric", "map1"),
                 })
        {
            var frame = p.Object(step + ".frame");
            // As a child of its step, the frame appears and disappears together with it.
            Assert.True(frame.Parent == p.Object(step), step);
            Assert.True(Contains(p, step + ".frame", target), step + " should frame " + target);
        }
    }

    /// <summary>
    /// In a window whose shape changed after the menu was built (as the game's window opens while its scenes are made),
    /// each step still frames what it explains and stands beside it, clear of it.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    public void PanelsFollowWhatTheyExplainInAWindowOfAnyShape(float width, float height)
    {
        var p = MenuPlayer.Open();
        // The size changes only after the menu is built, and one frame then runs before anything
        // is measured. Positions worked out once at build time would fail here.
        p.Runtime.Screen.Size = new System.Numerics.Vector2(width, height);
        p.Game.Frames(1);
        // Matched to Steps by index. The first entry is null because the welcome step has no
        // target to frame.
        string?[] targets = [null, "missions", "offer.double", "gold10k", "nav.supports", "companion1", "nav.characters", "character1", "nav.maps", "map1", "start.normal"];
        p.Press("ogretici_dil.continue");
        for (var i = 0; i < Steps.Length; i++)
        {
            if (targets[i] is { } target)
            {
                Assert.True(Contains(p, Steps[i] + ".frame", target), $"{Steps[i]} should frame {target} at {width}x{height}");
                Assert.False(Overlap(p, Steps[i] + ".panel", target), $"{Steps[i]}'s box covers {target} at {width}x{height}");
            }
            p.Press(Steps[i] + ".continue");
        }
    }

    /// <summary>
    /// Two rectangles overlap when their spans cross on both axes. The comparisons are strict, so
    /// touching edges do not count: with a from 0 to 10 and b starting at 10, 10 &lt; 10 is false
    /// and the result is no overlap.
    /// </summary>
    private static bool Overlap(MenuPlayer p, string a, string b)
    {
        p.Object(a).Require<Platform.Ui.UiRect>().CanvasRect(out var aMin, out var aSize);
        p.Object(b).Require<Platform.Ui.UiRect>().CanvasRect(out var bMin, out var bSize);
        return aMin.X < bMin.X + bSize.X && bMin.X < aMin.X + aSize.X && aMin.Y < bMin.Y + bSize.Y && bMin.Y < aMin.Y + aSize.Y;
    }

    /// <summary>
    /// Steps 5, 7 and 9 are shown over the support, character and map screens, so skipping there
    /// must also bring the main screen back. A value of 3 presses continue on steps 0 to 2 and then
    /// skip on ogretici_gold10k.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void EveryStepCanBeSkippedBackToAPlainMainScreen(int step)
    {
        var p = MenuPlayer.Open();
        p.Press("ogretici_dil.continue");
        for (var i = 0; i < step; i++) p.Press(Steps[i] + ".continue");
        p.Press(Steps[step] + ".skip");

        Assert.DoesNotContain(Steps, p.Shown);
        Assert.False(p.Shown("ogretici_dil"));
        Assert.Equal(["anaekran"], Screens.Where(p.Shown));
        Assert.Equal(5, p.Store.GetFloat("puanbaskayit"));
    }

    [Fact]
    public void AFinishedTutorialStaysAwayAtTheNextLaunch()
    {
        var p = MenuPlayer.Open();
        p.SkipTutorial();
        // Opening a second player on the first one's store stands for the next launch: only what
        // was saved carries the finished state over.
        var again = MenuPlayer.Open(p.Store);
        again.Game.Frames(1);
        Assert.False(again.Shown("ogretici_dil"));
        Assert.True(again.Shown("anaekran"));
        Assert.True(again.CanPress("start.normal"));
    }

    [Fact]
    public void EscWaitsWhileTheTutorialRunsAndWorksAgainAfterIt()
    {
        var p = MenuPlayer.Open();
        p.Press("ogretici_dil.continue");
        // Five presses leave steps 0 to 4 behind and land on index 5, a step shown over a screen
        // other than the main one, where going back would be visible.
        for (var i = 0; i < 5; i++) p.Press(Steps[i] + ".continue");
        Assert.True(p.Shown("ogretici_suppic"));

        p.Input.PressBack();
        p.Game.Frames(1);
        Assert.Equal(["supportsekran"], Screens.Where(p.Shown));
        Assert.True(p.Shown("ogretici_suppic"));

        // The same key on the map screen now leads back to the main screen, which shows that the
        // earlier press was held off by the tutorial and not lost for another reason.
        p.Press("ogretici_suppic.skip");
        p.Press("nav.maps");
        p.Input.PressBack();
        p.Game.Frames(1);
        Assert.Equal(["anaekran"], Screens.Where(p.Shown));
    }

    [Fact]
    public void AStepCoversTheMenuSoItsButtonsWaitTillTheTutorialEnds()
    {
        var p = MenuPlayer.Open();
        p.Press("ogretici_dil.continue");
        Assert.False(p.CanPress("start.normal"));
        Assert.False(p.CanPress("nav.characters"));
    }

    /// <summary>
    /// Edges may coincide: an inner rectangle exactly as large as the outer one still counts as
    /// contained.
    /// </summary>
    private static bool Contains(MenuPlayer p, string outer, string inner)
    {
        p.Object(outer).Require<Platform.Ui.UiRect>().CanvasRect(out var omin, out var osize);
        p.Object(inner).Require<Platform.Ui.UiRect>().CanvasRect(out var imin, out var isize);
        return omin.X <= imin.X && omin.Y <= imin.Y && omin.X + osize.X >= imin.X + isize.X && omin.Y + osize.Y >= imin.Y + isize.Y;
    }
}
