using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>What the HUD shows of threats and prizes: the boss's bar while it lives, and pointers at what is off screen.</summary>
public class ThreatDisplayTests
{
    /// <summary>The boss of each level band by name, in both languages; its bar follows its health and goes with it.</summary>
    [Theory]
    [InlineData(1, InterfaceLanguage.English, "Slime King")]
    [InlineData(7, InterfaceLanguage.English, "Raider Chief")]
    [InlineData(13, InterfaceLanguage.Turkish, "Kabadayı Reisi")]
    [InlineData(20, InterfaceLanguage.Turkish, "İblis Lordu")]
    public void TheBossBarNamesTheBossAndFollowsItsHealthWhileItLives(int level, InterfaceLanguage language, string name)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", level)));
        p.Runtime.Services.UserSettings.Language = language;
        p.Game.Frames(2);
        Assert.False(p.Object("boss.bar").ActiveInHierarchy);

        var boss = SpawnBoss(p, level, new Vector3(0, 9, 0));
        p.Game.Frames(1);
        Assert.True(p.Object("boss.bar").ActiveInHierarchy);
        Assert.Equal(name, p.Object("boss.bar.name").Get<Label>()!.Text);
        var full = EnemyTuning.For(level).Boss.Health;
        Assert.Equal(full.ToString("F0", System.Globalization.CultureInfo.InvariantCulture), p.Object("boss.bar.value").Get<Label>()!.Text);

        boss.health = full / 2;
        p.Game.Frames(1);
        Assert.Equal(0.5f, p.Object("boss.bar.health").Get<Slider>()!.Normalized, 3);
        Assert.Equal((full / 2).ToString("F0", System.Globalization.CultureInfo.InvariantCulture), p.Object("boss.bar.value").Get<Label>()!.Text);

