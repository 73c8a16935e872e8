using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;
using Taskiran.Player;

namespace Taskiran.Enemies;

/// <summary>
/// The stone of stone mode. Its strength and reward follow the stone level. Hits wear it down; as its health falls
/// below eleven fixed fractions of full health it releases eleven groups of creatures around the player (release 1
/// may also drop gold). Its destruction pays score and gold by its level (no map share, no doubling), counts
/// mission 4, raises the stone level, ends both advert rewards and clears the enemies on the field.
/// </summary>
public class tas : Behaviour
{
    public float health;
    public float maxhealth;
    public float oldurmekazanc;
    public int scorereward;
    public Slider? slider;
    public Template? effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect;
    public Template? blood;
    public Template? goldefekt;
    public AudioClip? ses2;

    /// <summary>Distance from the player at which released creatures appear.</summary>
    public float spawnRadius = 15;

    /// <summary>Distance from the player at which the gold drop appears.</summary>
    public float goldRadius = 7;

    /// <summary>Creature templates in groups of three per stone-level band, and the gold drop at 36.</summary>
    public Template[] enemies = [];

    /// <summary>The last gold-drop roll, 0 … 4.</summary>
    public float GoldCikma;

    /// <summary>Release k has started (each runs once per stone).</summary>
    public bool yrtkcikma1, yrtkcikma2, yrtkcikma3, yrtkcikma4, yrtkcikma5, yrtkcikma6,
        yrtkcikma7, yrtkcikma8, yrtkcikma9, yrtkcikma10, yrtkcikma11;

    /// <summary>Every object tagged "Enemy" at the start of this frame's step.</summary>
    public readonly List<GameObject> yokedilcekenemies = new();

    private bool _eksikSablonYazildi;
    private bool _oyuncusuzYazildi;

    public override void Start()
    {
        yrtkcikma1 = yrtkcikma2 = yrtkcikma3 = yrtkcikma4 = yrtkcikma5 = yrtkcikma6 = false;
        yrtkcikma7 = yrtkcikma8 = yrtkcikma9 = yrtkcikma10 = yrtkcikma11 = false;
        DepoYukleme.Yukle(Yuklenecek.Seviye | Yuklenecek.MetinSeviye | Yuklenecek.Saldirilar | Yuklenecek.Gorev1
            | Yuklenecek.Gorev2 | Yuklenecek.Gorev3 | Yuklenecek.Gorev4 | Yuklenecek.Altin | Yuklenecek.Reklam2
            | Yuklenecek.Reklam3);
        if (TasSeviyeleri.Guc(seviye.metinseviyelevel, out var odul, out var can))
        {
            oldurmekazanc = odul;
            health = can;
            maxhealth = can;
        }
    }

    public override void OnContactBegin(GameObject other)
    {
        MermiKurali.Isabet(GameObject, other, ref health, effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect);
    }

    public override void Update()
    {
        Runtime.FindAllWithTag(Etiketler.Dusman, yokedilcekenemies);
        if (slider != null)
        {
            slider.MaxValue = maxhealth;
            slider.Value = health;
        }
        var gorunum = GameObject.Get<Visual>();
        if (gorunum != null) gorunum.Param = maxhealth > 0 ? Math.Clamp(1 - health / maxhealth, 0, 1) : 1;
        if (health < 1) Parcalan();
        SalimlariDene();
    }

    /// <summary>Destroys every enemy that was on the field when this frame's step began.</summary>
    public void Destroyallenemies()
    {
        foreach (var dusman in yokedilcekenemies) Runtime.Destroy(dusman);
    }

    private void Parcalan()
    {
        var yer = GameObject.Position;
        Gameplaymanager.instance?.Addscore(scorereward);
        var kazanc = oldurmekazanc + oldurmekazanc * (anakarakter.goldkazanma / 100);
        OlumKurali.GoldOde(kazanc);
        gorevler.gorev4yaratik += 1;
        gorevler.Kaydetgorev4yaratik();
        OlumKurali.Yik(GameObject, yer, blood, ses2, reklamlariBitir: true);
        seviye.metinseviyelevel += 1;
        seviye.Kaydetmetinseviyelevel();
        OlumKurali.GoldEfekti(Runtime, goldefekt, yer);
        Destroyallenemies();
    }

    /// <summary>Tests the releases in their fixed order against the health now; release 6 comes last as health falls.</summary>
    private void SalimlariDene()
    {
        if (!yrtkcikma1 && health < maxhealth / 1.1f) StartRoutine(YaratikCikma());
        if (!yrtkcikma2 && health < maxhealth / 1.2f) StartRoutine(YaratikCikma2());
        if (!yrtkcikma3 && health < maxhealth / 1.5f) StartRoutine(YaratikCikma3());
        if (!yrtkcikma4 && health < maxhealth / 1.8f) StartRoutine(YaratikCikma4());
        if (!yrtkcikma5 && health < maxhealth / 2.3f) StartRoutine(YaratikCikma5());
        if (!yrtkcikma6 && health < maxhealth / 6.3f) StartRoutine(YaratikCikma6());
        if (!yrtkcikma7 && health < maxhealth / 2.8f) StartRoutine(YaratikCikma7());
        if (!yrtkcikma8 && health < maxhealth / 3.3f) StartRoutine(YaratikCikma8());
        if (!yrtkcikma9 && health < maxhealth / 3.8f) StartRoutine(YaratikCikma9());
        if (!yrtkcikma10 && health < maxhealth / 4.3f) StartRoutine(YaratikCikma10());
        if (!yrtkcikma11 && health < maxhealth / 5.0f) StartRoutine(YaratikCikma11());
    }

