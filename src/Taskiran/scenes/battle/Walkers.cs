using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The template of an ordinary enemy (a wave enemy or a stone creature): tag "Enemy", <see cref="EnemyFollow"/> and
/// <see cref="Enemyhealth"/> with one kind's values, its look, bar, effects and sounds.
/// </summary>
internal static class Walkers
{
    public static Template Make(BattleContext b, string name, string sprite, int variant, EnemyKind kind, float size, Rgba color, bool aura = false)
    {
        var splash = BattleEffects.Splash(name + ".blood", color, size);
        var death = new AudioClip(BattleSounds.EnemyDeath);
        var hit = new AudioClip(BattleSounds.Hit);
        var effects = b.Effects;
        var numbers = b.Numbers;
        return new Template(name, o =>
        {
            Look.Sprite(o, sprite, size, WorldLayers.Enemies, variant, shadow: true);
            // Turns before its bar is set upright in the same frame.
            o.Add<FaceTarget>();
            o.AddComponent(Collider.Circle(size * 0.38f, BattleLayers.Enemies));
            o.Add<Body>();
            o.Add<Animator>();
            var follow = o.Add<EnemyFollow>();
            follow.speed = kind.Speed;
            follow.damage = kind.Damage;
            var health = o.Add<Enemyhealth>();
            health.health = kind.Health;
            health.scorereward = kind.Score;
            health.oldurmekazanc = kind.Gold;
            health.healthbar = EnemyBar.Attach(o, kind.Health, size);
            health.effect2 = effects.Hits[0];
            health.mermi2effect = effects.Hits[1];
            health.mermi3panteffect = effects.Hits[2];
            health.mermi4fizzeffect = effects.Hits[3];
            health.mermi5ninjaeffect = effects.Hits[4];
            health.blood = splash;
            health.goldefekt = effects.Gold;
            health.ses2 = death;
            var sound = o.Add<ContactSound>();
            sound.Clip = hit;
            sound.Volume = 0.45f;
            // After the rules, so a shot's hit has been taken off the health when it looks.
            var numbersOf = o.Add<HitNumbers>();
            numbersOf.Numbers = numbers;
            numbersOf.Above = size * 0.45f;
            // Rare enemies glitter, so they cannot be missed.
            if (aura)
            {
                o.AddComponent(new ParticleEmitter
                {
                    Rate = 10, Style = "star", Color = color, Speed = 1.2f, Lifetime = 0.7f, Size = 0.22f, Capacity = 16,
                    PlayOnAwake = true,
                });
            }
        }, Etiketler.Dusman);
    }
}
