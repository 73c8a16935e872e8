using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Stone mode: the large faceted stone (its health on the HUD's stone bar, hit and break sounds) with its 37
/// templates — twelve bands of three creatures from the creature table, and the gold stone at index 36, which glows,
/// carries a coin and has its payout written over it (see <see cref="GoldStoneLabel"/>).
/// </summary>
internal static class StoneTemplates
{
    public const int GoldDrop = 36;

    private const float Size = 4.6f;
    private static readonly Rgba Rock = Rgba.Hex("#A7B0BA");
    private static readonly Rgba CreatureA = Rgba.Hex("#8FD16A");
    private static readonly Rgba CreatureB = Rgba.Hex("#6EC8FF");
    private static readonly Rgba CreatureC = Rgba.Hex("#FF9F43");

    public static Template Stone(BattleContext b)
    {
        var creatures = Creatures(b);
        var splash = BattleEffects.Splash("tas.blood", Rock, Size);
        var hit = new AudioClip(BattleSounds.StoneHit);
        var broken = new AudioClip(BattleSounds.StoneBreak);
        var effects = b.Effects;
        var bar = b.StoneHealth;
        var numbers = b.Numbers;
        var shake = b.Shake;
        var sightings = b.Sightings;
        return new Template("tas", o =>
        {
            Look.Sprite(o, SpriteNames.Stone, Size, WorldLayers.Stone, shadow: true);
            o.AddComponent(Collider.Circle(Size * 0.42f, BattleLayers.Stone));
            var sound = o.Add<ContactSound>();
            sound.Clip = hit;
            sound.Volume = 0.5f;
            // Before the rules, so it sees the frame of a death too.
            var watch = o.Add<HitWatch>();
            watch.Numbers = numbers;
            watch.Shake = shake;
            watch.Above = Size * 0.3f;
            var s = o.Add<tas>();
            s.health = CreatureTuning.StoneFallbackHealth;
            s.maxhealth = CreatureTuning.StoneFallbackHealth;
            s.oldurmekazanc = CreatureTuning.StoneFallbackGold;
            s.scorereward = CreatureTuning.StoneScore;
            s.slider = bar;
            s.effect2 = effects.Hits[0];
            s.mermi2effect = effects.Hits[1];
            s.mermi3panteffect = effects.Hits[2];
            s.mermi4fizzeffect = effects.Hits[3];
            s.mermi5ninjaeffect = effects.Hits[4];
            s.blood = splash;
            s.goldefekt = effects.Gold;
            s.ses2 = broken;
            s.enemies = creatures;
            o.Add<StoneShake>();
            o.Add<Sighting>().Into = sightings;
        });
    }

    /// <summary>Three creatures per band (indices 3 × band … 3 × band + 2), then the gold stone.</summary>
    public static Template[] Creatures(BattleContext b)
    {
        var all = new Template[GoldDrop + 1];
        foreach (var row in CreatureTuning.Bands)
        {
            var i = row.Band;
            all[3 * i] = Walkers.Make(b, "creature.a." + i, SpriteNames.CreatureA, i, row.A, 1.2f + 0.05f * i, CreatureA);
            all[3 * i + 1] = Walkers.Make(b, "creature.b." + i, SpriteNames.CreatureB, i, row.B, 1.5f + 0.05f * i, CreatureB);
            all[3 * i + 2] = Walkers.Make(b, "creature.c." + i, SpriteNames.CreatureC, i, row.C, 2.6f + 0.08f * i, CreatureC);
        }
        all[GoldDrop] = GoldStone(b.Sightings);
        return all;
    }

    private static Template GoldStone(Sightings sightings)
    {
        var coin = new AudioClip(BattleSounds.Coin);
        return new Template("goldtas", o =>
        {
            var rt = o.Runtime;
            // A warm light under it and a coin over it: a reward, not a pebble.
            Look.Sprite(rt.Create("goldtas.glow", o), SpriteNames.PickupGlow, 3.2f, WorldLayers.Pickups - 1);
            Look.Sprite(o, SpriteNames.GoldStone, 1.4f, WorldLayers.Pickups, shadow: true);
            var mark = rt.Create("goldtas.coin", o);
            mark.LocalPosition = new System.Numerics.Vector3(0, 1.15f, 0);
            Look.Sprite(mark, SpriteNames.PickupCoin, 0.8f, WorldLayers.Pickups);
            mark.Add<Bob>().Amplitude = 0.1f;
            o.AddComponent(Collider.Circle(0.6f, BattleLayers.Pickups));
            // Before the gold stone's own behaviour, which removes the object on the touch.
            var sound = o.Add<ContactSound>();
            sound.Clip = coin;
            sound.Tag = Etiketler.Oyuncu;
            sound.Volume = 0.8f;
            o.Add<goldtas>();
            o.Add<Sighting>().Into = sightings;
            o.AddComponent(new ParticleEmitter
            {
                Rate = 6, Style = "star", Color = Rgba.Hex("#FFE07A"), Speed = 0.8f, Lifetime = 0.8f, Size = 0.2f, Capacity = 12,
                PlayOnAwake = true,
            });
        });
    }
}
