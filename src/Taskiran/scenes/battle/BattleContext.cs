using Taskiran.Battle;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// What the parts of the battle scene are built against: the rules' behaviours, the canvases and the objects one
/// builder leaves for another to link.
/// </summary>
internal sealed class BattleContext(GameRuntime rt)
{
    public GameRuntime Rt { get; } = rt;

    public BattleEffects Effects { get; } = new();

    public Gameplaymanager Manager { get; set; } = null!;
    public Playermovement Avatar { get; set; } = null!;
    public seviye Levels { get; set; } = null!;
    public bolumsonugold Tally { get; set; } = null!;
    public durdur Pause { get; set; } = null!;
    public Enemyspawner Spawner { get; set; } = null!;

    /// <summary>The five character models, in character order.</summary>
    public GameObject[] Models { get; } = new GameObject[5];

    /// <summary>The companions, by character (0 … 4) and support (0 … 3).</summary>
    public GameObject[][] Companions { get; } = [new GameObject[4], new GameObject[4], new GameObject[4], new GameObject[4], new GameObject[4]];

    public GameObject Hud { get; set; } = null!;

    /// <summary>The shake of the picture, on the camera.</summary>
    public ViewShake Shake { get; set; } = null!;

    /// <summary>The boss, the stone and the gold stone, as they come and go.</summary>
    public Sightings Sightings { get; } = new();

    /// <summary>The numbers that rise from what the player's shots hit.</summary>
    public DamageNumbers Numbers { get; set; } = null!;
    public GameObject Screens { get; set; } = null!;
    public Joystick MoveStick { get; set; } = null!;
    public Joystick ShootStick { get; set; } = null!;

    /// <summary>The stone's health bar in the stone-mode HUD.</summary>
    public Slider StoneHealth { get; set; } = null!;

    /// <summary>The one source that plays the screens' button clicks.</summary>
    public AudioSource UiSound { get; set; } = null!;

    public AudioClip Click { get; } = new(BattleSounds.Click);

    public void ClickSound() => UiSound.PlayOneShot(Click, 0.5f);
}
