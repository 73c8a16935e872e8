using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's effect templates: a hit effect per projectile (plain, second, "pant", "fizz", "ninja"), the coins of
/// a paying kill, the death splash in a creature's colour, and the faint trail copies of the projectiles.
/// </summary>
internal sealed class BattleEffects
{
    private const float HitLife = 0.3f;
    private const float GoldLife = 0.9f;

    // The spark colour of each character's hits.
    private static readonly Rgba[] HitColors =
    [
        Rgba.Hex("#FFF3B0"), Rgba.Hex("#7CFFB2"), Rgba.Hex("#FFB347"), Rgba.Hex("#8FD8FF"), Rgba.Hex("#D9B3FF"),
    ];

    private readonly AudioClip _coin = new(BattleSounds.Coin);

    public BattleEffects()
    {
        for (var i = 0; i < 5; i++)
        {
            Hits[i] = HitEffect(i + 1);
            Echoes[i] = Echo(i + 1);
        }
        Gold = GoldEffect();
    }

    /// <summary>Hit effects of the projectiles "mermi1" … "mermi5", by index 0 … 4.</summary>
    public Template[] Hits { get; } = new Template[5];

    /// <summary>Trail copies of projectiles 1 … 5, by index 0 … 4.</summary>
    public Template[] Echoes { get; } = new Template[5];

    /// <summary>Coins popping where a kill paid gold.</summary>
    public Template Gold { get; }

    /// <summary>A death splash of the given colour and size; the enemy that leaves it removes it two seconds later.</summary>
    public static Template Splash(string name, Rgba color, float size) => new(name, o =>
    {
        Look.Sprite(o, SpriteNames.DeathEffect, size * 1.4f, WorldLayers.Splash).Color = color;
        var life = o.Add<EffectLife>();
        life.Life = 2f;
        life.Ends = false;
        Look.Burst(o, 16, "puff", color, 4.5f, 0.55f, 0.35f * size);
    }) { Pooled = true };

    private static Template HitEffect(int n) => new("hit" + n, o =>
    {
        Look.Sprite(o, SpriteNames.HitEffect(n), 1.3f, WorldLayers.HitEffects);
        o.Add<EffectLife>().Life = HitLife;
        Look.Burst(o, 6, "spark", HitColors[n - 1], 6f, 0.22f, 0.16f);
    }) { Pooled = true };

    private static Template Echo(int n) => new("echo" + n, o =>
    {
        Look.Sprite(o, SpriteNames.Echo, 0.8f, WorldLayers.Projectiles - 1, n);
        var life = o.Add<EffectLife>();
        life.Life = 0.5f;
        // The projectile's trail removes its copies itself.
        life.Ends = false;
        o.Add<EchoAlign>().ProjectileTag = Etiketler.Mermi(n);
    }) { Pooled = true };

    private Template GoldEffect() => new("goldefekt", o =>
    {
        Look.Sprite(o, SpriteNames.GoldEffect, 1.4f, WorldLayers.HitEffects);
        o.Add<EffectLife>().Life = GoldLife;
        Look.Burst(o, 9, "coin", Palette.Gold, 4f, 0.8f, 0.3f, 7f);
        var sound = o.Add<AppearSound>();
        sound.Clip = _coin;
        sound.Volume = 0.45f;
    }) { Pooled = true };
}
