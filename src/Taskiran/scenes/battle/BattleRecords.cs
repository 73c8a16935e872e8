using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The stat records in the battle scene. A battle can be the first scene of a run (a saved game that opens straight
/// into battle, a test, a demo): the records start before everything else here, so the character and support
/// defaults are in the store before <see cref="anakarakter"/> works out the combat values and before the enemies
/// read the attack values. On a store that already holds them their start steps change nothing.
/// </summary>
internal static class BattleRecords
{
    /// <summary>Before <see cref="anakarakter"/> (−200) and the avatar (−100).</summary>
    public const int StartOrder = -300;

    public static void Place(BattleContext b)
    {
        var root = b.Rt.Create("records");
        Add<karakter1str>(b, root);
        Add<karakter2>(b, root);
        Add<karakter3>(b, root);
        Add<karakter4>(b, root);
        Add<karakter5>(b, root);
        Add<support1>(b, root);
        Add<support2>(b, root);
        Add<support3>(b, root);
        Add<support4>(b, root);
    }

    private static void Add<T>(BattleContext b, GameObject root) where T : Behaviour, new() =>
        // Named apart from the character models ("karakter2" …).
        b.Rt.Create("record." + typeof(T).Name, root).Add<T>().StartOrder = StartOrder;
}
