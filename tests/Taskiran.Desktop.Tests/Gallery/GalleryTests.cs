/*
 * Plays the gallery through GalleryDriver: each test finds an object by name, clicks or drags it,
 * runs frames and checks the scene, store, sounds or adverts. Status texts are looked for among
 * the labels of all the runtime's objects, by exact text, so the tests do not depend on which
 * object shows them.
 */
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Gallery;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Gallery;

/// <summary>The gallery's pages as a player uses them, without a window.</summary>
public sealed class GalleryTests
{
    [Theory]
    [InlineData(GalleryScenes.Main)]
    [InlineData(GalleryScenes.World)]
    [InlineData(GalleryScenes.Type)]
    public void Every_page_builds_runs_and_has_a_tab_back_to_each_other_page(string scene)
    {
        var g = new GalleryDriver(scene);
        g.Frames(30);

        Assert.Empty(g.Log.Lines);
        Assert.NotNull(g.Runtime.Find("header"));
        // The target must differ from the starting page, or the scene name would match without the
        // click: Main and World go to Type, Type goes to Main.
        var other = scene == GalleryScenes.Type ? GalleryScenes.Main : GalleryScenes.Type;
        g.Click(g.Find(other == GalleryScenes.Main ? "button: Arayüz · UI" : "button: Yazı · Text"));
        Assert.Equal(other, g.Runtime.ActiveSceneName);
    }

    [Fact]
    public void Opening_the_gallery_counts_the_visit_in_the_store()
    {
        var g = new GalleryDriver();
        // The driver's constructor has already loaded Main once, so this second load brings the
        // count to 2.
        g.Runtime.LoadScene(GalleryScenes.Main);
        g.Frames(1);

        Assert.Equal(2f, g.Store.GetFloat(GalleryScenes.VisitsKey));
    }

    [Fact]
    public void A_live_button_answers_with_a_click_sound_and_a_status_line_while_the_locked_one_stays_silent()
    {
        var g = new GalleryDriver();

        // The locked button goes first, so the single click sound counted later can only come from
        // Oyna.
        g.Click(g.Find("button: Kilitli"));
        Assert.Equal(0, g.Audio.CountOf("click"));

        g.Click(g.Find("button: Oyna"));
        Assert.Equal(1, g.Audio.CountOf("click"));
        Assert.NotNull(g.Runtime.Objects.FirstOrDefault(o => o.Get<Label>()?.Text == "Basıldı: Oyna"));
    }

    [Fact]
    public void Dragging_the_slider_moves_its_value_and_the_readout_follows()
    {
        var g = new GalleryDriver();
        var slider = g.Find("slider");

        // Pressing at 0.9 and releasing at 0.25 tells a drag from a mere press, which would leave
        // the value near 0.9.
        g.Drag(slider, 0.9f, 0.25f);

        Assert.Equal(0.25f, slider.Require<Slider>().Value, 2);
        Assert.NotNull(g.Runtime.Objects.FirstOrDefault(o => o.Get<Label>()?.Text == "Ses 25 %"));
    }

    [Theory]
    [InlineData(6.0, "Ödül kazanıldı! · Rewarded (1)")]
    [InlineData(1.0, "Kapatıldı, ödül yok · Closed early, no reward")]
    public void The_advert_button_loads_shows_the_card_and_reports_how_it_ended(double watched, string status)
    {
        var g = new GalleryDriver(ads: new AdSimulation(LoadSeconds: 0.5f, FailRate: 0, ViewSeconds: 5));

        g.Click(g.Find("button: Ödüllü reklam izle"));
        Assert.Null(g.Ads.Showing);
        // Loading takes 0.5 s, or 30 frames. The click ran only two, so nothing shows before this,
        // and 40 more are enough to pass it.
        g.Frames(40);
        Assert.Equal(AdKind.Rewarded, g.Ads.Showing?.Kind);

        // 6.0 runs 360 frames, past the 5 s view time, and earns the reward; 1.0 runs 60 and
        // closes too early.
        g.Frames((int)(watched * 60));
        g.Ads.CloseShowing();
        g.Frames(2);

        Assert.Null(g.Ads.Showing);
        Assert.NotNull(g.Runtime.Objects.FirstOrDefault(o => o.Get<Label>()?.Text == status));
    }

    [Fact]
    public void A_failed_advert_load_is_shown_in_the_status_line()
    {
        // A FailRate of 1 makes the load fail whatever the seed, after 0.1 s, or about 6 of the 20
        // frames run below.
        var g = new GalleryDriver(ads: new AdSimulation(LoadSeconds: 0.1f, FailRate: 1, ViewSeconds: 5));

        g.Click(g.Find("button: Ödüllü reklam izle"));
        g.Frames(20);

        Assert.Null(g.Ads.Showing);
        Assert.NotNull(g.Runtime.Objects.FirstOrDefault(o => o.Get<Label>()?.Text == "Yüklenemedi · " + AdSimulation.FailMessage));
    }
}
