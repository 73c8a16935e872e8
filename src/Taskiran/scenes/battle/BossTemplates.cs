using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The boss of a level and its two bullets: round orbs ("enemy1bullet", <see cref="Bossbullet"/>) five times, then a
/// heavy spiked shell ("bossmermi", <see cref="bossattack"/>), fired from the muzzle "bulletpos" that turns with it.
/// </summary>
internal static class BossTemplates
{
    private static readonly Rgba Blood = Rgba.Hex("#E0384B");

    /// <summary>The boss of each level band, by name, as its bar at the top of the screen shows it.</summary>
    public static readonly string[] Names = ["Slime King", "Raider Chief", "Brute Warlord", "Fiend Lord"];

    public static Template Make(BattleContext b, int level, int band, BossKind kind)
    {
        // Large enough to read as the level's great threat at a glance, in every window.
        var size = 3.6f + 0.42f * band;
        var name = "boss" + level;
        var splash = BattleEffects.Splash(name + ".blood", Blood, size);
        var round = Bullet(Etiketler.BossYuvarlakMermi, SpriteNames.BossRoundBullet, 0.6f, 0.28f, kind.BulletSpeed, BattleSounds.BossShot, false);
        var heavy = Bullet(Etiketler.BossAgirMermi, SpriteNames.BossHeavyBullet, 0.95f, 0.42f, kind.BulletSpeed * EnemyTuning.HeavyBulletFactor,
            BattleSounds.BossShotHeavy, true);
        var death = new AudioClip(BattleSounds.EnemyDeath);
        var hit = new AudioClip(BattleSounds.Hit);
        var effects = b.Effects;
        var numbers = b.Numbers;
        var shake = b.Shake;
        var sightings = b.Sightings;
        return new Template(name, o =>
        {
            var rt = o.Runtime;
            Look.Sprite(o, SpriteNames.Boss, size, WorldLayers.Boss, band, shadow: true);
            // Turns before its bar is set upright in the same frame.
            o.Add<FaceTarget>().TurnRate = 4;
            o.AddComponent(Collider.Circle(size * 0.4f, BattleLayers.Enemies));
            o.Add<Body>();
            o.Add<Animator>();
            var muzzle = rt.Create(NesneAdlari.BossNamlusu, o);
            muzzle.LocalPosition = new System.Numerics.Vector3(0, size * 0.55f, 0);
            // Before the rules, so it sees the frame of a death too.
            var watch = o.Add<HitWatch>();
            watch.Numbers = numbers;
            watch.Shake = shake;
            watch.BossFull = kind.Health;
            watch.Above = size * 0.45f;
            var boss = o.Add<Boss>();
            boss.speed = kind.Speed;
            boss.distance = EnemyTuning.BossDistance;
            boss.bullettime = kind.Cadence;
            boss.bulletpos = muzzle;
            boss.bulletobject = round;
            boss.bulletobject2 = heavy;
            o.Add<Sighting>().Into = sightings;
            var profile = o.Add<BossProfile>();
            profile.Name = Names[Math.Clamp(band, 0, Names.Length - 1)];
            profile.FullHealth = kind.Health;
            var can = o.Add<Bosscan>();
            can.health = kind.Health;
            can.scorereward = kind.Score;
            can.oldurmekazanc = kind.Gold;
            can.healthbar = EnemyBar.Attach(o, kind.Health, size);
            can.effect2 = effects.Hits[0];
            can.mermi2effect = effects.Hits[1];
            can.mermi3panteffect = effects.Hits[2];
            can.mermi4fizzeffect = effects.Hits[3];
            can.mermi5ninjaeffect = effects.Hits[4];
            can.blood = splash;
            can.goldefekt = effects.Gold;
            can.ses2 = death;
            var sound = o.Add<ContactSound>();
            sound.Clip = hit;
            sound.Volume = 0.5f;
        }, Etiketler.Dusman);
    }

    private static Template Bullet(string tag, string sprite, float size, float radius, float speed, string shot, bool heavy)
    {
        var clip = new AudioClip(shot);
        return new Template(tag, o =>
        {
            Look.Sprite(o, sprite, size, WorldLayers.Bullets);
            o.AddComponent(Collider.Circle(radius, BattleLayers.EnemyBullets));
            o.Add<Body>();
            if (heavy) o.Add<bossattack>().speed = speed;
            else o.Add<Bossbullet>().speed = speed;
            if (heavy) o.Add<FaceMotion>();
            var sound = o.Add<AppearSound>();
            sound.Clip = clip;
            sound.Volume = 0.5f;
        }, tag) { Pooled = true };
    }
}
