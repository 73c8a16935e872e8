using System.Numerics;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The first battle's hint: a small panel at the bottom of the HUD, between the sticks' corners, with a row for
/// moving, aiming, firing and pausing: what to do in gold on the left, how on the right.
/// </summary>
internal static class HintPanel
{
    private const int RowCount = 4;
    private const float RowHeight = 40;
    private const float WhatWidth = 170;
    private const float HowWidth = 430;
    private static readonly Vector2 Size = new(WhatWidth + HowWidth + 80, RowCount * RowHeight + 40);

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var panel = UiBuild.Panel(rt, "hint", b.Hud, Anchor.Bottom, new Vector2(0, 40), Size, ImageNames.PanelDark);
        var rows = new (Label What, Label How)[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            var y = -20 - i * RowHeight;
            var what = UiBuild.Text(rt, "hint.what" + i, panel, Anchor.TopLeft, new Vector2(24, y), new Vector2(WhatWidth, RowHeight), "",
                UiBuild.SmallSize, Palette.Gold, TextAlign.Right);
            what.Bold = true;
            var how = UiBuild.Text(rt, "hint.how" + i, panel, Anchor.TopLeft, new Vector2(24 + WhatWidth + 24, y), new Vector2(HowWidth, RowHeight),
                "", UiBuild.SmallSize, Palette.Text, TextAlign.Left);
            how.BestFit = true;
            rows[i] = (what, how);
        }
        var label = panel.Add<ControlHintLabel>();
        label.Rows = rows;
        label.Kind = ControlHints.Kind.BattleHint;
        var hint = rt.Create("FirstBattleHint").Add<FirstBattleHint>();
        hint.Panel = panel;
        hint.Avatar = b.Avatar;
    }
}
