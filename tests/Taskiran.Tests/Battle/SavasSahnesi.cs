using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

/// <summary>
/// A small battle scene: the avatar, the manager with its labels and screens, the spawner, the gold tally and the
/// pause, linked as the real scene links them. Fields left null by the caller stay out of the scene.
/// </summary>
internal sealed class SavasSahnesi
{
    public Playermovement Oyuncu = null!;
    public Gameplaymanager Yonetici = null!;
    public Enemyspawner? Dogurucu;
    public bolumsonugold Hesap = null!;
    public durdur Durdur = null!;

    /// <summary>Score targets of waves 1 … 4 (maxlevel is their count − 1).</summary>
    public int[] Hedefler = [5, 5, 5, 5];

    public int TasHedefi = 1;

    /// <summary>The spawner's list for a level 1 … 20; without it the scene has no spawner.</summary>
    public Func<int, Template[]?>? Listeler;

    /// <summary>The stone template of stone mode.</summary>
    public Template? Tas;

    public Vector2 TasYeri = new(0, 6);

    public GameObject Kazanma => Yonetici.kazanmaekrani!;
    public GameObject Rate => Yonetici.rateekrani!;
    public GameObject Kaybetme => Oyuncu.kaybetmeekrani!;
    public Label Banner => Yonetici.waves!;

    /// <summary>Loads the scene; the first frame (everything's start) has not run yet.</summary>
    public SavasSahnesi Yukle(GameFixture game)
    {
        game.LoadTestScene(Kur);
        return this;
    }

    private void Kur(GameRuntime rt)
    {
        Oyuncu = Sablonlar.Oyuncu(rt);
        rt.Create("anakarakter").Add<anakarakter>();

        Yonetici = rt.Create("Gameplaymanager").Add<Gameplaymanager>();
        Yonetici.normallevelobj = rt.Create("normal");
        Yonetici.metinlevelobj = rt.Create("metin");
        Yonetici.kazanmaekrani = rt.Create("kazanmaekrani");
        Yonetici.rateekrani = rt.Create("rateekrani");
        Yonetici.levels = Hedefler.Select(h => new Levels { scoremax = h }).ToArray();
        Yonetici.maxlevel = Hedefler.Length - 1;
        Yonetici.metinlevels = [new MetinLevels { metinscoremax = TasHedefi }];
        Yonetici.metinmaxlevel = TasHedefi;
        Yonetici.scorecount = Etiket(rt, "scorecount");
        Yonetici.scoremax = Etiket(rt, "scoremax");
        Yonetici.wavewriter = Etiket(rt, "wavewriter");
        Yonetici.metinscorecount = Etiket(rt, "metinscorecount");
        Yonetici.metinscoremax = Etiket(rt, "metinscoremax");
        Yonetici.metinwavewriter = Etiket(rt, "metinwavewriter");
        Yonetici.goldtext = Etiket(rt, "goldtext");
        Yonetici.waves = Etiket(rt, "waves");
        Yonetici.metinwaves = Etiket(rt, "metinwaves");
        var ses = rt.Create("TimeUpAudio").Add<AudioSource>();
        ses.Clip = new AudioClip("victory");
        Yonetici.TimeUpAudio = ses;

        if (Listeler != null || Tas != null)
        {
            Dogurucu = rt.Create("Enemyspawner").Add<Enemyspawner>();
            var f = typeof(Enemyspawner);
            for (var seviyeNo = 1; seviyeNo <= 20; seviyeNo++)
            {
                var alan = f.GetField(seviyeNo == 1 ? "enemies" : "enemies" + seviyeNo)!;
                alan.SetValue(Dogurucu, Listeler?.Invoke(seviyeNo));
            }
            var marker = rt.Create("taspozisyon");
            marker.LocalPosition = new Vector3(TasYeri, 0);
            Dogurucu.taspozisyon = marker;
            Dogurucu.tas1 = Tas == null ? null : [Tas];
        }

        Hesap = rt.Create("bolumsonugold").Add<bolumsonugold>();
        Hesap.goldyazi = Etiket(rt, "goldyazi");
        Hesap.goldyazi2 = Etiket(rt, "goldyazi2");

        Durdur = rt.Create("durdur").Add<durdur>();
        Durdur.durdurmaekran = rt.Create("durdurmaekran");
    }

    private static Label Etiket(GameRuntime rt, string ad) => rt.Create(ad).Add<Label>();
}
