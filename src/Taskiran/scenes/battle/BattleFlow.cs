using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Media;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The rules that run the battle — the manager with its wave targets, the level counters, the gold tally and the
/// pause — created before the HUD and the screens that link into them.
/// </summary>
internal static class BattleFlow
{
    /// <summary>
    /// Where the stone stands: low enough that, with the camera anywhere within its clamp and a window of any shape,
    /// the whole stone (shaken as hard as a release shakes it) shows below the HUD's top band, and high enough to
    /// leave the avatar room below it at the start.
    /// </summary>
    public static readonly Vector3 StoneMarker = new(0, 1.2f, 0);

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var manager = rt.Create("Gameplaymanager");
        var m = manager.Add<Gameplaymanager>();
        var victory = manager.Add<AudioSource>();
        victory.Clip = new AudioClip(BattleSounds.Victory);
        victory.Volume = 0.9f;
        m.TimeUpAudio = victory;
        m.maxlevel = EnemyTuning.LastWave;
        m.metinmaxlevel = CreatureTuning.StoneScore;
        m.metinlevels = [new MetinLevels { metinscoremax = CreatureTuning.StoneScore }];
        b.Manager = m;
        var targets = manager.Add<LevelTargets>();
        targets.Manager = m;
        targets.Apply(1);

        b.Levels = rt.Create("seviye").Add<seviye>();
        b.Tally = rt.Create("bolumsonugold").Add<bolumsonugold>();
        b.Pause = rt.Create("durdur").Add<durdur>();
    }

    /// <summary>The spawner with the twenty enemy lists, the stone and the stone's place.</summary>
    public static void Spawner(BattleContext b)
    {
        var rt = b.Rt;
        var marker = rt.Create("taspozisyon");
        marker.LocalPosition = StoneMarker;
        var s = rt.Create("Enemyspawner").Add<Enemyspawner>();
        s.taspozisyon = marker;
        s.tas1 = [StoneTemplates.Stone(b)];
        var lists = new Platform.Objects.Template[EnemyTuning.Levels.Length][];
        for (var level = 1; level <= lists.Length; level++) lists[level - 1] = EnemyCatalogue.ForLevel(b, level);
        (s.enemies, s.enemies2, s.enemies3, s.enemies4, s.enemies5) = (lists[0], lists[1], lists[2], lists[3], lists[4]);
        (s.enemies6, s.enemies7, s.enemies8, s.enemies9, s.enemies10) = (lists[5], lists[6], lists[7], lists[8], lists[9]);
        (s.enemies11, s.enemies12, s.enemies13, s.enemies14, s.enemies15) = (lists[10], lists[11], lists[12], lists[13], lists[14]);
        (s.enemies16, s.enemies17, s.enemies18, s.enemies19, s.enemies20) = (lists[15], lists[16], lists[17], lists[18], lists[19]);
        b.Spawner = s;
    }
}
