using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>
/// The shooter: while the shoot stick and the pointer are held it fires its projectile at the attack speed read when
/// the battle starts. A game pad's right stick, while pushed, fires without the pointer. On the desktop it also
/// fires toward the aim while the mouse's button is held in the arena (a press on a control does not count), while
/// the fire binding is held, and all the time the mouse is in use with auto-fire on; those stop once the victory is
/// declared. A finger on a touch screen fires only through the shoot stick.
/// </summary>
public class Shooting : Behaviour
{
    private const float AtisSesi = 0.2f;

    public Template? bullet;
    public AudioSource? ses;
    public AudioClip? gun;

    /// <summary>Shots per second.</summary>
    public float fireRate;

    /// <summary>Game time before which no shot is fired.</summary>
    public float nextTimeOfFire;

    /// <summary>The shoot stick is held.</summary>
    public bool canShoot;

    public override void Start()
    {
        canShoot = false;
        fireRate = anakarakter.saldirihizi;
    }

    public override void Update()
    {
        if (Playermovement.health <= 0) return;
        var tetik = (Runtime.Input.PrimaryHeld && canShoot) || Runtime.Input.AimStick != Vector2.Zero || MasaustuTetik();
        // A paused game fires nothing: its clock stands still.
        if (!tetik || Runtime.Time.TimeScale <= 0 || Runtime.Time.Time < nextTimeOfFire) return;
        if (bullet != null) Runtime.Instantiate(bullet, GameObject.Position);
        ses?.PlayOneShot(gun, AtisSesi);
        // A rate of 0 leaves an endless wait: one shot, then no more this battle.
        nextTimeOfFire = Runtime.Time.Time + 1 / fireRate;
    }

    /// <summary>The mouse held in the arena, the fire binding, or auto-fire while the mouse and keys are in use.</summary>
    private bool MasaustuTetik()
    {
        if (Gameplaymanager.oyunbitme) return false;
        var girdi = Runtime.Input;
        if (girdi.FireHeld || Runtime.Ui.MouseHeldOffControls) return true;
        return Runtime.Services.UserSettings.AutoFire && girdi.LastDevice is InputDevice.Mouse or InputDevice.Keyboard;
    }
}
