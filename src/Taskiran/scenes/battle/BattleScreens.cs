/*
 * Builds the battle's popups on one canvas and connects their buttons to the objects that run the
 * battle. Build puts the canvas and its audio source into the context, makes the four popups, and
 * ends with the settings screen, which needs a button from the pause popup. Each popup method
 * hands its root, and the labels that change during play, to the object that uses them; nothing
 * here shows or hides a popup. The context's Pause, Levels, Tally, Manager and Avatar must
 * therefore be filled in before Build runs.
 */
using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The screens over the battle, on their own canvas above the HUD: pause, victory (level completed, the counting
/// gold, back to the menu), defeat (the battle's gold, back to the menu) and the rate prompt, which comes over the
/// victory screen.
/// </summary>
internal static class BattleScreens
{
    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var screens = UiBuild.Canvas(rt, "Screens", 10, UiBuild.ScreensWidth);
        b.Screens = screens;
        b.UiSound = screens.Add<AudioSource>();
        Pause(b, screens);
        Victory(b, screens);
        Defeat(b, screens);
        Rate(b, screens);
        // Over the pause screen, which opens it; closing it goes back to the pause screen.
        var settings = SettingsScreen.Build(rt, screens, withProgressReset: false);
        // The button is found by its object name, so Pause must have run first and the name must
        // match the one given there. The null-forgiving mark only silences the compiler: with a
        // different name the battle would fail while loading.
        var open = screens.FindChild("durdurmaekran.settings")!.Require<Button>();
        open.OnClick(settings.Open);
    }

    /// <summary>
    /// Y grows upwards from the anchor. The three centred buttons are 100 high and stand 120 apart
    /// (130, 10, -110), which leaves gaps of 20; a further button needs the panel height and the
    /// two replay lines moved as well.
    /// </summary>
    private static void Pause(BattleContext b, GameObject screens)
    {
        var rt = b.Rt;
        var (root, panel) = UiBuild.Popup(rt, "durdurmaekran", screens, new Vector2(700, 780), "Paused");
        UiBuild.Text(rt, "durdurmaekran.note", panel, Anchor.Top, new Vector2(0, -110), new Vector2(600, 60),
            "Take a breath. The battle waits for you.", UiBuild.BodySize, Palette.TextDim);
        var resume = UiBuild.Button(rt, "durdurmaekran.resume", panel, Anchor.Center, new Vector2(0, 130), new Vector2(420, 100), "Resume",
            ImageNames.ButtonPrimary, ImageNames.IconPlay, UiBuild.BodySize, b.Pause.DurdurmaButon);
        // Gets only the click sound here and no action of its own, because the settings screen it
        // opens does not exist yet; Build adds that handler afterwards.
        Press(b, UiBuild.Button(rt, "durdurmaekran.settings", panel, Anchor.Center, new Vector2(0, 10), new Vector2(420, 100), "Settings",
            "button", ImageNames.IconGear, UiBuild.BodySize));
        Press(b, resume);
        UiBuild.FocusFirst(root, resume);
        // Resume is both the first focus and the button tied to back, so keyboard or pad users
        // leave the pause by the same route as a click.
        UiBuild.BackButton(root, resume);
        // For a bug report: the battle since it loaded, kept as a replay file beside the progress file (F9 does the same).
        Press(b, UiBuild.Button(rt, "durdurmaekran.replay", panel, Anchor.Center, new Vector2(0, -110), new Vector2(420, 100), "Save Replay",
            "button", ImageNames.IconVideo, UiBuild.BodySize, () => rt.Services.Replays.Keep()));
        // Both labels start empty and are handed to this behaviour to fill. They fit between the
        // buttons: the replay button ends at -160, the labels cover about -164 to -231, and the
        // menu button's top is at -250 in a panel 780 high.
        var kept = panel.Add<ReplayKeepNote>();
        kept.Note = UiBuild.Text(rt, "durdurmaekran.replay.note", panel, Anchor.Center, new Vector2(0, -182), new Vector2(640, 36),
            "", UiBuild.SmallSize, Palette.TextDim);
        kept.File = UiBuild.Text(rt, "durdurmaekran.replay.file", panel, Anchor.Center, new Vector2(0, -216), new Vector2(640, 30),
            "", 22, Palette.TextDim);
        // This line holds a file name, which must appear exactly as it is and not be looked up as
        // translatable text.
        kept.File.Translatable = false;
        Press(b, UiBuild.Button(rt, "durdurmaekran.menu", panel, Anchor.Bottom, new Vector2(0, 40), new Vector2(420, 100), "Menu",
            "button", ImageNames.IconArrowLeft, UiBuild.BodySize, b.Pause.MenuGit));
        b.Pause.durdurmaekran = root;
    }

    /// <summary>
    /// The two buttons are 320 wide and centred at -170 and 170, so they cover -330 to -10 and 10
    /// to 330 with a gap of 20. Defeat uses the same layout.
    /// </summary>
    private static void Victory(BattleContext b, GameObject screens)
    {
        var rt = b.Rt;
        var (root, panel) = UiBuild.Popup(rt, "kazanmaekrani", screens, new Vector2(860, 600), "Victory!");
        UiBuild.Image(rt, "kazanmaekrani.trophy", panel, Anchor.Top, new Vector2(0, -100), new Vector2(110, 110), ImageNames.IconTrophy);
        var level = UiBuild.Text(rt, "seviyekac", panel, Anchor.Top, new Vector2(0, -220), new Vector2(760, 64), "Level 1 Completed",
            UiBuild.HeadingSize, Palette.Text);
        level.Bold = true;
        // The text set above is only a starting value; Levels holds the label so that it can write
        // the number of the level.
        b.Levels.seviyekac = level;
        UiBuild.Text(rt, "kazanmaekrani.earned", panel, Anchor.Top, new Vector2(0, -300), new Vector2(600, 44), "Gold earned",
            UiBuild.SmallSize, Palette.TextDim);
        // Victory and defeat each have their own gold label, goldyazi here and goldyazi2 there.
        // Tally needs both references, since either outcome can end the battle.
        b.Tally.goldyazi = UiBuild.GoldAmount(rt, "goldyazi", panel, Anchor.Top, new Vector2(-20, -350), new Vector2(300, 70), 52);
        var next = UiBuild.Button(rt, "kazanmaekrani.continue", panel, Anchor.Bottom, new Vector2(-170, 46), new Vector2(320, 104), "Continue",
            ImageNames.ButtonGold, ImageNames.IconArrowRight, UiBuild.BodySize, b.Levels.KazanmaTik);
        // Leaving the battle must happen once only, so this press also disables the button; a
        // quick second click cannot start the action again.
        Press(b, next, once: true);
        // Beside it: straight into the next battle of the same mode (the win has already raised and saved the level).
        var again = UiBuild.Button(rt, "kazanmaekrani.next", panel, Anchor.Bottom, new Vector2(170, 46), new Vector2(320, 104), "Next",
            ImageNames.ButtonPrimary, ImageNames.IconPlay, UiBuild.BodySize, b.Levels.SonrakiSavas);
        Press(b, again, once: true);
        UiBuild.FocusFirst(root, next);
        // A demo shows the gold's count-up and its total before it moves on.
        next.GameObject.Add<AutoplayPress>().Delay = 3.5f;
        // The victory sound is the manager's.
        b.Manager.kazanmaekrani = root;
    }

    private static void Defeat(BattleContext b, GameObject screens)
    {
        var rt = b.Rt;
        var (root, panel) = UiBuild.Popup(rt, "kaybetmeekrani", screens, new Vector2(860, 560), "Defeated");
        UiBuild.Image(rt, "kaybetmeekrani.icon", panel, Anchor.Top, new Vector2(0, -100), new Vector2(100, 100), ImageNames.IconHeart, Palette.Bad);
        UiBuild.Text(rt, "kaybetmeekrani.note", panel, Anchor.Top, new Vector2(0, -215), new Vector2(760, 56),
            "The level waits for your return.", UiBuild.BodySize, Palette.Text);
        UiBuild.Text(rt, "kaybetmeekrani.earned", panel, Anchor.Top, new Vector2(0, -280), new Vector2(600, 44), "Gold earned",
            UiBuild.SmallSize, Palette.TextDim);
        b.Tally.goldyazi2 = UiBuild.GoldAmount(rt, "goldyazi2", panel, Anchor.Top, new Vector2(-20, -330), new Vector2(300, 70), 52);
        var back = UiBuild.Button(rt, "kaybetmeekrani.menu", panel, Anchor.Bottom, new Vector2(-170, 46), new Vector2(320, 104), "Back to Menu",
            ImageNames.ButtonDanger, ImageNames.IconArrowLeft, UiBuild.BodySize, b.Levels.KaybetmeTik);
        Press(b, back, once: true);
        // Beside it: the same battle again, reloaded as the manager's restart does.
        var retry = UiBuild.Button(rt, "kaybetmeekrani.retry", panel, Anchor.Bottom, new Vector2(170, 46), new Vector2(320, 104), "Retry",
            ImageNames.ButtonPrimary, ImageNames.IconPlay, UiBuild.BodySize, b.Manager.RestartGame);
        Press(b, retry, once: true);
        // The player's focus starts on Retry, while the demo press added below goes to the menu
        // button. The two are separate choices: moving the focus does not change what a demo does.
        UiBuild.FocusFirst(root, retry);
        back.GameObject.Add<AutoplayPress>();
        AddSound(root, BattleSounds.Defeat, 0.8f);
        // The avatar holds this root, unlike the victory and rate roots, which go to the manager.
        b.Avatar.kaybetmeekrani = root;
    }

    /// <summary>
    /// The buttons hang from opposite bottom corners: 60 margin, 340 button, 60 gap, 340 button and
    /// 60 margin add up to the panel's 860. A wider button eats into the gap.
    /// </summary>
    private static void Rate(BattleContext b, GameObject screens)
    {
        var rt = b.Rt;
        var m = b.Manager;
        var (root, panel) = UiBuild.Popup(rt, "rateekrani", screens, new Vector2(860, 500), "Enjoying Taşkıran?");
        UiBuild.Image(rt, "rateekrani.star", panel, Anchor.Top, new Vector2(0, -104), new Vector2(90, 90), ImageNames.IconStar);
        UiBuild.Text(rt, "rateekrani.note", panel, Anchor.Center, new Vector2(0, 10), new Vector2(740, 90),
            "A rating in the store helps the game grow.", UiBuild.BodySize, Palette.Text);
        Press(b, UiBuild.Button(rt, "rateekrani.rate", panel, Anchor.BottomLeft, new Vector2(60, 46), new Vector2(340, 100), "Rate Us",
            ImageNames.ButtonGold, ImageNames.IconStar, UiBuild.BodySize, m.RateUsTiklama));
        var later = UiBuild.Button(rt, "rateekrani.later", panel, Anchor.BottomRight, new Vector2(-60, 46), new Vector2(340, 100), "Not Now",
            "button", null, UiBuild.BodySize, m.RateKapama);
        Press(b, later);
        UiBuild.FocusFirst(root, later);
        // Back counts as pressing Not Now, so RateKapama runs and the prompt is closed by its
        // normal path and never by the rating action.
        UiBuild.BackButton(root, later, pressOnBack: true);
        later.GameObject.Add<AutoplayPress>();
        m.rateekrani = root;
    }

    /// <summary>A click sound on a button; a button that leaves the battle takes one press only.</summary>
    private static void Press(BattleContext b, Button button, bool once = false)
    {
        // Handlers add up: this one joins the action given when the button was made, so calling
        // Press twice on one button would register the sound twice.
        button.OnClick(b.ClickSound);
        // Nothing here enables the button again, so use this only where the press ends the scene;
        // on a popup that can return, the button would stay dead.
        if (once) button.OnClick(() => button.Interactable = false);
    }

    private static void AddSound(GameObject screen, string clip, float volume)
    {
        var sound = screen.Add<AppearSound>();
        sound.Clip = new AudioClip(clip);
        sound.Volume = volume;
    }
}
