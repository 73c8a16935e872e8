/*
 * Runs the card controller and a GameRuntime together on scripted devices and checks which of the
 * two acts on the player's input. Frame reads the devices into the one shared _raw, lets the card
 * go first, then runs the game, whose mapper gets the same _raw through Handover. Ear notes what
 * reaches the game in _game, the list the tests assert on. Each test opens with ShowAdvert,
 * because input is only held back from the game while the card covers it.
 */
using System.Numerics;
using Taskiran.Desktop.Ads;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.Ads;

/// <summary>The advert card takes the window's input before the game, as the window's loop hands it over each frame.</summary>
public sealed class AdCardControllerTests
{
    private readonly ScriptedRawInput _devices = new() { WindowSize = new Vector2(1280, 720), RenderSize = new Vector2(1280, 720) };
    private readonly MainThreadQueue _queue = new();
    private readonly SimulatedAdService _ads;
    private readonly AdCardController _card;
    private readonly InputMapper _input;
    private readonly GameRuntime _runtime;
    private readonly RawInputFrame _raw = new();
    private readonly List<string> _game = new();

    /// <summary>What the game hears of the player.</summary>
    private sealed class Ear : Behaviour
    {
        public List<string> Heard = null!;

        public override void Update()
        {
            if (Runtime.Input.BackPressed) Heard.Add("back");
            foreach (var p in Runtime.Input.Pointers)
                if (p.Phase == PointerPhase.Down) Heard.Add("press");
        }
    }

    public AdCardControllerTests()
    {
        var log = new MemoryLog();
        _ads = new SimulatedAdService(_queue, new AdSimulation(0, 0, 0), log, seed: 1);
        _card = new AdCardController(_ads);
        // Blocked is a callback, so the mapper asks for the card's state as it is then, not as it
        // was when the fixture was built.
        _input = new InputMapper(new Handover(_raw), new UserSettings()) { Blocked = () => _card.CoversGame };
        _runtime = new GameRuntime(new RuntimeServices
        {
            Store = new MemoryProgressStore(), Audio = new RecordingAudio(), Log = log, Links = new RecordingLinkOpener(log),
            Ads = _ads, Input = _input, MainThread = _queue,
        });
        // Heard has no list of its own, so it must be set here, before the scene's first Update
        // writes to it.
        _runtime.Scenes.Register("test", 0, rt => rt.Create("ear").Add<Ear>().Heard = _game);
        _runtime.LoadSceneNow("test");
    }

    /// <summary>The window loop's frame: the devices read, the card served first, then the game.</summary>
    private void Frame()
    {
        // _raw is reused for all frames, so it is emptied before each read. The card must see it
        // before the runtime does, or the game would act on a click meant for the card.
        _raw.Clear();
        _devices.Read(_raw);
        _card.Update(_raw);
        _runtime.Frame(1 / 60f);
    }

    private sealed class Handover(RawInputFrame frame) : IRawInputSource
    {
        public void Read(RawInputFrame into) => frame.CopyTo(into);
    }

    /// <summary>
    /// The load time is 0, so one tick completes the load, and the frame delivers what was queued
    /// before Show is called.
    /// </summary>
    private void ShowAdvert()
    {
        _ads.Rewarded.Load(new AdRequest(), "unit");
        _ads.Tick(1);
        Frame();
        _ads.Rewarded.Show();
        Assert.NotNull(_ads.Showing);
    }

    /// <summary>
    /// The centre of the button, laid out for the same 1280 by 720 window that _devices reports.
    /// </summary>
    private Vector2 CloseButton()
    {
        var close = AdCardLayout.For(1280, 720).Close;
        return new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);
    }

    /// <summary>
    /// Press and release both fall between two reads. The second frame would catch a press reaching
    /// the game late, and the last click, at the same spot with the card gone, proves that Ear does
    /// hear presses there.
    /// </summary>
    [Fact]
    public void A_click_on_close_made_between_two_frames_closes_the_card_and_reaches_nothing_behind_it()
    {
        ShowAdvert();
        _devices.MoveMouse(CloseButton());
        _devices.ClickWithinFrame();
        Frame();
        Frame();

        Assert.Null(_ads.Showing);
        Assert.Empty(_game);

        _devices.ClickWithinFrame();
        Frame();
        Assert.Equal(["press"], _game);
    }

    /// <summary>
    /// Closing takes a press and a release on the button; here the release comes at (100, 100), and
    /// the game must not hear the press either.
    /// </summary>
    [Fact]
    public void A_press_on_close_released_elsewhere_leaves_the_card()
    {
        ShowAdvert();
        _devices.MoveMouse(CloseButton());
        _devices.PressMouse();
        Frame();
        _devices.MoveMouse(new Vector2(100, 100));
        _devices.ReleaseMouse();
        Frame();

        Assert.NotNull(_ads.Showing);
        Assert.Empty(_game);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void Esc_or_the_pads_B_closes_the_card_and_the_game_does_not_hear_it_as_back(string by)
    {
        _devices.ConnectPad();
        ShowAdvert();
        // The key is tapped but the pad's B stays held, so the second frame also checks that a
        // button still down after the card has gone does not turn into a back press.
        if (by == "key") _devices.TapKey("Escape");
        else _devices.HoldPadButton(0, PadButtons.B);
        Frame();
        Frame();

        Assert.Null(_ads.Showing);
        Assert.Empty(_game);

        // B is let go first, so that the single "back" expected below comes from the Escape tap
        // alone.
        _devices.ReleasePadButton(0, PadButtons.B);
        _devices.TapKey("Escape");
        Frame();
        Assert.Equal(["back"], _game);
    }
}
