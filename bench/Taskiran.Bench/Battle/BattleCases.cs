using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform;
using Taskiran.Player;

namespace Taskiran.Bench.Battle;

/// <summary>
/// The battles the bench times: normal mode at the first and the last level, and the heaviest field stone mode makes,
/// a stone of level 12 that has released all eleven groups (102 creatures) while the pilot keeps shooting.
/// </summary>
internal static class BattleCases
{
    /// <summary>Stone level 12: 400 000 health, and release 6, the last to come, starts below 1/6.3 of it.</summary>
    private const int StoneLevel = 12;

    /// <summary>Enough attack that the pilot's first hit takes the stone from full health past every release threshold.</summary>
    private const float OneHitPastEveryRelease = 350_000;

    /// <summary>Creatures of one level-12 stone: 8 + 8 + 8 + 8 + 15 + 1 + 15 + 8 + 8 + 8 + 15.</summary>
    public const int StoneCreatures = 102;

    /// <summary>Defence above every creature's damage: each strike costs the least it can (0.2), so a crowd's strikes in one frame never end the battle.</summary>
    private const float Sturdy = 1000;

    public static BattleCase[] All { get; } =
    [
        Normal(1),
        Normal(20),
        new("stone mode, level 12, 102 creatures",
            $"stone level {StoneLevel}: the pilot's first hit ({OneHitPastEveryRelease:0} attack, set in the store) starts all eleven "
            + "releases; then the attack is 0 (stored and in memory), so shots still fly, land and show their hits but nothing dies; "
            + "the minute starts once the gold the releases may drop has been picked up",
            [("puanmod", 2), ("puanmetinseviyelevel", StoneLevel), ("puankarakterstr", OneHitPastEveryRelease), ("puankarakterdefans", Sturdy)],
            AllReleased, KeepAlive, 0.17, Steady: true),
    ];

    private static BattleCase Normal(int level) =>
        new($"normal mode, level {level}", $"normal mode, level {level}, the starting character with {Sturdy:0} defence", [("puanmod", 1), ("puanseviyelevel", level), ("puankarakterdefans", Sturdy)],
            _ => true, KeepAlive, null, Steady: false);

    /// <summary>
    /// The avatar is put back at full health between frames: strikes and bullets still land and cost their work, but the
    /// battle never turns into the defeat screen halfway through the minute.
    /// </summary>
    private static void KeepAlive(GameRuntime runtime) => Playermovement.health = Playermovement.TamSaglik;

    private static bool AllReleased(GameRuntime runtime)
    {
        var stone = runtime.FindFirst<tas>();
        if (stone == null || !stone.yrtkcikma6 || !stone.yrtkcikma11) return false;
        if (!(stone.yrtkcikma1 && stone.yrtkcikma2 && stone.yrtkcikma3 && stone.yrtkcikma4 && stone.yrtkcikma5
              && stone.yrtkcikma7 && stone.yrtkcikma8 && stone.yrtkcikma9 && stone.yrtkcikma10))
            return false;
        // From here on no shot wounds: the stored attack (every new enemy and effect reloads it), the record's copy and
        // the value derived from it all read 0, the last at once because the next physics step comes before the frame
        // step that derives it again.
        runtime.Store.SetFloat("puankarakterstr", 0);
        karakter1str.karakterstr = 0;
        anakarakter.saldiri = 0;
        // The gold the first release may drop belongs to the releases too: the minute starts once it is picked up.
        return runtime.FindFirst<goldtas>() == null;
    }
}
