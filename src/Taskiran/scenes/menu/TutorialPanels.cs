/*
 * Builds the tutorial's twelve panels, all hidden, and stores them with their labels in the
 * tutorial object, whose methods the buttons call. Build makes the language panel through Language
 * and the others through Step, then holds back the Back control while a panel is up and takes the
 * labels out of translation. Captions and highlights read dilkayit.dil through m.Looks, so a
 * choice on the first panel reaches panels built before it was made. A step with a target also
 * gets a TutorialPlacement, which keeps it beside that target.
 */
using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The tutorial's panels over the real screens: the language panel, then eleven steps. A step dims the menu (and
/// takes its taps, so the walk-through cannot be left half way except by "Skip"), frames what it explains and points
/// at it with an arrow, and carries its title, text, a continue button and a skip button. The tutorial writes the
/// titles and texts; the button captions follow the chosen language here.
/// </summary>
internal static class TutorialPanels
{
    /// <summary>
    /// Needs the four screens finished, because the targets are looked up in them by object name. A
    /// null target gives a centred panel with no arrow or frame. The order of the walk is decided
    /// by the action passed to each step, not by the order of the calls here.
    /// </summary>
    public static void Build(MenuContext m, GameObject main, GameObject supports, GameObject characters, GameObject maps)
    {
        var t = m.Tutorial;
        t.anaekran = main;
        t.supportsekran = supports;
        t.karakterekrani = characters;
        t.mapsekran = maps;

        t.ogretici_dil = Language(m);
        t.ogretici_baslangic = Step(m, "ogretici_baslangic", null, TutorialSide.Centre, t.devambaslangic, out t.ogreticibaslik, out t.ogreticiyazi);
        t.ogretici_missions = Step(m, "ogretici_missions", main.FindChild("missions"), TutorialSide.RightOf, t.devammissions,
            out t.missionsbaslik, out t.missionsyazi);
        t.ogretici_gold2x = Step(m, "ogretici_gold2x", main.FindChild("offer.double"), TutorialSide.LeftOf, t.devam2x,
            out t.kataltinbaslik, out t.kataltinyazi);
        t.ogretici_gold10k = Step(m, "ogretici_gold10k", main.FindChild("gold10k"), TutorialSide.LeftOf, t.devam10k,
            out t.altin10kbaslik, out t.altin10ktext);
        t.ogretici_supp = Step(m, "ogretici_supp", main.FindChild("nav.supports"), TutorialSide.Above, t.devamsupp,
            out t.yoldasbaslik, out t.yoldastext);
        // Points at the card SupportScreen names "companion" + n with n = 1, so a rename there
        // must be repeated here.
        t.ogretici_suppic = Step(m, "ogretici_suppic", supports.FindChild("companion1"), TutorialSide.RightOf, t.devamsuppic, out t.yoldasicbaslik, out t.yoldasictext);
        t.ogretici_karakter = Step(m, "ogretici_karakter", main.FindChild("nav.characters"), TutorialSide.Above, t.devamkarakter,
            out t.karakterbaslik, out t.karaktertext);
        t.ogretici_karakteric = Step(m, "ogretici_karakteric", characters.FindChild("character1"), TutorialSide.RightOf, t.devamkarakterici,
            out t.karaktericbaslik, out t.karakterictext);
        t.ogretici_haritalar = Step(m, "ogretici_haritalar", main.FindChild("nav.maps"), TutorialSide.Above, t.devamharita,
            out t.haritabaslik, out t.haritatext);
        t.ogretici_haritalaric = Step(m, "ogretici_haritalaric", maps.FindChild("map1"), TutorialSide.RightOf, t.devamharitaic, out t.haitaicbaslik, out t.haritaictext);
        t.ogretici_bitis = Step(m, "ogretici_bitis", main.FindChild("start.normal"), TutorialSide.Above, t.devambitis,
            out t.playbaslik, out t.playtext, last: true);

        // Esc would switch the screens under a step and leave the walk-through pointing at the wrong one: it waits
        // while a tutorial panel is up (the panels have their own skip control).
        GameObject?[] panels =
        [
            t.ogretici_dil, t.ogretici_baslangic, t.ogretici_missions, t.ogretici_gold2x, t.ogretici_gold10k, t.ogretici_supp,
            t.ogretici_suppic, t.ogretici_karakter, t.ogretici_karakteric, t.ogretici_haritalar, t.ogretici_haritalaric, t.ogretici_bitis,
        ];
        // Set up after the steps, since the array holds the panels as they are now. The first
        // check runs one of the actions whatever the answer, so Back gets a definite state from
        // the start. When one step hides and the next shows between two checks, the answer stays
        // true and neither action runs.
        m.Looks.Toggle(() => AnyShown(panels), () => m.Back.Enabled = false, () => m.Back.Enabled = true);

        // The tutorial speaks its own language, chosen on its first panel, whatever the interface's is.
        foreach (var p in panels)
            if (p != null) KeepOwnLanguage(p);
    }

