using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Enemies;

/// <summary>
/// The boss's health, hits and death. Its death pays kill gold by the map; in normal mode also score, the boss
/// mission and one level up, saved at once; in every mode it ends both advert rewards.
/// </summary>
public class Bosscan : Behaviour
{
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
        DepoYukleme.Yukle(Yuklenecek.Seviye | Yuklenecek.Saldirilar | Yuklenecek.Gorev1 | Yuklenecek.Gorev2
            | Yuklenecek.Altin | Yuklenecek.Reklam2 | Yuklenecek.Reklam3 | Yuklenecek.Mod);
    }

    public override void OnContactBegin(GameObject other)
    {
        if (MermiKurali.Isabet(GameObject, other, ref health, effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect))
            MermiKurali.Bar(healthbar, health);
    }

    public override void Update()
    {
        if (health >= 1) return;
        var yer = GameObject.Position;
        var kazanc = OldurmeGoldu.Hesapla(oldurmekazanc, anakarakter.goldkazanma, HaritaSecme.haritasecim, reklamkayit2.reklam2);
        OlumKurali.GoldOde(kazanc);
        if (oyunmodu.mod == 1)
        {
            Gameplaymanager.instance?.Addscore(scorereward);
            gorevler.gorev2yaratik += 1;
            gorevler.Kaydetgorev2yaratik();
            seviye.seviyelevel += 1;
            seviye.Kaydetseviye();
        }
        gold.Kaydetaltin();
        OlumKurali.Yik(GameObject, yer, blood, ses2, reklamlariBitir: true);
        OlumKurali.GoldEfekti(Runtime, goldefekt, yer);
    }
}
