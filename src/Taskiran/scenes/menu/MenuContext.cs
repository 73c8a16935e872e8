using Taskiran.Ads;
using Taskiran.Battle;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Tutorial;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// What the screens of the menu scene are built against: the rules' behaviours (created first, in their start
/// order), the canvas, the shared sound source and clips, and the screens each builder leaves for the others.
/// </summary>
internal sealed class MenuContext(GameRuntime rt)
{
    public GameRuntime Rt { get; } = rt;

    public GameObject Canvas { get; set; } = null!;

    // Record objects that also carry buttons.
    public KarakterSecme Characters { get; set; } = null!;
    public HaritaSecme Maps { get; set; } = null!;
    public seviye Levels { get; set; } = null!;

    // The rules of the menu.
    public menu Shop { get; set; } = null!;
    public MenuScript Screens { get; set; } = null!;
    public yklnyrmenu Loading { get; set; } = null!;
    public ykleniyor StoneLoading { get; set; } = null!;
    public license Licences { get; set; } = null!;
    public menukaraktersecme Figure { get; set; } = null!;
    public ozellik Upgrades { get; set; } = null!;
    public suppmenu Supports { get; set; } = null!;
    public gorevkontrol MissionPopup { get; set; } = null!;
    public gorevmenu Missions { get; set; } = null!;
    public reklambasma AdChoice { get; set; } = null!;
    public OdReklam Ads { get; set; } = null!;
    public OdReklam2 Ads2 { get; set; } = null!;
    public OdReklam3 Ads3 { get; set; } = null!;
    public odulkazanma Reward { get; set; } = null!;
    public ogretici Tutorial { get; set; } = null!;
    public GeriTusu Back { get; set; } = null!;
    public UiConditions Looks { get; set; } = null!;

    public AudioSource Sound { get; set; } = null!;

    /// <summary>The question whether to leave the game.</summary>
    public GameObject QuitQuestion { get; set; } = null!;

    /// <summary>The settings screen's rules.</summary>
    public Scenes.Ui.SettingsPanel Settings { get; set; } = null!;
    public AudioClip Click { get; } = new(MenuSounds.Click);
    public AudioClip Buy { get; } = new(MenuSounds.Buy);
    public AudioClip Upgrade { get; } = new(MenuSounds.Upgrade);
    public AudioClip Claim { get; } = new(MenuSounds.Claim);
    public AudioClip Error { get; } = new(MenuSounds.Error);

    /// <summary>The click of a screen change that goes through an operation without a sound of its own.</summary>
    public void ClickSound() => Sound.PlayOneShot(Click, 0.5f);

    /// <summary>True while the main placement holds an advert ready to show.</summary>
    public static bool AdvertReady() => OdReklam.instance is { IsLoaded: true };
}
