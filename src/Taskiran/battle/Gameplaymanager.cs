using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;

namespace Taskiran.Battle;

/// <summary>
/// The manager of one battle: loads what the battle needs, shows the objects of the game mode, keeps the score,
/// completes normal-mode waves against their targets (pausing the spawner three seconds between waves), declares
/// victory when the last wave is done or the stone-mode score is reached, and shows the victory screen three seconds
/// later, with the rate prompt at level 6 until the player has answered it.
/// </summary>
public class Gameplaymanager : Behaviour
{
    private const float DalgaArasi = 3f;
    private const float ZaferGecikmesi = 3f;

    public static Gameplaymanager? instance;

    /// <summary>Victory has been declared: the avatar's death no longer ends the battle.</summary>
    public static bool oyunbitme;

    public GameObject? normallevelobj;
    public GameObject? metinlevelobj;
    public int score;
    public int metinscore;
    public int levelnumber;
    public int metinlevelnumber;
    public GameObject? kazanmaekrani;
    public GameObject? rateekrani;

    /// <summary>The spawner may create enemies.</summary>
    public bool spawn = true;

    /// <summary>Every object tagged "Enemy", refreshed each frame.</summary>
    public readonly List<GameObject> enemies = new();

    public Levels[] levels = [];
    public MetinLevels[] metinlevels = [];
    public Label? scorecount, scoremax, wavewriter;
    public Label? metinscorecount, metinscoremax, metinwavewriter;
    public Label? goldtext;
    public Label? waves;
    public Label? metinwaves;
    public AudioSource? TimeUpAudio;
    public bool TimeUpAudioIsPlaying;
    public int maxlevel;
    public int metinmaxlevel;

    // The end of a victory run, made once: a run starts on every frame after the last wave.
    private Action? _zafer;
    private bool _eksikHedefYazildi;
    private float _yazilanGold;
    private bool _goldYazildi;

    public override void Awake()
    {
        instance = this;
        _zafer = ZaferEkrani;
    }

    public override void Start()
    {
        ratekontrol.Yuklerate();
        reklamkayit3.Yuklereklam3();
        reklamkayit2.Yuklereklam2();
        gold.Yuklealtin();
        seviye.Yukleseviye();
        waves?.GameObject.SetActive(false);
        metinwaves?.GameObject.SetActive(false);
        levelnumber = 0;
        metinlevelnumber = 0;
        kazanmaekrani?.SetActive(false);
        TimeUpAudioIsPlaying = false;
        gorevler.Yuklegorev3yaratik();
        oyunbitme = false;
        rateekrani?.SetActive(false);
        seviye.Yuklemetinseviyelevel();
        oyunmodu.Yuklemod();
        if (oyunmodu.mod == 1)
        {
            normallevelobj?.SetActive(true);
            metinlevelobj?.SetActive(false);
        }
        else if (oyunmodu.mod == 2)
        {
            normallevelobj?.SetActive(false);
            metinlevelobj?.SetActive(true);
        }
    }

    public override void Update()
    {
        GoldYaz();
        TextHolder();
        Runtime.FindAllWithTag(Etiketler.Dusman, enemies);
        if (oyunmodu.mod == 1)
        {
            if (levelnumber > maxlevel) kazan();
            else if (score >= DalgaHedefi(levelnumber)) StartRoutine(UpgradeThePlayer());
        }
        if (oyunmodu.mod == 2 && metinscore >= metinmaxlevel) kazan2();
    }

    public void Addscore(int amount)
    {
        if (oyunmodu.mod == 1) score += amount;
        else if (oyunmodu.mod == 2) metinscore += amount;
    }

    /// <summary>Removes every enemy of the latest refresh; they pay nothing.</summary>
    public void Destroyallenemies()
    {
        foreach (var dusman in enemies) Runtime.Destroy(dusman);
    }

    public void PlayTimeUpAudio()
    {
        if (levelnumber != 4 || TimeUpAudioIsPlaying) return;
        TimeUpAudio?.Play();
        TimeUpAudioIsPlaying = true;
    }

