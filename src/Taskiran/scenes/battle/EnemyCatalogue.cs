using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The twenty enemy lists of the spawner from the tuning table: per level the two common kinds, the boss and, for
/// levels 11 … 20, the rare kind. Looks change with the level band and grow with it.
/// </summary>
internal static class EnemyCatalogue
{
    private static readonly Rgba KindA = Rgba.Hex("#FF6B5B");
    private static readonly Rgba KindB = Rgba.Hex("#B07CFF");
    private static readonly Rgba Rare = Rgba.Hex("#FFD23F");

    public static Template[] ForLevel(BattleContext b, int level)
    {
        var row = EnemyTuning.For(level);
        var band = row.Band;
        var a = Walkers.Make(b, "enemy.a." + level, SpriteNames.EnemyA, band, row.CommonA, 1.25f + 0.15f * band, KindA);
        var c = Walkers.Make(b, "enemy.b." + level, SpriteNames.EnemyB, band, row.CommonB, 1.55f + 0.15f * band, KindB);
        var boss = BossTemplates.Make(b, level, band, row.Boss);
        if (row.Rare is not { } rare) return [a, c, boss];
        var r = Walkers.Make(b, "enemy.rare." + level, SpriteNames.EnemyRare, band, rare, 1.75f + 0.15f * band, Rare, aura: true);
        return [a, c, boss, r];
    }
}
