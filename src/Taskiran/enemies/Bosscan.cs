using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// The boss's health, hits and death. Its death pays kill gold by the map; in normal mode also score, the boss
/// mission and one level up, saved at once; in every mode it ends both advert rewards.
/// </summary>
public class Bosscan : Behaviour
{
    private const float KanOmru = 2f;

    public Template? blood;
    public Template? effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect;
    public GameObject? healthbar;
    public float oldurmekazanc;
    public Template? goldefekt;
    public AudioClip? ses2;
    public float health;
    public int scorereward;

    public override void Start()
    {
        seviye.Yukleseviye();
        karakter1str.Yuklekarakter1str();
        karakter2.Yuklekarakter1str2();
        karakter3.Yuklekarakter1str3();
        karakter4.Yuklekarakter1str4();
        karakter5.Yuklekarakter1str5();
        gorevler.Yuklegorev1yaratik();
        gorevler.Yuklegorev2yaratik();
        gold.Yuklealtin();
        reklamkayit2.Yuklereklam2();
        reklamkayit3.Yuklereklam3();
        oyunmodu.Yuklemod();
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
        var kazanc = OldurmeGoldu.Hesapla(oldurmekazanc, anakarakter.goldkazanma, HaritaSecme.haritasecim, reklamkayit2.reklam2);
        gold.altin += kazanc;
        gold.Kaydetaltin();
        bolumsonugold.bolumgold += kazanc;
        if (oyunmodu.mod == 1)
        {
            Gameplaymanager.instance?.Addscore(scorereward);
            gorevler.gorev2yaratik += 1;
            gorevler.Kaydetgorev2yaratik();
            seviye.seviyelevel += 1;
            seviye.Kaydetseviye();
        }
        gold.Kaydetaltin();
        var kan = blood != null ? Runtime.Instantiate(blood, yer) : null;
        if (ses2 != null) Runtime.Audio.PlayAt(ses2, yer, 1f);
        ReklamOdulleri.Bitir();
        Parlama.Parlat(GameObject);
        Runtime.Destroy(GameObject);
        Runtime.Destroy(kan, KanOmru);
        if (goldefekt != null) Runtime.Instantiate(goldefekt, yer + new Vector3(0, 0.5f, 0));
    }
}