    public void RestartGame() => Runtime.LoadScene(Runtime.ActiveSceneName);

    public void RateUsTiklama()
    {
        RateKapama();
        Runtime.Links.Open(Runtime.Services.Settings.Get("links.store"));
    }

    public void RateKapama()
    {
        ratekontrol.rate = 5;
        ratekontrol.Kaydetrate();
        rateekrani?.SetActive(false);
    }

    /// <summary>The score and wave labels of the panel of the game mode.</summary>
    public void TextHolder()
    {
        if (oyunmodu.mod == 1)
        {
            scorecount?.SetNumber(score, "G");
            if (levelnumber <= maxlevel && levelnumber < levels.Length)
            {
                scoremax?.SetNumber(levels[levelnumber].scoremax, "G");
                wavewriter?.SetComposite("Wave ", levelnumber + 1, "G", "");
            }
        }
        else if (oyunmodu.mod == 2)
        {
            metinscorecount?.SetNumber(metinscore, "G");
            if (metinlevelnumber <= metinmaxlevel && metinlevelnumber < metinlevels.Length)
            {
                metinscoremax?.SetNumber(metinlevels[metinlevelnumber].metinscoremax, "G");
                metinwavewriter?.SetComposite("Wave ", metinlevelnumber + 1, "G", "");
            }
        }
    }

    /// <summary>Completion of the current wave: banner, field cleared, three seconds' rest, then the next wave.</summary>
    public IEnumerator<float> UpgradeThePlayer()
    {
        if (waves != null)
        {
            waves.SetComposite("Wave ", levelnumber + 1, "G", " Done");
            waves.GameObject.SetActive(true);
        }
        // Score past the target is not carried into the next wave.
        score = 0;
        levelnumber += 1;
        Destroyallenemies();
        spawn = false;
        yield return DalgaArasi;
        waves?.GameObject.SetActive(false);
        spawn = true;
        Enemyspawner.WaveKontrol();
        gorevler.gorev3yaratik += 1;
        gorevler.Kaydetgorev3yaratik();
        // The +10,000-gold advert is offered again.
        reklamkayit3.reklam3 = 0;
        reklamkayit3.Kaydetreklam3();
    }

    /// <summary>Victory in normal mode; a run starts on every frame while the last wave is behind us.</summary>
    public void kazan() => ZaferBaslat();

    /// <summary>Victory in stone mode: the same steps.</summary>
    public void kazan2() => ZaferBaslat();

    private void ZaferBaslat()
    {
        if (ratekontrol.rate <= 0 && seviye.seviyelevel == 6) rateekrani?.SetActive(true);
        oyunbitme = true;
        if (_zafer != null) StartDelayed(ZaferGecikmesi, _zafer);
    }

    private void ZaferEkrani()
    {
        PlayTimeUpAudio();
        kazanmaekrani?.SetActive(true);
        bolumsonugold.bolumsonuaktif = true;
        bolumsonugold.animgoldyaziaktif = true;
    }

    /// <summary>
    /// The balance as the float itself prints (1011.3, not the 1011.300048828125 its widening to double would show);
    /// the text is rebuilt only when the balance changes.
    /// </summary>
    private void GoldYaz()
    {
        if (goldtext == null || (_goldYazildi && gold.altin.Equals(_yazilanGold))) return;
        _goldYazildi = true;
        _yazilanGold = gold.altin;
        goldtext.Text = gold.altin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The wave's target; a wave the scene gave no entry can never be completed (said once in the log).</summary>
    private int DalgaHedefi(int dalga)
    {
        if (dalga < levels.Length) return levels[dalga].scoremax;
        if (!_eksikHedefYazildi)
        {
            _eksikHedefYazildi = true;
            Runtime.Log.Warning("Battle: wave " + (dalga + 1) + " has no score target in the scene; it cannot be completed.");
        }
        return int.MaxValue;
    }

    internal static void ResetStatics()
    {
        instance = null;
        oyunbitme = false;
    }
}
