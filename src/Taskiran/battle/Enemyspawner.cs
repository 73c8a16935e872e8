using System.Numerics;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Player;

namespace Taskiran.Battle;

/// <summary>
/// Fills the battle: in normal mode one enemy of the level every 1.5 seconds on a circle around the player, the boss
/// once on the boss wave; in stone mode the stone, once. The battle manager stops it between waves through its spawn
/// switch and starts it again with <see cref="WaveKontrol"/>.
/// </summary>
public class Enemyspawner : Behaviour
{
    private const int BossDalgasi = 3;
    private const int SonListeSeviyesi = 20;
    private const float NadirSansi = 0.2f;

    public static Enemyspawner? instance;

    public float spawnRadius = 18;
    public float time = 1.5f;

    /// <summary>Where the stone stands.</summary>
    public GameObject? taspozisyon;

    // Per level: 0 and 1 common enemies, 2 the boss, 3 the rare enemy (levels 11 and up).
    public Template[]? enemies, enemies2, enemies3, enemies4, enemies5, enemies6, enemies7, enemies8, enemies9, enemies10;
    public Template[]? enemies11, enemies12, enemies13, enemies14, enemies15, enemies16, enemies17, enemies18, enemies19, enemies20;

    /// <summary>Entry 0 is the stone.</summary>
    public Template[]? tas1;

    private bool _eksikGirisYazildi;

    public override void Awake() => instance = this;

    public override void Start()
    {
        KarakterSecme.Yuklekaraktersecim();
        seviye.Yukleseviye();
        seviye.Yuklemetinseviyelevel();
        StartRoutine(SpawnEnemy());
        Runtime.Log.Info("Spawner: level " + seviye.seviyelevel);
        oyunmodu.Yuklemod();
    }

    /// <summary>Starts a new spawn chain for the current wave.</summary>
    public static void WaveKontrol()
    {
        var s = instance;
        if (s == null || !s.IsLive) return;
        s.StartRoutine(s.SpawnEnemy());
    }

    /// <summary>
    /// One spawn chain. Each pass of the loop is one run: it places at most one enemy, waits, and goes on as the next
    /// run unless the boss wave has begun. The chain ends as soon as a run finds spawning off, the player dead or no
    /// enemy list for the level; only <see cref="WaveKontrol"/> starts another.
    /// </summary>
    public IEnumerator<float> SpawnEnemy()
    {
        while (true)
        {
            if (!(oyunmodu.mod == 1 && Playermovement.health > 0))
            {
                TasKoy();
                yield break;
            }
            var oyuncu = Runtime.FindWithTag(Etiketler.Oyuncu);
            if (oyuncu == null)
            {
                Runtime.Log.Warning("Spawner: the battle has no object tagged Player; no enemies.");
                yield break;
            }
            var nokta = Duzlem.Nokta(oyuncu.Position) + Duzlem.RastgeleYon(Runtime.Random) * spawnRadius;
            var yonetici = Gameplaymanager.instance;
            var liste = SeviyeListesi(seviye.seviyelevel);
            if (yonetici == null || !yonetici.spawn || liste == null) yield break;

            var sablon = DusmanSec(liste, yonetici.levelnumber, seviye.seviyelevel);
            if (sablon != null) Runtime.Instantiate(sablon, new Vector3(nokta, 0));
            yield return time;
            if (yonetici.levelnumber == BossDalgasi) yield break;
        }
    }

    /// <summary>Waves 1 to 3 draw a common enemy (or, from level 11, the rare one in five); the boss wave its boss.</summary>
    private Template? DusmanSec(Template[] liste, int dalga, float seviyeNo)
    {
        if (dalga < BossDalgasi)
        {
            if (seviyeNo >= 11)
            {
                var v = Runtime.Random.Value();
                if (v < NadirSansi) return Giris(liste, 3);
            }
            return Giris(liste, Runtime.Random.Range(0, 2));
        }
        return dalga == BossDalgasi ? Giris(liste, 2) : null;
    }

    private void TasKoy()
    {
        var yonetici = Gameplaymanager.instance;
        if (oyunmodu.mod != 2 || Playermovement.health <= 0 || yonetici == null || yonetici.metinlevelnumber > 1) return;
        if (tas1 == null || tas1.Length == 0 || taspozisyon == null)
        {
            Runtime.Log.Warning("Spawner: the scene has no stone or no stone marker.");
            return;
        }
        Runtime.Instantiate(tas1[0], new Vector3(Duzlem.Nokta(taspozisyon.Position), 0));
    }

    /// <summary>
    /// The enemy list of a level: 1 to 20 by their own lists. Levels above 20 keep the level-20 list (the level itself
    /// keeps growing); without it a battle past level 20 would get no enemies and could be neither won nor lost.
    /// </summary>
    public Template[]? SeviyeListesi(float seviyeNo)
    {
        if (seviyeNo > SonListeSeviyesi) return enemies20;
        return seviyeNo switch
        {
            1 => enemies, 2 => enemies2, 3 => enemies3, 4 => enemies4, 5 => enemies5,
            6 => enemies6, 7 => enemies7, 8 => enemies8, 9 => enemies9, 10 => enemies10,
            11 => enemies11, 12 => enemies12, 13 => enemies13, 14 => enemies14, 15 => enemies15,
            16 => enemies16, 17 => enemies17, 18 => enemies18, 19 => enemies19, 20 => enemies20,
            _ => null,
        };
    }

    private Template? Giris(Template[] liste, int i)
    {
        if (i < liste.Length) return liste[i];
        // Said once: the chain goes on asking every 1.5 seconds.
        if (!_eksikGirisYazildi)
        {
            _eksikGirisYazildi = true;
            Runtime.Log.Warning("Spawner: the enemy list of level " + seviye.seviyelevel + " has no entry " + i + ".");
        }
        return null;
    }


    internal static void ResetStatics() => instance = null;
}
