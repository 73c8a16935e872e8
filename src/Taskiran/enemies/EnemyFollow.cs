using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;

namespace Taskiran.Enemies;

/// <summary>
/// The walking-and-striking half of an ordinary enemy: it walks straight at the player until it is within 3 units,
/// then strikes on a countdown that runs only while it is closer than 3: at once on arrival, then just over a second
/// apart. Each strike costs the player the enemy's damage less the character's defence, never less than 0.2.
/// <para>
/// Enemies keep apart while they walk: a step never goes into an enemy body the walker overlaps (it slides along it
/// instead), and it also takes the walker half-way out of each such body (the other takes the other half), at most
/// <see cref="AzamiItmeHizi"/> units a second. So a crowd that cannot get nearer stands, as many deep as it is,
/// without pressing itself together. The neighbours are the <see cref="KomsuSiniri"/> nearest that the last physics
/// step found for the whole crowd at once (the enemies' layer keeps its neighbours), as they stood then; the gaps are
/// measured from where the walker stands now. So a crowd costs about the same per enemy at any size. The push is part
/// of the walk: the position drawn is the one the strike distance is measured from, and an enemy in range stands its
/// ground while the walkers behind it give way.
/// </para>
/// </summary>
public class EnemyFollow : Behaviour
{
    private const float VurusMesafesi = 3f;
    private const float SayacEsigi = 5f;
    private const float VurusSonrasiSayac = 6f;
    private const float EnAzHasar = 0.2f;

    /// <summary>How many of the nearest other enemies one enemy minds in a frame.</summary>
    public const int KomsuSiniri = 6;

    /// <summary>Fastest the push moves an enemy, in units per second: faster than any enemy walks, so a crowd cannot crush itself.</summary>
    public const float AzamiItmeHizi = 6f;

    // Each of two overlapping walkers resolves its half of the overlap.
    private const float ItmePayi = 0.5f;

    // Radians; successive creation numbers point far apart.
    private const float AltinAci = 2.3999632f;

    /// <summary>Bodies of every enemy in the battle, shared by all of them.</summary>
    public static List<Body>? enemyRBs;

    // The enemies behind enemyRBs, place for place, so that one leaves the list in constant time.
    private static readonly List<EnemyFollow> Kayitlar = new();

    // Scratch room for one enemy's neighbours; it holds nothing between calls.
    private static readonly Neighbour[] Komsular = new Neighbour[KomsuSiniri];

    public float speed;
    public float damage;

    /// <summary>The strike countdown.</summary>
    public float saniye;

    /// <summary>Two enemies whose centres are farther apart than this never push each other, however large they are.</summary>
    public float repelRange = 2;

    public GameObject? playerPos;
    public Body? rb;
    public Animator? anim2;

    private Collider? _govde;
    private int _sira = -1;

    public override void Awake()
    {
        saniye = SayacEsigi;
        playerPos = Runtime.FindWithTag(Etiketler.Oyuncu);
        rb = GameObject.Get<Body>();
        _govde = GameObject.Get<Collider>();
        enemyRBs ??= new List<Body>();
        if (_govde != null) Runtime.Physics.KeepNeighbours(_govde.Layer, KomsuSiniri);
        if (rb == null) return;
        _sira = enemyRBs.Count;
        enemyRBs.Add(rb);
        Kayitlar.Add(this);
    }

    public override void Start()
    {
        karakter1str.Yuklekarakterdefans();
        anim2 = GameObject.Get<Animator>();
    }

    public override void Update()
    {
        if (Playermovement.olmekontrol || playerPos == null) return;
        var pos = GameObject.Position;
        var yer = new Vector2(pos.X, pos.Y);
        var oyuncu = playerPos.Position;
        var hedef = new Vector2(oyuncu.X, oyuncu.Y);
        var d = Vector2.Distance(yer, hedef);
        if (d > VurusMesafesi)
        {
            var adim = Runtime.Time.DeltaTime;
            var yeni = Yuru(yer, Shurikendamage.MoveTowards(yer, hedef, speed * adim) - yer, adim);
            GameObject.Position = new Vector3(yeni, 0);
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
        anim2?.SetTrigger(Tetikler.DusmanSaldirisi);
        Parlama.Parlat(playerPos);
        saniye = VurusSonrasiSayac;
    }

    /// <summary>Health one strike takes: damage less defence, at least 0.2, so a strike never heals.</summary>
    public static float VurusHasari(float damage, float savunma) => savunma < damage ? damage - savunma : EnAzHasar;

    /// <summary>
    /// Where one step of the walk takes the enemy among the others: the chase step less whatever of it goes into a body
    /// it overlaps, plus its share of the way out of them.
    /// </summary>
    private Vector2 Yuru(Vector2 yer, Vector2 adim, float sure)
    {
        if (_govde == null || sure <= 0) return yer + adim;
        var n = Runtime.Physics.KeptNeighbours(_govde, Komsular);
        if (n == 0) return yer + adim;
        var yaricap = _govde.WorldRadius;
        var itme = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var k = Komsular[i];
            // From where the walker stands now: it may have moved since the step found its neighbours.
            var fark = yer - k.Centre;
            var uzaklik = fark.Length();
            var temas = yaricap + k.Radius;
            if (uzaklik >= temas || uzaklik > repelRange) continue;
            // Enemies on one spot leave it each along a way of its own.
            var yon = uzaklik > 0 ? fark / uzaklik : KendiYonu();
            var iceri = Vector2.Dot(adim, yon);
            if (iceri < 0) adim -= yon * iceri;
            itme += yon * ((temas - uzaklik) * ItmePayi);
        }
        var enCok = AzamiItmeHizi * sure;
        if (itme.LengthSquared() > enCok * enCok) itme = Vector2.Normalize(itme) * enCok;
        return yer + adim + itme;
    }

    private Vector2 KendiYonu()
    {
        var aci = GameObject.CreationIndex * AltinAci;
        return new Vector2(MathF.Cos(aci), MathF.Sin(aci));
    }

    public override void OnDestroy()
    {
        // A place from before the lists were last emptied (a new game) is not this enemy's any more.
        if (_sira < 0 || enemyRBs == null || _sira >= Kayitlar.Count || Kayitlar[_sira] != this) return;
        // The last enemy takes the leaver's place: the list's order means nothing.
        var son = Kayitlar.Count - 1;
        var tasinan = Kayitlar[son];
        Kayitlar[_sira] = tasinan;
        enemyRBs[_sira] = enemyRBs[son];
        tasinan._sira = _sira;
        Kayitlar.RemoveAt(son);
        enemyRBs.RemoveAt(son);
        _sira = -1;
    }

    internal static void ResetStatics()
    {
        enemyRBs = null;
        Kayitlar.Clear();
    }
}
