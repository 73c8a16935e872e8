/*
 * Builds the advert objects the advert tests share and plays a complete rewarded view on them.
 * Load creates the objects in the fixture's scene callback, runs one frame and returns them; Watch
 * then takes the fake video through load, show and completion. A game must have been started
 * first, and the reward state that the controls change is static, so it does not belong to one
 * AdvertScene.
 */
using Taskiran.Ads;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

/// <summary>The menu's advert controls: the reward chooser, the three rewarded placements and the reward panel.</summary>
internal sealed class AdvertScene
{
    /// <summary>
    /// The label's text before any grant, which lets a test tell an untouched message from one the
    /// panel wrote.
    /// </summary>
    public const string PanelText = "panel";

    public reklambasma Choice { get; private set; } = null!;

    public OdReklam Main { get; private set; } = null!;

    public OdReklam2 Second { get; private set; } = null!;

    public OdReklam3 Third { get; private set; } = null!;

    public odulkazanma Panel { get; private set; } = null!;

    public Label Message { get; private set; } = null!;

    public GameObject Screen { get; private set; } = null!;

    public static FakeAdService.RewardedVideo Video(GameFixture game) => ((FakeAdService)game.Runtime.Ads).Video;

    /// <summary>Loads the scene and runs its first frame.</summary>
    public static AdvertScene Load(GameFixture game)
    {
        var scene = new AdvertScene();
        game.LoadTestScene(rt =>
        {
            scene.Choice = rt.Create("reklambasma").Add<reklambasma>();
            scene.Main = rt.Create("OdReklam").Add<OdReklam>();
            scene.Second = rt.Create("OdReklam2").Add<OdReklam2>();
            scene.Third = rt.Create("OdReklam3").Add<OdReklam3>();
            scene.Panel = rt.Create("odulkazanma").Add<odulkazanma>();
            scene.Screen = rt.Create("OdulEkrani");
            scene.Message = rt.Create("yazi", scene.Screen).Add<Label>();
            scene.Message.Text = PanelText;
            scene.Panel.yazi = scene.Message;
            scene.Panel.OdulEkrani = scene.Screen;
        });
        game.Frames(1);
        return scene;
    }

    /// <summary>An advert loads, the control shows it and the player watches it to the end.</summary>
    public static void Watch(GameFixture game, Action show)
    {
        var video = Video(game);
        video.CompleteLoad();
        game.Frames(1);
        show();
        // Stops the test when the control refused to show, so a refusal can't pass for a finished
        // view that granted nothing.
        Assert.True(video.IsShowing, "the advert was not shown");
        video.CompleteView();
        game.Frames(1);
    }
}