    /// <summary>
    /// Walks the whole subtree, the object first and then its children, so it has to run after the
    /// panels are complete: a label added later would be missed. This is why the captions choose
    /// between Turkish and English themselves.
    /// </summary>
    private static void KeepOwnLanguage(GameObject o)
    {
        var label = o.Get<Label>();
        if (label != null) label.Translatable = false;
        for (var i = 0; i < o.ChildCount; i++) KeepOwnLanguage(o.GetChild(i));
    }

    /// <summary>A language chosen on the tutorial's panel becomes the interface's language too (and is kept in the settings).</summary>
    private static Action Choose(MenuContext m, InterfaceLanguage language) => () =>
    {
        var settings = m.Rt.Services.UserSettings;
        // Choosing the language already set leaves the settings unmarked, so a repeated click does
        // not count as a change.
        if (settings.Language == language) return;
        settings.Language = language;
        settings.MarkChanged();
    };

    /// <summary>
    /// 1 stands for Turkish here, and the English button tests for 0. The captions fall back to
    /// English for anything but 1.
    /// </summary>
    private static bool Turkish() => dilkayit.dil == 1;

    private static bool AnyShown(GameObject?[] panels)
    {
        // Reads each panel's own active flag and skips null entries; with none shown the answer is
        // false.
        foreach (var p in panels)
            if (p is { ActiveSelf: true }) return true;
        return false;
    }

