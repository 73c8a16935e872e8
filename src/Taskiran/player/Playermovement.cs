using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Player;

/// <summary>
/// The avatar: moves with the axes or the move stick at full speed in the stick's direction, keeps inside the arena,
/// holds the health and its bar, flashes red when hit, takes damage from enemy bullets by the character's defence,
/// and dies into the defeat screen unless victory has been declared.
/// </summary>
public class Playermovement : Behaviour
{
    public const float TamSaglik = 100;
    private const float SinirX = 20;
    private const float SinirY = 11;
    private const float KirmiziSuresi = 0.3f;
    private const float OlmeAdimi = 0.2f;

    public static float health = TamSaglik;

    /// <summary>Just hit: drives the red flash.</summary>
    public static bool hasar;

    /// <summary>Dead: enemies stop.</summary>
    public static bool olmekontrol;

    public float speed;
    public Vector2 moveVelocity;
    public Body? myBody;
    public Animator? anim;
    public Joystick? moveJoystick;
    public GameObject? kaybetmeekrani;
    public GameObject? healthbar;
    public GameObject? kirmizi;

    /// <summary>The dying routine has completed once.</summary>
    public bool kontrolkackere;

    // The end of a hit run, made once: a run starts on every frame the avatar is hit.
    private Action? _hasarBitti;

    /// <summary>The avatar starts before the spawner, whose first run needs the new battle's full health.</summary>
    public Playermovement() => StartOrder = -100;

    public override void Awake()
    {
        anim = GameObject.Get<Animator>();
        myBody = GameObject.Get<Body>();
        _hasarBitti = () => hasar = false;
    }

    public override void Start()
    {
        kontrolkackere = false;
        reklamkayit2.Yuklereklam2();
        reklamkayit3.Yuklereklam3();
        hasar = false;
        Runtime.Time.TimeScale = 1;
        olmekontrol = false;
        health = TamSaglik;
        kaybetmeekrani?.SetActive(false);
    }

    public override void FixedUpdate()
    {
        var girdi = new Vector2(Runtime.Input.GetAxisRaw("Horizontal"), Runtime.Input.GetAxisRaw("Vertical"));
        if (moveJoystick != null && moveJoystick.InputDir != Vector3.Zero)
            girdi = new Vector2(moveJoystick.InputDir.X, moveJoystick.InputDir.Y);
        // Only the direction counts, never how far the stick is pushed.
        moveVelocity = Birim(girdi) * speed;
        var p = GameObject.Position;
        var hedef = new Vector2(p.X, p.Y) + moveVelocity * Runtime.Time.DeltaTime;
        if (myBody != null) myBody.MovePosition(hedef);
        else GameObject.Position = new Vector3(hedef, p.Z);
        moveVelocity = Birim(moveVelocity);
        var q = GameObject.Position;
        GameObject.Position = new Vector3(Math.Clamp(q.X, -SinirX, SinirX), Math.Clamp(q.Y, -SinirY, SinirY), q.Z);
        anim?.SetBool(Tetikler.Kosuyor, moveVelocity != Vector2.Zero);
    }

    public override void Update()
    {
        if (healthbar != null)
        {
            var s = healthbar.LocalScale;
            healthbar.LocalScale = new Vector3(health / TamSaglik, s.Y, s.Z);
        }
        if (health <= 0 && !Gameplaymanager.oyunbitme)
        {
            // Both advert rewards end with the battle.
            ReklamOdulleri.Bitir();
            olmekontrol = true;
            if (!kontrolkackere) StartRoutine(Olme());
            kaybetmeekrani?.SetActive(true);
            health = 0;
        }
        else if (health >= TamSaglik)
        {
            health = TamSaglik;
        }
        if (hasar) HasarAldi();
        else kirmizi?.SetActive(false);
    }

    /// <summary>Enemy bullets cost health by the character's defence; the bullet goes whatever it cost.</summary>
    public override void OnContactBegin(GameObject other)
    {
        if (other.Tag != Etiketler.BossYuvarlakMermi && other.Tag != Etiketler.BossAgirMermi) return;
        hasar = true;
        health -= MermiHasari(anakarakter.savunma);
        Runtime.Destroy(other);
        Parlama.Parlat(GameObject);
    }

    /// <summary>Health one enemy bullet takes at a defence.</summary>
    public static float MermiHasari(float savunma)
    {
        if (savunma <= 10) return 10;
        if (savunma >= 11 && savunma <= 20) return 5;
        if (savunma >= 2 && savunma <= 20) return 3;
        return 0;
    }

    /// <summary>The dying routine: the defeat screen shows the battle's gold.</summary>
    public IEnumerator<float> Olme()
    {
        bolumsonugold.kontrols2 = 1;
        yield return OlmeAdimi;
        kontrolkackere = true;
    }

    /// <summary>A run of the hit routine: the red overlay now, and the hit forgotten 0.3 seconds later.</summary>
    public void HasarAldi()
    {
        kirmizi?.SetActive(true);
        if (_hasarBitti != null) StartDelayed(KirmiziSuresi, _hasarBitti);
    }

    private static Vector2 Birim(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);

    internal static void ResetStatics()
    {
        health = TamSaglik;
        hasar = false;
        olmekontrol = false;
    }
}
