using System.Numerics;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// What stays on screen behind every menu screen: the backdrop and, top right, the gold balance (with a button to
/// the shop) and the double-gold state. The screens are drawn over it but leave that corner free.
/// </summary>
internal static class MenuHud
{
    public static void Build(MenuContext m)
    {
        var rt = m.Rt;
        UiBuild.Image(UiBuild.Fill(rt, "backdrop", m.Canvas), "dim", MenuLook.Backdrop);
        var hud = UiBuild.Fill(rt, "hud", m.Canvas);

        var goldPill = UiBuild.Panel(rt, "hud.gold", hud, Anchor.TopRight, new Vector2(-30, -30), new Vector2(400, 90), ImageNames.PanelDark);
        UiBuild.Image(rt, "hud.gold.coin", goldPill, Anchor.Left, new Vector2(14, 0), new Vector2(64, 64), ImageNames.IconCoin);
        var amount = UiBuild.Text(rt, "goldyazma", goldPill, Anchor.Left, new Vector2(90, 0), new Vector2(210, 80), "0", 44,
            Palette.Gold, TextAlign.Left);
        amount.Bold = true;
        amount.MonospacedDigits = true;
        amount.BestFit = true;
        m.Shop.goldyazma = amount;
        UiBuild.IconButton(rt, "hud.gold.shop", goldPill, Anchor.Right, new Vector2(-10, 0), 72, ImageNames.IconVideo, m.Screens.BuyButon);

        var doubled = UiBuild.Panel(rt, "hud.double", hud, Anchor.TopRight, new Vector2(-450, -30), new Vector2(330, 90), ImageNames.PanelDark);
        UiBuild.Image(rt, "hud.double.icon", doubled, Anchor.Left, new Vector2(14, 0), new Vector2(60, 60), ImageNames.IconLightning);
        UiBuild.Text(rt, "hud.double.caption", doubled, Anchor.Left, new Vector2(84, 0), new Vector2(96, 80), "2x Gold",
            UiBuild.SmallSize, Palette.TextDim, TextAlign.Left);
        // Wide enough for "KAPALI" at its full size: large text, which the rules' pure red reads as on the dark panel.
        var state = UiBuild.Text(rt, "reklamOnOff", doubled, Anchor.Right, new Vector2(-12, 0), new Vector2(150, 80), "OFF", 36,
            Palette.Bad, TextAlign.Right);
        state.Bold = true;
        // "KAPALI" is longer than "OFF": one line, smaller if it must be.
        state.Wrap = false;
        state.BestFit = true;
        m.Shop.reklamOnOff = state;
    }
}
