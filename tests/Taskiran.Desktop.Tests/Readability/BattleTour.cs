using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// The battle's screens and moments, each reached the way the rules reach them: waves completed by their score, the
/// boss placed by the spawner, the stone worn down to its releases, the screens by their buttons.
/// </summary>
internal static class BattleTour
{
    public const string Scene = GameSetup.BattleScene;

    /// <summary>The moments the player must be able to read, in the given map (0 … 4).</summary>
    public static IEnumerable<TourStop> Stops(int map)
    {
        var normal = Store(map, 1);
        var stone = Store(map, 2);
        var m = " (map " + (map + 1) + ")";
        yield return new TourStop("battle start" + m, Scene, normal, g => g.Frames(60));
        yield return new TourStop("first battle" + m, Scene, [.. normal, ("puanseviyelevel", 1)], g => g.Frames(60));
        yield return new TourStop("hits" + m, Scene, normal, g =>
        {
            g.Until(() => g.Runtime.FindFirst<Enemyhealth>() != null, "an enemy");
            var enemy = g.Behaviour<Enemyhealth>();
            // Two of the player's shots, as its shooter makes them, fly into an enemy standing in their path.
            for (var i = 0; i < 2; i++)
            {
                var muzzle = g.Object("FirePoint").Position;
                var aim = g.Object("Dir").Position;
                enemy.GameObject.Position = muzzle + Vector3.Normalize(aim - muzzle) * 3;
                g.Runtime.Instantiate(g.Runtime.FindFirst<Shooting>()!.bullet!, Vector3.Zero);
                g.Frames(12);
            }
        });
        yield return new TourStop("stone hits" + m, Scene, stone, g =>
        {
            g.Frames(30);
            var s = g.Behaviour<tas>();
            for (var i = 0; i < 4; i++)
            {
                s.health -= anakarakter.saldiri;
                g.Frames(4);
            }
        });
        yield return new TourStop("wave done" + m, Scene, normal, g =>
        {
            g.Frames(30);
            CompleteWave(g, wait: false);
            g.Frames(20);
        });
        // Just placed on its circle around the player, off screen: its badge points at it; then walking into sight.
        yield return new TourStop("boss entering" + m, Scene, normal, g => BossEntering(g, 5), Settle: 0);
        yield return new TourStop("boss in sight" + m, Scene, normal, g => BossEntering(g, 150));
        yield return new TourStop("boss at half health" + m, Scene, normal, g =>
        {
            BossEntering(g, 150);
            var boss = g.Behaviour<Bosscan>();
            boss.health = Boss(g).FullHealth / 2;
            // Brought into sight, as a player walking to meet it would.
            var player = g.Runtime.FindWithTag("Player")!;
            boss.GameObject.Position = player.Position + new Vector3(6, 3, 0);
            g.Frames(30);
        });
        yield return new TourStop("stone start" + m, Scene, stone, g => g.Frames(60));
        yield return new TourStop("stone cracked" + m, Scene, stone, g => Wear(g, 0.5f));
        yield return new TourStop("stone, all creatures out" + m, Scene, stone, g => Wear(g, 0.12f));
        yield return new TourStop("gold stone on screen" + m, Scene, stone, g => GoldStone(g, new Vector3(-5, 2, 0)));
        // Inside the arena (the avatar could walk to it), beyond the top of every window's view.
        yield return new TourStop("gold stone off screen" + m, Scene, stone, g => GoldStone(g, new Vector3(-6, 15, 0)));
        yield return new TourStop("paused" + m, Scene, normal, g =>
        {
            g.Frames(30);
            g.Press("pause");
        });
        if (map != 0) yield break;
        yield return new TourStop("paused, settings", Scene, normal, g =>
        {
            g.Frames(30);
            g.Press("pause");
            g.Press("durdurmaekran.settings");
        });
        yield return new TourStop("defeated", Scene, normal, g =>
        {
            g.Frames(30);
            Playermovement.health = 0;
            g.Until(() => g.Shown("kaybetmeekrani"), "the defeat screen");
            g.Frames(120);
        });
        yield return new TourStop("victory", Scene, stone, g =>
        {
            Wear(g, 0f);
            g.Until(() => g.Shown("kazanmaekrani"), "the victory screen");
            g.Frames(240);
        });
        yield return new TourStop("rate prompt", Scene, [.. stone, ("puanseviyelevel", 6), ("puanrate", 0)], g =>
        {
            Wear(g, 0f);
            g.Until(() => g.Shown("rateekrani") && g.Shown("kazanmaekrani"), "the rate prompt");
            g.Frames(60);
        });
    }

    private static (string, float)[] Store(int map, int mode) =>
    [
        ("puanmod", mode), ("puanharitasecim", map), ("puanharitakayit", 2), ("puanharitakayitiki", 2), ("puanharitakayituc", 2),
        ("puanharitakayitdort", 2), ("puanseviyelevel", 3), ("puanmetinseviyelevel", 2),
    ];

    private static Scenes.Battle.BossProfile Boss(TourGame g) => g.Behaviour<Scenes.Battle.BossProfile>();

    /// <summary>The wave's score met, as kills would meet it; the manager completes the wave (and waits its pause).</summary>
    private static void CompleteWave(TourGame g, bool wait = true)
    {
        var manager = g.Behaviour<Gameplaymanager>();
        manager.Addscore(manager.levels[manager.levelnumber].scoremax);
        g.Frames(1);
        if (wait) g.Frames(200);
    }

    /// <summary>Three waves done: the spawner places the boss on its circle around the player, and it walks in.</summary>
    private static void BossEntering(TourGame g, int frames)
    {
        g.Frames(30);
        for (var i = 0; i < 3; i++) CompleteWave(g);
        g.Until(() => g.Runtime.FindFirst<Bosscan>() != null, "the boss");
        g.Frames(frames);
    }

    /// <summary>The stone worn to a share of its health by the player's shots (one hit's worth at a time).</summary>
    private static void Wear(TourGame g, float share)
    {
        g.Frames(30);
        var stone = g.Behaviour<tas>();
        stone.health = stone.maxhealth * share;
        g.Frames(90);
    }

    private static void GoldStone(TourGame g, Vector3 fromPlayer)
    {
        g.Frames(30);
        var stone = g.Behaviour<tas>();
        var player = g.Runtime.FindWithTag("Player")!;
        g.Runtime.Instantiate(stone.enemies[^1], player.Position + fromPlayer);
        g.Frames(40);
    }
}
