using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// The hit-taking and paying half of an ordinary enemy: projectiles take the character's attack off its health, and
/// below 1 health it dies, paying score (normal mode only), kill gold by the map (saved at once) and a mission 1 count.
/// </summary>
public class Enemyhealth : Behaviour
{
    private const float KanOmru = 2f;
    private const float GoldIsaretSuresi = 0.5f;

    /// <summary>True for half a second after a kill has paid gold: the gold counter's animation plays.</summary>
    public static bool goldkazanma;

    public float health;
    public int scorereward;

    /// <summary>Base gold paid on death.</summary>
    public float oldurmekazanc;

    public GameObject? healthbar;
    public Template? effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect;
    public Template? blood;
    public Template? goldefekt;
    public AudioClip? ses2;

    public override void Start()
    {
        HaritaSecme.Yukleharitasecim();
        reklamkayit2.Yuklereklam2();
        karakter1str.Yuklekarakter1str();
        karakter2.Yuklekarakter1str2();
        karakter3.Yuklekarakter1str3();
        karakter4.Yuklekarakter1str4();
        karakter5.Yuklekarakter1str5();
        gorevler.Yuklegorev1yaratik();
        gold.Yuklealtin();
        oyunmodu.Yuklemod();
        goldkazanma = false;
    }

    public override void OnContactBegin(GameObject other)
    {
        if (!MermiKurali.MermiMi(other.Tag)) return;
        var etki = MermiKurali.Etki(other.Tag, effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect);
        health = MermiKurali.Vur(GameObject, other, health, etki);
        MermiKurali.Bar(healthbar, health);
    }

    public override void Update()
    {
        if (health >= 1) return;
        var yer = GameObject.Position;
        if (oyunmodu.mod == 1) Gameplaymanager.instance?.Addscore(scorereward);
        var kazanc = OldurmeGoldu.Hesapla(oldurmekazanc, anakarakter.goldkazanma, HaritaSecme.haritasecim, reklamkayit2.reklam2);
        gold.altin += kazanc;
        gold.Kaydetaltin();
        bolumsonugold.bolumgold += kazanc;
        gorevler.gorev1yaratik += 1;
        gorevler.Kaydetgorev1yaratik();
        var kan = blood != null ? Runtime.Instantiate(blood, yer) : null;
        if (ses2 != null) Runtime.Audio.PlayAt(ses2, yer, 1f);
        Parlama.Parlat(GameObject);
        Runtime.Destroy(GameObject);
        Runtime.Destroy(kan, KanOmru);
        if (goldefekt != null) Runtime.Instantiate(goldefekt, yer + new Vector3(0, 0.5f, 0));
        // The enemy is gone before the flag comes down, so the scene keeps the timer.
        Runtime.StartRoutine(GoldKontrol());
    }

    /// <summary>The gold flag: up now, down half a second later.</summary>
    public static IEnumerator<float> GoldKontrol()
    {
        goldkazanma = true;
        yield return GoldIsaretSuresi;
        goldkazanma = false;
    }

    internal static void ResetStatics() => goldkazanma = false;
}
