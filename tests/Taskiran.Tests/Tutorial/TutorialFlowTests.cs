/*
 * Calls the tutorial's button handlers directly on a scene from TutorialScene and checks which
 * panels and screens are active and what is stored. Progress is kept in puanbaskayit: a fresh
 * start writes 1, finishing or skipping writes 5, and the next start acts on the value it finds.
 * Handlers switch panels and screens when called, while label texts need a frame to follow. The
 * scene is built with its panels and screens showing, so tests that count screens hide the others
 * first.
 */
using Taskiran.Core;
using Taskiran.Tests.Fixture;
using Taskiran.Tutorial;

namespace Taskiran.Tests.Tutorial;

public class TutorialFlowTests
{
    [Fact]
    public void A_fresh_store_opens_the_language_panel_in_english_over_a_hidden_main_screen()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var scene = TutorialScene.Load(game);

        // Comparing the whole list of writes shows that a first start stores the pending state and
        // nothing else.
        Assert.Equal([("puanbaskayit", 1f)], store.Written);
        Assert.True(scene["ogretici_dil"].ActiveSelf);
        Assert.Empty(scene.ShownSteps());
        Assert.False(scene["anaekran"].ActiveSelf);
        Assert.Equal("Select Language", scene.Label("dilsecme").Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coming_back_during_the_tutorial_starts_again_in_english_at_the_language_panel(bool relaunch)
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        // Turkish is chosen and two panels are left behind, so that both the language and the
        // position have something to lose.
        scene.Tutorial.Dilsec1();
        scene.Tutorial.devamdil();
        scene.Tutorial.devambaslangic();
        game.Frames(1);
        Assert.Equal("Dili Seciniz", scene.Label("dilsecme").Text);

        // With false the scene is loaded again inside the running game, where static values live
        // on; with true the game is relaunched first. Both ways must end in the same state.
        if (relaunch) game = game.Relaunch();
        scene = TutorialScene.Load(game);

        Assert.Equal(0f, dilkayit.dil);
        Assert.Equal(1f, game.Store.GetFloat("puanbaskayit"));
        Assert.True(scene["ogretici_dil"].ActiveSelf);
        Assert.Empty(scene.ShownSteps());
        Assert.False(scene["anaekran"].ActiveSelf);
        Assert.Equal("Select Language", scene.Label("dilsecme").Text);
    }

    [Fact]
    public void Finishing_stores_five_and_the_next_start_shows_only_the_main_screen()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        // Calling the last but one handler on its own jumps straight to the final panel. The
        // handlers do not demand that the earlier steps were walked.
        scene.Tutorial.devamharitaic();

        scene.Tutorial.devambitis();

        Assert.Equal(5f, game.Store.GetFloat("puanbaskayit"));
        Assert.Empty(scene.ShownSteps());
        Assert.True(scene["anaekran"].ActiveSelf);
        Assert.False(scene["mapsekran"].ActiveSelf);