        boss.health = 0;
        p.Game.Frames(2);
        Assert.False(boss.IsLive);
        Assert.False(p.Object("boss.bar").ActiveInHierarchy);
    }

    /// <summary>
    /// The boss's badge shows only while the boss is off screen, on the edge toward it, its arrowhead aiming at it; an
    /// enemy just past the edge gets a wedge on that edge, one far away gets none.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "right")]
    [InlineData(-30, 0, "left")]
    [InlineData(0, -25, "bottom")]
    [InlineData(0, 25, "top")]
    public void PointersStandOnTheEdgeTowardWhatIsOffScreen(float dx, float dy, string edge)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(2);
        ClearEnemies(p);
        var camera = p.Object("Main Camera");
        var badge = p.Object("pointer.boss");

        var boss = SpawnBoss(p, 1, camera.Position with { Z = 0 } + new Vector3(dx, dy, 0));
        // The boss walks toward the avatar; it is still far off after a frame.
        p.Game.Frames(1);
        Assert.True(badge.ActiveInHierarchy, $"no badge for a boss off the {edge} edge");
        var design = p.Object("HUD").Get<Canvas>()!.DesignSize;
        var at = badge.Require<UiRect>().AnchoredPosition;
        var onEdge = edge switch
        {
            "right" => at.X > design.X - 200 && MathF.Abs(at.Y - design.Y / 2) < 80,
            "left" => at.X < 200 && MathF.Abs(at.Y - design.Y / 2) < 80,
            "bottom" => at.Y < 200 && MathF.Abs(at.X - design.X / 2) < 80,
            _ => at.Y > design.Y - EdgePointers.TopInset - 100 && at.Y <= design.Y - EdgePointers.TopInset && MathF.Abs(at.X - design.X / 2) < 80,
        };
        Assert.True(onEdge, $"the badge for a boss off the {edge} edge stands at {at} in {design}");
        var aim = p.Object("pointer.boss.tip").Get<UiImage>()!.Rotation;
        Assert.True(Gap(MathF.Atan2(dy, dx) * 180 / MathF.PI, aim) < 1, $"the arrowhead aims at {aim} degrees");

        // Brought into the view, the boss needs no pointer.
        boss.GameObject.Position = camera.Position with { Z = 0 } + new Vector3(dx, dy, 0) * 0.1f;
        p.Game.Frames(1);
        Assert.False(badge.ActiveInHierarchy);

        // An enemy a few units past the same edge gets a wedge, one far beyond none.
        var common = p.Behaviour<Enemyspawner>().SeviyeListesi(1)![0];
        var half = camera.Get<Camera2D>()!.HalfExtents;
        var direction = Vector2.Normalize(new Vector2(dx, dy));
        var near = p.Runtime.Instantiate(common, camera.Position with { Z = 0 } + new Vector3(direction * (Extent(half, direction) + 3), 0));
        var far = p.Runtime.Instantiate(common, camera.Position with { Z = 0 } + new Vector3(direction * (Extent(half, direction) + 20), 0));
        p.Game.Frames(1);
        var marks = Enumerable.Range(0, ThreatPointers.Marks).Select(i => p.Object("pointer.enemy" + i)).Where(m => m.ActiveInHierarchy).ToList();
        var mark = Assert.Single(marks);
        Assert.True(Gap(MathF.Atan2(dy, dx) * 180 / MathF.PI, mark.Get<UiImage>()!.Rotation) < 3);
        Assert.True(near.IsAlive && far.IsAlive);
    }

    /// <summary>A boss inside the view but behind the HUD's top band cannot be seen either: its badge shows below the band.</summary>
    [Fact]
    public void ABossBehindTheHudsTopBandIsPointedAtToo()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(2);
        ClearEnemies(p);
        var camera = p.Object("Main Camera");
        var half = camera.Get<Camera2D>()!.HalfExtents;
        var boss = SpawnBoss(p, 1, camera.Position with { Z = 0 } + new Vector3(half.X * 0.6f, half.Y * 0.9f, 0));
        p.Game.Frames(1);
        var badge = p.Object("pointer.boss");
        Assert.True(badge.ActiveInHierarchy);
        var design = p.Object("HUD").Get<Canvas>()!.DesignSize;
        Assert.True(badge.Require<UiRect>().AnchoredPosition.Y <= design.Y - EdgePointers.TopInset);

        boss.GameObject.Position = camera.Position with { Z = 0 } + new Vector3(half.X * 0.6f, 0, 0);
        p.Game.Frames(1);
        Assert.False(badge.ActiveInHierarchy);
    }

    /// <summary>The gold stone a first release drops gets its badge while it lies off screen, and none once picked up.</summary>
    [Fact]
    public void TheGoldStoneIsPointedAtWhileOffScreenUntilPickedUp()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2), ("puanmetinseviyelevel", 1)));
        p.Game.Frames(2);
        var gold = p.Behaviour<tas>().enemies[StoneTemplates.GoldDrop];
        var player = p.Runtime.FindWithTag("Player")!;
        var drop = p.Runtime.Instantiate(gold, player.Position + new Vector3(-24, 0, 0));
        p.Game.Frames(1);
        Assert.True(p.Object("pointer.gold").ActiveInHierarchy);

        // Beyond the top edge right above the stone: the badge steps aside rather than cover the stone.
        var stone = p.Behaviour<tas>().GameObject;
        drop.Position = stone.Position + new Vector3(0, 9.5f, 0);
        p.Game.Frames(1);
        var badge = p.Object("pointer.gold").Require<UiRect>();
        Assert.True(badge.GameObject.ActiveInHierarchy);
        badge.CanvasRect(out var min, out var size);
        var camera = p.Object("Main Camera").Get<Camera2D>()!;
        var view = new ViewFrame(camera.GameObject.Position, camera.HalfExtents, p.Object("HUD").Get<Canvas>()!.DesignSize);
        var half = new Vector3(stone.Get<Platform.Media.Visual>()!.Size / 2, 0);
        var (a, b) = (view.ToCanvas(stone.Position - half), view.ToCanvas(stone.Position + half));
        Assert.False(min.X < b.X && a.X < min.X + size.X && min.Y < b.Y && a.Y < min.Y + size.Y, "the badge covers the stone");

        drop.Position = player.Position;
        p.Game.Frames(3);
        Assert.False(drop.IsAlive);
        Assert.False(p.Object("pointer.gold").ActiveInHierarchy);
    }

    /// <summary>Degrees between two directions.</summary>
    private static float Gap(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }

    private static float Extent(Vector2 half, Vector2 direction) =>
        MathF.Min(direction.X == 0 ? float.MaxValue : half.X / MathF.Abs(direction.X), direction.Y == 0 ? float.MaxValue : half.Y / MathF.Abs(direction.Y));

    private static Bosscan SpawnBoss(BattlePlayer p, int level, Vector3 at) =>
        p.Runtime.Instantiate(p.Behaviour<Enemyspawner>().SeviyeListesi(level)![2], at).Get<Bosscan>()!;

    private static void ClearEnemies(BattlePlayer p)
    {
        p.Behaviour<Gameplaymanager>().spawn = false;
        var enemies = new List<GameObject>();
        p.Runtime.FindAllWithTag("Enemy", enemies);
        foreach (var e in enemies) p.Runtime.Destroy(e);
        p.Game.Frames(1);
    }
}
