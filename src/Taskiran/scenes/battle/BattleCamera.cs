using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The camera that follows the chosen character. Its size shows 9.5 units above and below it (16.9 to each side in a
/// 16:9 window, more in other shapes): at the follow clamp (x ±4.5, y ±3) the view's edges reach past the arena's
/// border (x ±20.5, y ±11.5), so the avatar's whole body stays in sight wherever it can walk.
/// </summary>
internal static class BattleCamera
{
    public const float Size = 9.5f;

    public static void Build(BattleContext b)
    {
        var o = b.Rt.Create("Main Camera");
        o.LocalPosition = new Vector3(0, 0, -10);
        o.Add<Camera2D>().OrthographicSize = Size;
        var follow = o.Add<CamFollow>();
        follow.karakter1 = b.Models[0];
        follow.karakter2 = b.Models[1];
        follow.karakter3 = b.Models[2];
        follow.karakter4 = b.Models[3];
        follow.karakter5 = b.Models[4];
        b.Shake = o.Add<ViewShake>();
    }
}