        // The scene of the relaunched game has only the stored 5 to tell it that the tutorial is
        // over.
        var next = TutorialScene.Load(game.Relaunch());
        Assert.Empty(next.ShownSteps());
        Assert.False(next["ogretici_dil"].ActiveSelf);
        Assert.True(next["anaekran"].ActiveSelf);
        Assert.Equal(5f, baslangickayit.baskayit);
    }

    /// <summary>
    /// Values between 1 and 5 match neither the pending nor the finished state. The start then
    /// writes nothing and hides nothing, so every step panel and the main screen remain as they
    /// were built.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(1.5f)]
    public void A_state_between_pending_and_finished_leaves_the_scene_as_built(float state)
    {
        var store = new RecordingStore().With("puanbaskayit", state);
        var game = GameFixture.Start(store: store);
        var scene = TutorialScene.Load(game);

        Assert.Empty(store.Written);
        Assert.Equal(TutorialScene.StepPanels, scene.ShownSteps());
        Assert.True(scene["ogretici_dil"].ActiveSelf);
        Assert.True(scene["anaekran"].ActiveSelf);
    }

    [Fact]
    public void Each_step_shows_its_panel_alone_and_opens_the_screen_it_explains()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        var t = scene.Tutorial;
        // The scene is built with every screen showing; the tutorial's start hid only the main one.
        foreach (var s in new[] { "supportsekran", "karakterekrani", "mapsekran" }) scene[s].SetActive(false);

        // Each handler belongs to the panel being left, and the row names what appears after it:
        // devamsupp is pressed on ogretici_supp and opens ogretici_suppic. The rows must stay in
        // this order to follow the real walk.
        var steps = new (Action Press, string Panel, string[] Screens)[]
        {
            (t.devamdil, "ogretici_baslangic", ["anaekran"]),
            (t.devambaslangic, "ogretici_missions", ["anaekran"]),
            (t.devammissions, "ogretici_gold2x", ["anaekran"]),
            (t.devam2x, "ogretici_gold10k", ["anaekran"]),
            (t.devam10k, "ogretici_supp", ["anaekran"]),
            (t.devamsupp, "ogretici_suppic", ["supportsekran"]),
            (t.devamsuppic, "ogretici_karakter", ["anaekran"]),
            (t.devamkarakter, "ogretici_karakteric", ["karakterekrani"]),
            (t.devamkarakterici, "ogretici_haritalar", ["anaekran"]),
            (t.devamharita, "ogretici_haritalaric", ["mapsekran"]),
            (t.devamharitaic, "ogretici_bitis", ["anaekran"]),
        };
        foreach (var (press, panel, screens) in steps)
        {
            press();
            game.Frames(1);
            Assert.Equal([panel], scene.ShownSteps());
            Assert.Equal(screens, scene.ShownScreens());
            Assert.False(scene["ogretici_dil"].ActiveSelf);
            // The state stays at 1 until the very end, which is why leaving halfway starts the
            // tutorial over.
            Assert.Equal(1f, game.Store.GetFloat("puanbaskayit"));
        }
    }

    [Fact]
    public void The_support_steps_swap_the_support_and_main_screens()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        scene["supportsekran"].SetActive(false);
        // Brings back the main screen that the start had hidden, so that devamsupp really has
        // something to hide.
        scene.Tutorial.devamdil();

        scene.Tutorial.devamsupp();
        Assert.True(scene["supportsekran"].ActiveSelf);
        Assert.False(scene["anaekran"].ActiveSelf);

        scene.Tutorial.devamsuppic();
        Assert.False(scene["supportsekran"].ActiveSelf);
        Assert.True(scene["anaekran"].ActiveSelf);
    }

    [Theory]
    [InlineData("devambaslangic")]
    [InlineData("devamsupp")]
    [InlineData("devamkarakter")]
    [InlineData("devamharita")]
    [InlineData("devamharitaic")]
    public void Skipping_from_any_step_finishes_the_tutorial_on_the_main_screen(string step)
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        // These start out active in the built scene. Hiding them first means that a screen showing
        // at the end was opened, or left open, by the tutorial.
        foreach (var s in new[] { "supportsekran", "karakterekrani", "mapsekran" }) scene[s].SetActive(false);
        scene.Tutorial.devamdil();
        // Attribute arguments cannot be delegates, so the handler is looked up by name. It must
        // stay a public method without parameters, and renaming it breaks the test only when it
        // runs.
        typeof(ogretici).GetMethod(step)!.Invoke(scene.Tutorial, null);

        scene.Tutorial.atla();

        Assert.Equal(5f, game.Store.GetFloat("puanbaskayit"));
        Assert.Empty(scene.ShownSteps());
        Assert.Equal(["anaekran"], scene.ShownScreens());
        Assert.False(scene["ogretici_dil"].ActiveSelf);
    }
}
