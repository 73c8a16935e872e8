using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The pointers along the screen's edges: a badge with the boss's face and one with a coin, each with an arrowhead
/// aiming at the boss or the gold stone while it is off screen, and small red wedges for enemies just past the edge.
/// They sit under the HUD's panels and never take a press.
/// </summary>
internal static class ThreatPointers
{
    public const int Marks = 12;
    public const float BadgeSize = 84;
    private const float TipSize = 40;
    private const float MarkSize = 38;

    public static void Build(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var root = UiBuild.Fill(rt, "pointers", hud);
        var pointers = root.Add<EdgePointers>();
        pointers.Sightings = b.Sightings;
        pointers.Boss = Pointer(rt, root, "pointer.boss", "boss", Palette.Bad);
        pointers.Gold = Pointer(rt, root, "pointer.gold", ImageNames.IconCoin, Palette.Gold);
        pointers.Marks = new UiImage[Marks];
        for (var i = 0; i < Marks; i++)
        {
            var mark = UiBuild.Image(rt, "pointer.enemy" + i, root, Anchor.BottomLeft, Vector2.Zero, new Vector2(MarkSize, MarkSize), "pointer.mark",
                Palette.Bad);
            mark.GameObject.Require<UiRect>().Pivot = Anchor.Center;
            mark.GameObject.SetActive(false);
            pointers.Marks[i] = mark;
        }
    }

    private static EdgePointer Pointer(Platform.GameRuntime rt, GameObject root, string name, string icon, Rgba colour)
    {
        var o = UiBuild.Rect(rt, name, root, Anchor.BottomLeft, Vector2.Zero, new Vector2(BadgeSize, BadgeSize), Anchor.Center);
        var tip = UiBuild.Image(rt, name + ".tip", o, Anchor.Center, Vector2.Zero, new Vector2(TipSize, TipSize), "pointer.mark", colour);
        UiBuild.Image(o, "pointer.badge", colour);
        UiBuild.Image(rt, name + ".icon", o, Anchor.Center, Vector2.Zero, new Vector2(BadgeSize * 0.62f, BadgeSize * 0.62f), icon);
        o.SetActive(false);
        return new EdgePointer(o.Require<UiRect>(), tip);
    }
}
