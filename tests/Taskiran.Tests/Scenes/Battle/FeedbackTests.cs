using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// What a hit shows: a number rising from it (while the setting is on) and, on the big moments, a short shake of the
/// picture (while its setting is on). Neither changes the game: the same battle plays the same with them or without.
/// </summary>
public class FeedbackTests
{
    /// <summary>A shot of the chosen character's, as its shooter makes one: from the muzzle toward the aim point.</summary>
    private static void Shoot(BattlePlayer p) => p.Runtime.Instantiate(p.Runtime.FindFirst<Shooting>()!.bullet!, Vector3.Zero);

    /// <summary>Puts a target on the shot's path, a few units ahead of the muzzle.</summary>
    private static void InThePath(BattlePlayer p, GameObject target)
    {
        var muzzle = p.Object("FirePoint").Position;
        var aim = p.Object("Dir").Position;
        target.Position = muzzle + Vector3.Normalize(aim - muzzle) * 4;
    }

    private static List<Label> NumbersShown(BattlePlayer p) =>
        Enumerable.Range(0, 24).Select(i => p.Object("damage" + i)).Where(o => o.ActiveInHierarchy).Select(o => o.Get<Label>()!).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitShowsTheDamageAsARisingNumberWhileTheSettingIsOn(bool numbers)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Runtime.Services.UserSettings.DamageNumbers = numbers;
        p.Game.Frames(2);
        p.Behaviour<Gameplaymanager>().spawn = false;
        var enemy = p.Runtime.Instantiate(p.Behaviour<Enemyspawner>().SeviyeListesi(1)![1], Vector3.Zero);
        p.Game.Frames(1);
        InThePath(p, enemy);
        var before = enemy.Get<Enemyhealth>()!.health;

        Shoot(p);
        Assert.True(p.Game.RunUntil(() => enemy.Get<Enemyhealth>()!.health < before, 30), "the shot never hit");
        p.Game.Frames(1);

        var shown = NumbersShown(p);
        if (!numbers)
        {
            Assert.Empty(shown);
            return;
        }
        var label = Assert.Single(shown);
        Assert.Equal("200", label.Text);
        var first = label.GameObject.Require<UiRect>().AnchoredPosition;
        p.Game.Frames(20);
        Assert.True(label.GameObject.Require<UiRect>().AnchoredPosition.Y > first.Y, "the number does not rise");
        p.Game.RunSeconds(DamageNumbers.Life);
        Assert.Empty(NumbersShown(p));
    }

    /// <summary>
    /// A boss hit of a tenth of its health or more shakes the picture (level 1's boss has 8000: a 900 attack does,
    /// the starter's 200 does not); the boss's death shakes it; with the setting off nothing shakes.
    /// </summary>
    [Theory]
    [InlineData(900, true, true)]
    [InlineData(200, true, false)]
    [InlineData(900, false, false)]
    public void ABigBossHitShakesThePictureWhileTheSettingIsOn(float attack, bool shake, bool shakes)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puankarakterstr", attack)));
        p.Runtime.Services.UserSettings.ScreenShake = shake;
        p.Game.Frames(2);
        p.Behaviour<Gameplaymanager>().spawn = false;
        var boss = p.Runtime.Instantiate(p.Behaviour<Enemyspawner>().SeviyeListesi(1)![2], Vector3.Zero);
        p.Game.Frames(1);
        InThePath(p, boss);
        var camera = p.Object("Main Camera").Get<Camera2D>()!;
        var health = boss.Get<Bosscan>()!;
        var before = health.health;

        Shoot(p);
        var moved = false;
        for (var i = 0; i < 40 && !moved; i++)
        {
            p.Game.Frames(1);
            moved = camera.ViewOffset != Vector2.Zero;
        }
        Assert.True(health.health < before, "the shot never hit");
        Assert.Equal(shakes, moved);
        p.Game.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, camera.ViewOffset);

        // The boss's death shakes it too, when the setting allows.
        health.health = 0;
        p.Game.Frames(3);
        Assert.Equal(shake, camera.ViewOffset != Vector2.Zero);
    }

    /// <summary>Each release from the stone shakes the picture, and so does its destruction.</summary>
    [Fact]
    public void TheStonesReleasesAndItsDestructionShakeThePicture()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2), ("puanmetinseviyelevel", 1)));
        p.Game.Frames(2);
        var stone = p.Behaviour<tas>();
        var camera = p.Object("Main Camera").Get<Camera2D>()!;
        Assert.Equal(Vector2.Zero, camera.ViewOffset);

        stone.health = stone.maxhealth * 0.85f;
        p.Game.Frames(3);
        Assert.NotEqual(Vector2.Zero, camera.ViewOffset);
        p.Game.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, camera.ViewOffset);

        stone.health = 0;
        p.Game.Frames(3);
        Assert.NotEqual(Vector2.Zero, camera.ViewOffset);
    }

    /// <summary>
    /// The same battle, seed and hits with the numbers and the shake on and with both off: game time, every object's
    /// place and the random numbers drawn come out the same, frame for frame.
    /// </summary>
    [Fact]
    public void TheEffectsChangeNothingOfTheGame()
    {
        var on = Play(effects: true);
        var off = Play(effects: false);
        Assert.Equal(off.Count, on.Count);
        for (var i = 0; i < on.Count; i++) Assert.Equal(off[i], on[i]);
    }

    private static List<string> Play(bool effects)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2), ("puanmetinseviyelevel", 1), ("puankarakterstr", 3000)), seed: 9);
        p.Runtime.Services.UserSettings.ScreenShake = effects;
        p.Runtime.Services.UserSettings.DamageNumbers = effects;
        p.Game.Frames(2);
        var stone = p.Behaviour<tas>().GameObject;
        var trace = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 20 == 0)
            {
                InThePath(p, stone);
                Shoot(p);
            }
            p.Game.Frames(1);
            if (frame % 10 != 0) continue;
            var places = p.Runtime.Objects.Where(o => o.IsAlive && o.Get<UiRect>() == null && o.Name != "Main Camera")
                .Select(o => $"{o.Name}@{o.Position.X:0.###},{o.Position.Y:0.###}");
            trace.Add($"{p.Runtime.Time.GameTimeExact:0.####} {p.Runtime.Random.Value():0.######} {string.Join(" ", places)}");
        }
        return trace;
    }
}