    private static GameObject Language(MenuContext m)
    {
        var rt = m.Rt;
        var t = m.Tutorial;
        var root = UiBuild.Fill(rt, "ogretici_dil", m.Canvas);
        UiBuild.Image(root, "dim", Palette.Dim, raycast: true);
        root.Add<FocusScope>();
        var panel = UiBuild.Panel(rt, "ogretici_dil.panel", root, Anchor.Center, Vector2.Zero, new Vector2(960, 600), ImageNames.PanelPopup);
        UiBuild.Image(rt, "ogretici_dil.icon", panel, Anchor.Top, new Vector2(0, -40), new Vector2(110, 110), ImageNames.IconInfo);
        var title = UiBuild.Text(rt, "dilsecme", panel, Anchor.Top, new Vector2(0, -160), new Vector2(860, 80), "", UiBuild.TitleSize,
            Palette.Gold);
        title.Bold = true;
        t.dilsecme = title;

        // Choose writes only the interface's setting, while the highlight below follows
        // dilkayit.dil, so the click needs both t.Dilsec1 and Choose. The English button pairs
        // t.Dilsec2 with its own Choose in the same way.
        var turkish = UiBuild.Button(rt, "ogretici_dil.tr", panel, Anchor.Center, new Vector2(-210, -50), new Vector2(380, 110), "Türkçe",
            onClick: [m.ClickSound, t.Dilsec1, Choose(m, InterfaceLanguage.Turkish)]);
        var english = UiBuild.Button(rt, "ogretici_dil.en", panel, Anchor.Center, new Vector2(210, -50), new Vector2(380, 110), "English",
            onClick: [m.ClickSound, t.Dilsec2, Choose(m, InterfaceLanguage.English)]);
        m.Looks.Sprite(turkish.GameObject.Require<UiImage>(), () => Turkish() ? ImageNames.ButtonPrimary : "button");
        m.Looks.Sprite(english.GameObject.Require<UiImage>(), () => dilkayit.dil == 0 ? ImageNames.ButtonPrimary : "button");

        var go = UiBuild.Button(rt, "ogretici_dil.continue", panel, Anchor.Bottom, new Vector2(0, 40), new Vector2(420, 110), "Continue",
            ImageNames.ButtonGold, ImageNames.IconPlay, onClick: [m.ClickSound, t.devamdil]);
        m.Looks.Text(go.GameObject.GetInChildren<Label>()!, () => Turkish() ? "Devam" : "Continue");
        // This panel has no skip button, so the autoplay press goes on Continue, whereas the steps
        // carry it on Skip.
        go.GameObject.Add<AutoplayPress>();
        UiBuild.FocusFirst(root, go);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one step and hands its title and text labels back through the out parameters, which
    /// Build points at the tutorial's fields. Both labels start empty and the panel inactive. The
    /// parameter last changes only the caption of the continue button.
    /// </summary>
    private static GameObject Step(MenuContext m, string name, GameObject? target, TutorialSide side, Action next,
        out Label? title, out Label? text, bool last = false)
    {
        var rt = m.Rt;
        var t = m.Tutorial;
        var root = UiBuild.Fill(rt, name, m.Canvas);
        UiBuild.Image(root, "dim", Rgba.Hex("#00000059"), raycast: true);
        root.Add<FocusScope>();

        var boxSize = new Vector2(700, 460);
        GameObject panel;
        if (target == null)
        {
            panel = UiBuild.Panel(rt, name + ".panel", root, Anchor.Center, Vector2.Zero, boxSize, ImageNames.PanelPopup);
        }
        else
        {
            // Placed beside its target, and kept there as the window's shape moves the target.
            var box = TutorialPlacement.BoxPosition(target, side, boxSize, m.Canvas.Require<Canvas>().DesignSize, out var arrowAt, out var arrow);
            // The frame stands FrameMargin, 12, outside the target on each side: a target of 440
            // by 870 gets a frame of 464 by 894 whose corner lies 12 left of and 12 below the
            // target's.
            target.Require<UiRect>().CanvasRect(out var min, out var size);
            var margin = new Vector2(TutorialPlacement.FrameMargin);
            var frame = MenuWidgets.Frame(m, name + ".frame", root, min - margin, size + margin * 2, 6, Palette.Gold);
            // arrowAt is the arrow's centre, but the image is placed by its lower-left corner, so
            // half of ArrowSize, 55, comes off both coordinates.
            var pointer = UiBuild.Image(rt, name + ".arrow", root, Anchor.BottomLeft, arrowAt - new Vector2(TutorialPlacement.ArrowSize / 2),
                new Vector2(TutorialPlacement.ArrowSize), arrow);
            // For RightOf, a target whose right edge is at 484 puts the arrow's centre at 554 and
            // the box's left edge at 624, unless the clamp in BoxPosition moves the box to keep it
            // 20 inside the canvas.
            panel = UiBuild.Panel(rt, name + ".panel", root, Anchor.BottomLeft, box, boxSize, ImageNames.PanelPopup);
            // Repeats the placement each frame, but only for positions: the frame's size and the
            // arrow's sprite stay as set above. Without Box its Update returns early, and the
            // arrow and frame would not follow either.
            var placement = root.Add<TutorialPlacement>();
            placement.Target = target;
            placement.Side = side;
            placement.Box = panel.Require<UiRect>();
            placement.Arrow = pointer.GameObject.Require<UiRect>();
            placement.Frame = frame.Require<UiRect>();
        }
        title = UiBuild.Text(rt, name + ".title", panel, Anchor.Top, new Vector2(0, -24), new Vector2(640, 64), "", UiBuild.HeadingSize,
            Palette.Gold);
        title.Bold = true;
        text = UiBuild.Text(rt, name + ".text", panel, Anchor.Top, new Vector2(0, -96), new Vector2(640, 230), "", UiBuild.BodySize - 4,
            Palette.Text);
        text.BestFit = true;

        // In the 700 wide panel Skip covers 30 to 270 and the continue button 370 to 670, so a
        // wider button eats into the 100 between them. Skip runs the same t.atla on each step;
        // only the other button's action differs.
        var skip = UiBuild.Button(rt, name + ".skip", panel, Anchor.BottomLeft, new Vector2(30, 28), new Vector2(240, 90), "Skip",
            icon: ImageNames.IconClose, fontSize: UiBuild.SmallSize, onClick: [m.ClickSound, t.atla]);
        m.Looks.Text(skip.GameObject.GetInChildren<Label>()!, () => Turkish() ? "Geç" : "Skip");
        // The autoplay demo leaves the tutorial the way a hurried player would.
        skip.GameObject.Add<AutoplayPress>();
        var go = UiBuild.Button(rt, name + ".continue", panel, Anchor.BottomRight, new Vector2(-30, 28), new Vector2(300, 90),
            last ? "Finish" : "Continue", ImageNames.ButtonGold, ImageNames.IconPlay, onClick: [m.ClickSound, next]);
        var caption = go.GameObject.GetInChildren<Label>()!;
        if (last) m.Looks.Text(caption, () => Turkish() ? "Bitir" : "Finish");
        else m.Looks.Text(caption, () => Turkish() ? "Devam" : "Continue");
        UiBuild.FocusFirst(root, go);
        root.SetActive(false);
        return root;
    }
}
