using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The two on-screen sticks: move at the bottom left, shoot at the bottom right. Their backgrounds are pivoted on
/// their outer bottom corner ((0, 0) and (1, 0)), which the stick's mapping expects; the knob, the first child,
/// sits at the centre and travels the stick's size ÷ 2.5 each way. They are drawn for touch only (see
/// <see cref="StickDisplay"/>); over the rest of the arena the mouse aims with a cross-hair (see <see cref="AimCursor"/>).
/// </summary>
internal static class Sticks
{
    public const float Size = 330;
    private const float Margin = 50;
    private const float Knob = 150;

    public static void Build(BattleContext b)
    {
        b.MoveStick = Stick(b, "movestick", Anchor.BottomLeft, new Vector2(Margin, Margin), shoot: false);
        b.ShootStick = Stick(b, "shootstick", Anchor.BottomRight, new Vector2(-Margin, Margin), shoot: true);
        b.Hud.Add<StickDisplay>().Sticks = [b.MoveStick.GameObject.Require<UiRect>(), b.ShootStick.GameObject.Require<UiRect>()];
        b.Hud.Add<AimCursor>();
    }

    private static Joystick Stick(BattleContext b, string name, Vector2 corner, Vector2 position, bool shoot)
    {
        var rt = b.Rt;
        var o = UiBuild.Rect(rt, name, b.Hud, corner, position, new Vector2(Size, Size));
        // See-through, so the avatar stays in sight when it walks into a bottom corner of the arena.
        UiBuild.Image(o, "stick.base", Rgba.White.WithAlpha(0.55f), raycast: true);
        var knob = UiBuild.Rect(rt, name + ".knob", o, Anchor.Center, Vector2.Zero, new Vector2(Knob, Knob));
        UiBuild.Image(knob, "stick.knob", (shoot ? Rgba.Hex("#FFB0A0") : Rgba.White).WithAlpha(0.8f));
        var stick = o.Add<Joystick>();
        stick.shoot = shoot;
        return stick;
    }
}
