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
/// The hit-taking and paying half of an ordinary enemy: projectiles take the character's attack off its health, and
/// below 1 health it dies, paying score (normal mode only), kill gold by the map (saved at once) and a mission 1 count.
/// </summary>
public class Enemyhealth : Behaviour
{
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
        DepoYukleme.Yukle(Yuklenecek.Harita | Yuklenecek.Reklam2 | Yuklenecek.Saldirilar | Yuklenecek.Gorev1
            | Yuklenecek.Altin | Yuklenecek.Mod);
        goldkazanma = false;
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
        if (oyunmodu.mod == 1) Gameplaymanager.instance?.Addscore(scorereward);
        var kazanc = OldurmeGoldu.Hesapla(oldurmekazanc, anakarakter.goldkazanma, HaritaSecme.haritasecim, reklamkayit2.reklam2);
        OlumKurali.GoldOde(kazanc);
        gorevler.gorev1yaratik += 1;
        gorevler.Kaydetgorev1yaratik();
        OlumKurali.Yik(GameObject, yer, blood, ses2, reklamlariBitir: false);
        OlumKurali.GoldEfekti(Runtime, goldefekt, yer);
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
