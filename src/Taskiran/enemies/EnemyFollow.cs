using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran;

/// <summary>
/// The walking-and-striking half of an ordinary enemy: it walks straight at the player until it is within 3 units,
/// then strikes on a countdown that runs only while it is closer than 3: at once on arrival, then just over a second
/// apart. Each strike costs the player the enemy's damage less the character's defence, never less than 0.2.
/// <para>
/// Enemies keep apart with a light push: each physics step an enemy sums the directions away from the enemies
/// within <see cref="repelRange"/> and drifts that way, up to <see cref="AzamiKayma"/> from where its chase has
/// brought it. The chase position (its place less that drift) is what walks and what the strike distance is measured
/// from, so the push never changes when or whether an enemy strikes.
/// </para>
/// </summary>
public class EnemyFollow : Behaviour
{
    private const float VurusMesafesi = 3f;
    private const float SayacEsigi = 5f;
    private const float VurusSonrasiSayac = 6f;
    private const float EnAzHasar = 0.2f;

    /// <summary>Farthest the push takes an enemy from its chase position.</summary>
    public const float AzamiKayma = 1f;

    // Units per second of drift while pushed, and of return while not.
    private const float ItmeHizi = 2f;
    private const float DonusHizi = 1f;

    /// <summary>Bodies of every enemy in the battle, shared by all of them.</summary>
    public static List<Body>? enemyRBs;

    private static readonly KomsuIzgarasi Izgara = new();
    private static long _izgaraKaresi = -1;

    public float speed;
    public float damage;

    /// <summary>The strike countdown.</summary>
    public float saniye;

    public float repelRange = 2;
    public GameObject? playerPos;
    public Body? rb;
    public Animator? anim2;

    /// <summary>How far the push has moved the enemy from its chase position.</summary>
    public Vector2 kayma;

    public override void Awake()
    {
        saniye = SayacEsigi;
        playerPos = Runtime.FindWithTag("Player");
        rb = GameObject.Get<Body>();
        enemyRBs ??= new List<Body>();
        if (rb != null) enemyRBs.Add(rb);
    }

    public override void Start()
    {
        karakter1str.Yuklekarakterdefans();
        anim2 = GameObject.Get<Animator>();
    }

    public override void FixedUpdate()
    {
        if (Playermovement.olmekontrol || rb == null || enemyRBs == null) return;
        var kare = Runtime.Time.FrameCount;
        // Enemies move in the frame step only, so one build per frame serves every physics step of it.
        if (_izgaraKaresi != kare)
        {
            _izgaraKaresi = kare;
            Izgara.Kur(enemyRBs, repelRange);
        }
        var p = rb.PlanePosition;
        var itme = Izgara.Itme(rb, p, repelRange);
        var adim = Runtime.Time.DeltaTime;
        var yeni = itme != Vector2.Zero
            ? kayma + Vector2.Normalize(itme) * (ItmeHizi * adim)
            : Yaklas(kayma, Vector2.Zero, DonusHizi * adim);
        if (yeni.Length() > AzamiKayma) yeni = Vector2.Normalize(yeni) * AzamiKayma;
        var pos = GameObject.Position;
        GameObject.Position = new Vector3(pos.X + (yeni.X - kayma.X), pos.Y + (yeni.Y - kayma.Y), pos.Z);
        kayma = yeni;
    }

    public override void Update()
    {
        if (Playermovement.olmekontrol || playerPos == null) return;
        var pos = GameObject.Position;
        var kovalama = new Vector2(pos.X, pos.Y) - kayma;
        var oyuncu = playerPos.Position;
        var hedef = new Vector2(oyuncu.X, oyuncu.Y);
        var d = Vector2.Distance(kovalama, hedef);
        if (d > VurusMesafesi)
        {
            kovalama = Shurikendamage.MoveTowards(kovalama, hedef, speed * Runtime.Time.DeltaTime);
            GameObject.Position = new Vector3(kovalama + kayma, 0);
        }
        else if (d < VurusMesafesi && saniye >= SayacEsigi)
        {
            saniye -= Runtime.Time.DeltaTime;
        }
        if (saniye < SayacEsigi) Saldiri();
    }

    /// <summary>
    /// One strike. It does all its work at once; the frame it would wait afterwards does nothing, so it runs as a
    /// plain step and a fight with many enemies creates nothing per strike.
    /// </summary>
    public void Saldiri()
    {
        Playermovement.health -= VurusHasari(damage, anakarakter.savunma);
        Playermovement.hasar = true;
        anim2?.SetTrigger("enemyattack");
        Parlama.Parlat(playerPos);
        saniye = VurusSonrasiSayac;
    }

    /// <summary>Health one strike takes: damage less defence, at least 0.2, so a strike never heals.</summary>
    public static float VurusHasari(float damage, float savunma) => savunma < damage ? damage - savunma : EnAzHasar;

    public override void OnDestroy()
    {
        if (rb != null) enemyRBs?.Remove(rb);
    }

    private static Vector2 Yaklas(Vector2 from, Vector2 to, float adim) => Shurikendamage.MoveTowards(from, to, adim);

    internal static void ResetStatics()
    {
        enemyRBs = null;
        Izgara.Temizle();
        _izgaraKaresi = -1;
    }
}