    // The eleven releases. Each does all its work in the frame it starts in.

    public IEnumerator<float> YaratikCikma()
    {
        GoldZari();
        yrtkcikma1 = true;
        Yerlestir(5, 8, Sablon.Taban);
        yield break;
    }

    public IEnumerator<float> YaratikCikma2()
    {
        yrtkcikma2 = true;
        Yerlestir(5, 8, Sablon.Taban);
        yield break;
    }

    public IEnumerator<float> YaratikCikma3()
    {
        yrtkcikma3 = true;
        Yerlestir(5, 8, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma4()
    {
        yrtkcikma4 = true;
        Yerlestir(5, 8, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma5()
    {
        yrtkcikma5 = true;
        Yerlestir(10, 15, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma6()
    {
        yrtkcikma6 = true;
        Yerlestir(1, 1, Sablon.Ucuncu);
        yield break;
    }

    public IEnumerator<float> YaratikCikma7()
    {
        yrtkcikma7 = true;
        Yerlestir(10, 15, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma8()
    {
        yrtkcikma8 = true;
        Yerlestir(5, 8, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma9()
    {
        yrtkcikma9 = true;
        Yerlestir(5, 8, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma10()
    {
        yrtkcikma10 = true;
        Yerlestir(5, 8, Sablon.TabanKarisik);
        yield break;
    }

    public IEnumerator<float> YaratikCikma11()
    {
        yrtkcikma11 = true;
        Yerlestir(10, 15, Sablon.TabanKarisik);
        yield break;
    }

    /// <summary>Which template of the band a release places.</summary>
    private enum Sablon
    {
        /// <summary>The band's first template.</summary>
        Taban,

        /// <summary>The band's first template; at stone level 1 each creature is drawn from templates 0 and 1.</summary>
        TabanKarisik,

        /// <summary>The band's third template.</summary>
        Ucuncu,
    }

    /// <summary>Two chances in five (a roll of 1 or 3) of the gold drop, 7 units from the player.</summary>
    private void GoldZari()
    {
        GoldCikma = Runtime.Random.Range(0, 5);
        if (GoldCikma != 1 && GoldCikma != 3) return;
        var oyuncu = Oyuncu();
        var sablon = SablonAl(TasSeviyeleri.GoldDusmesi);
        if (oyuncu == null || sablon == null) return;
        Runtime.Instantiate(sablon, new Vector3(Duzlem.Nokta(oyuncu.Position) + Duzlem.RastgeleYon(Runtime.Random) * goldRadius, 0));
    }

    /// <summary>Places a release's creatures one by one, each 15 units from where the player stands then.</summary>
    private void Yerlestir(int onaKadar, int onbirdenItibaren, Sablon tur)
    {
        var seviyeNo = seviye.metinseviyelevel;
        if (!TasSeviyeleri.Taban(seviyeNo, out var taban)) return;
        var sayi = seviyeNo <= 10 ? onaKadar : onbirdenItibaren;
        for (var i = 0; i < sayi; i++)
        {
            var indeks = tur switch
            {
                Sablon.Ucuncu => taban + 2,
                Sablon.TabanKarisik when seviyeNo == 1 => Runtime.Random.Range(0, 2),
                _ => taban,
            };
            var sablon = SablonAl(indeks);
            var oyuncu = Oyuncu();
            // A missing template or player ends the release.
            if (sablon == null || oyuncu == null) return;
            Runtime.Instantiate(sablon, new Vector3(Duzlem.Nokta(oyuncu.Position) + Duzlem.RastgeleYon(Runtime.Random) * spawnRadius, 0));
        }
    }

    private GameObject? Oyuncu()
    {
        var oyuncu = Runtime.FindWithTag(Etiketler.Oyuncu);
        if (oyuncu == null && !_oyuncusuzYazildi)
        {
            _oyuncusuzYazildi = true;
            Runtime.Log.Warning("Stone: the battle has no object tagged Player; no creatures are released.");
        }
        return oyuncu;
    }

    private Template? SablonAl(int indeks)
    {
        if (indeks < enemies.Length && enemies[indeks] != null) return enemies[indeks];
        if (!_eksikSablonYazildi)
        {
            _eksikSablonYazildi = true;
            Runtime.Log.Warning("Stone: the stone has no creature template " + indeks + "; the release stops there.");
        }
        return null;
    }

}
