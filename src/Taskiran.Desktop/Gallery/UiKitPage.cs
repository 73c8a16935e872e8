/*
 * Builds the gallery's opening page and wires its live parts. Build records the visit, creates the
 * canvas, backdrops and header, then gives each panel method a fixed rectangle; children are
 * placed from their panel's top-left corner. The class keeps no changing state of its own: click
 * handlers capture the kit and the labels they write to, while SliderReadout and AdvertDemo do the
 * work that goes on after building. Sounds go through GallerySounds, so repeated presses reuse one
 * clip per name.
 */
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Audio;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>The first gallery page: buttons in every look, live widgets, icons, a button per sound and the advert test.</summary>
public static class UiKitPage
{
    private static readonly string[] ButtonSprites = ["button", "button.primary", "button.danger", "button.gold"];
    private static readonly (UiLook Look, string Caption)[] Looks =
    [
        (UiLook.Normal, "Normal"), (UiLook.Hover, "Hover"), (UiLook.Pressed, "Pressed"), (UiLook.Disabled, "Disabled"), (UiLook.Focused, "Focused"),
    ];

    public static void Build(GalleryKit kit)
    {
        var rt = kit.Runtime;
        // Counts page builds rather than program runs: each time this method runs, the stored
        // number goes up by one.
        rt.Store.SetFloat(GalleryScenes.VisitsKey, rt.Store.GetFloat(GalleryScenes.VisitsKey) + 1);
        var canvas = kit.Canvas("gallery ui");
        // The floor and the dimming layer come first, since Backdrop adds children without
        // reordering and the rest must lie over them.
        kit.Backdrop(canvas, "floor.5", Rgba.Hex("#8A8FA0"));
        kit.Backdrop(canvas, "dim", Rgba.White.WithAlpha(0.55f));
        GalleryHeader.Build(kit, canvas, GalleryScenes.Main, "Arayüz takımı · UI kit");

        // Panels start at 112 + 28 = 140. Each of the three columns ends at y 1060, with 24
        // between panels, so changing one height means moving its neighbour.
        const float top = GalleryStyle.HeaderHeight + 28;
        ButtonsPanel(kit, canvas, 32, top, 760, 520);
        WidgetsPanel(kit, canvas, 32, top + 544, 760, 376);
        IconsPanel(kit, canvas, 816, top, 580, 920);
        SoundsPanel(kit, canvas, 1420, top, 468, 560);
        AdvertPanel(kit, canvas, 1420, top + 584, 468, 336);
    }

    private static void ButtonsPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Düğmeler · Buttons", x, y, w, h);
        const float cell = 136;
        const float left = 28;
        var top = GalleryKit.PanelContentTop;
        // One row per sprite, one column per look, each frozen by Sample. The last column ends at
        // 28 + 4 * 144 + 136 = 740 of the panel's 760.
        for (var row = 0; row < ButtonSprites.Length; row++)
            for (var col = 0; col < Looks.Length; col++)
                kit.Sample(panel, ButtonSprites[row], Looks[col].Look, Looks[col].Caption, left + col * (cell + 8), top + row * 66, cell, 56);
        // Follows the number of sprite rows: 92 + 4 * 66 + 10 = 366. The status line then ends at
        // 516 of 520, so a fifth sprite would push the live part out of the panel.
        var liveTop = top + ButtonSprites.Length * 66 + 10;
        kit.Text(panel, "Canlı · Live (fare ve Tab/Enter ile dene)", GalleryStyle.SmallSize, left, liveTop, w - 56, 30, TextAlign.Left, GalleryStyle.InkSoft);
        // Created before the buttons because their click handlers capture it.
        var status = kit.Text(panel, "", GalleryStyle.BodySize, left, liveTop + 116, w - 56, 34, TextAlign.Left, GalleryStyle.Gold);
        status.Text = "Bir düğmeye bas · Press a button";
        kit.Button(panel, "Oyna", left, liveTop + 40, 170, 68, () => Pressed(kit, status, "Oyna"), "button.primary");
        kit.Button(panel, "Satın al", left + 186, liveTop + 40, 170, 68, () => Pressed(kit, status, "Satın al"), "button.gold");
        kit.Button(panel, "Sıfırla", left + 372, liveTop + 40, 150, 68, () => Pressed(kit, status, "Sıfırla"), "button.danger");
        // Has no click handler and is switched off, to show a real disabled button beside the
        // frozen sample.
        kit.Button(panel, "Kilitli", left + 538, liveTop + 40, 150, 68, sprite: "button").Interactable = false;
        // The empty caption makes kit.Button skip the label, leaving room for the gear: 32 wide
        // with 12 on either side fills the 56.
        var round = kit.Button(panel, "", w - 28 - 68, 18, 56, 56, () => Pressed(kit, status, "Ayarlar"), "button.round");
        kit.Image(round.GameObject, "icon.gear", 12, 12, 32, 32);
    }

    /// <summary>
    /// Shared by the live buttons: names the one pressed and plays the click at full volume.
    /// </summary>
    private static void Pressed(GalleryKit kit, Label status, string which)
    {
        status.Text = "Basıldı: " + which;
        kit.Runtime.Audio.Play(GallerySounds.Clip("click"), 1f);
    }

    private static void WidgetsPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Kaydırıcı ve liste · Slider & scroll", x, y, w, h);
        var top = GalleryKit.PanelContentTop;
        kit.Image(panel, "icon.lightning", 28, top + 2, 36, 36, GalleryStyle.Accent);
        var sliderBox = kit.Box(panel, "slider", 84, top + 10, 420, 22);
        // A Box starts as a bare rectangle, so the live slider is made a pointer target and
        // interactable by hand.
        sliderBox.Get<UiRect>()!.RaycastTarget = true;
        var slider = sliderBox.Add<Slider>();
        slider.Interactable = true;
        slider.Value = 0.65f;
        slider.FillColor = GalleryStyle.Accent;
        var readout = kit.Text(panel, "", GalleryStyle.BodySize, 528, top, 200, 40, TextAlign.Left);
        readout.MonospacedDigits = true;
        // Update in SliderReadout does nothing until both its slider and its label are set.
        var link = readout.GameObject.Add<SliderReadout>();
        link.Slider = slider;
        link.Label = readout;

        // Health and stone reuse Slider as bars with a fixed value and their own style; the two
        // input settings of the live slider are not made here.
        var health = kit.Box(panel, "health", 84, top + 58, 280, 18).Add<Slider>();
        health.Value = 0.35f;
        health.FillColor = GalleryStyle.Warn;
        health.Style = "bar.health";
        kit.Image(panel, "icon.heart", 28, top + 50, 36, 36);
        var stone = kit.Box(panel, "stone", 440, top + 58, 292, 18).Add<Slider>();
        stone.Value = 0.8f;
        stone.FillColor = Rgba.Hex("#A98BFF");
        stone.Style = "bar.stone";
        kit.Image(panel, "icon.shield", 388, top + 50, 36, 36);

        var viewTop = top + 104;
        var view = kit.Image(panel, "panel.dark", 28, viewTop, w - 56, 136);
        view.Get<UiRect>()!.RaycastTarget = true;
        var content = kit.Runtime.Create("content", view);
        content.Add<UiRect>().Fill();
        var scroll = view.Add<ScrollView>();
        scroll.Content = content;
        // Cards are 136 wide, so a spacing of 150 leaves 14 between neighbours.
        scroll.Spacing = 150;
        for (var i = 1; i <= 9; i++)
        {
            var entry = kit.Runtime.Create("entry " + i, content);
            // Every card gets the same centred place with no offset of its own; the scroll view
            // holds the spacing.
            entry.Add<UiRect>().Place(new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(136, 116));
            var card = entry.Add<UiImage>();
            card.Sprite = "panel";
            // Entries 1 to 5 show hero.1 to hero.5, and 6 to 9 show companion.1 to companion.4.
            var figure = i <= 5 ? "hero." + i : "companion." + (i - 5);
            kit.Image(entry, figure, 28, 6, 80, 80);
            // The first three cards appear as owned. The rest get a lock and a price of 250 times
            // their number, from 1000 for entry 4 to 2250 for entry 9.
            var locked = i > 3;
            kit.Image(entry, locked ? "icon.lock" : "marker.green", 98, 4, 32, 32);
            if (locked)
            {
                kit.Image(entry, "icon.coin", 16, 86, 26, 26);
                kit.Text(entry, (i * 250).ToString(System.Globalization.CultureInfo.InvariantCulture), GalleryStyle.SmallSize, 46, 84, 80, 30,
                    TextAlign.Left, GalleryStyle.Gold).Bold = true;
            }
            else
            {
                kit.Text(entry, "Sahip", GalleryStyle.SmallSize, 6, 84, 124, 30, TextAlign.Center, GalleryStyle.Good).Bold = true;
            }
        }
        var barBox = kit.Box(panel, "scrollbar", 28, viewTop + 148, w - 56, 14);
        scroll.ScrollBar = barBox.Add<ScrollBar>();
        scroll.ScrollBar.Value = 0.25f;
    }

    private static void IconsPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Simgeler · Icons", x, y, w, h);
        const int columns = 3;
        var cellW = (w - 56) / columns;
        const float cellH = 90;
        // Counts icons placed, not sprites seen, so skipped sprites leave no holes in the grid.
        var i = 0;
        foreach (var sprite in ArtKit.UiSprites)
        {
            if (!IsIcon(sprite)) continue;
            // Integer division comes first and gives the row: i = 7 is row 2, so top is 92 + 180 =
            // 272.
            var top = GalleryKit.PanelContentTop + i / columns * cellH;
            // Stops at the first row that would cross the panel's bottom edge. At height 920 nine
            // rows fit, so at most 27 icons are shown.
            if (top + cellH > h) break;
            kit.Swatch(panel, sprite, Caption(sprite), 28 + i % columns * cellW, top, 52, cellW);
            i++;
        }
    }

    // Icons, markers, badges and sticks: the small pictures; bars, buttons and panels are shown as widgets.
    private static bool IsIcon(string sprite) =>
        sprite.StartsWith("icon.", StringComparison.Ordinal) || sprite.StartsWith("marker.", StringComparison.Ordinal)
        || sprite.StartsWith("badge.", StringComparison.Ordinal) || sprite.StartsWith("stick.", StringComparison.Ordinal);

    /// <summary>
    /// Drops the five characters of "icon.", so "icon.gear" reads "gear"; other kinds keep their
    /// prefix, as in "marker.green".
    /// </summary>
    private static string Caption(string sprite) => sprite.StartsWith("icon.", StringComparison.Ordinal) ? sprite[5..] : sprite;

    private static void SoundsPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Sesler · Sounds", x, y, w, h);
        const int columns = 3;
        // Three buttons share the width left after 28 at each side and two gaps of 8: (468 - 56 -
        // 16) / 3 = 132.
        var bw = (w - 56 - 2 * 8) / columns;
        const float bh = 48;
        var i = 0;
        foreach (var name in SoundBank.Names)
        {
            var top = GalleryKit.PanelContentTop + i / columns * (bh + 8);
            // Keeps 16 free at the bottom. Row 7 ends at 532, within 544, and row 8 would not fit,
            // so at most 24 sounds get a button.
            if (top + bh > h - 16) break;
            // Declared inside the loop, so each button's handler holds its own clip.
            var clip = GallerySounds.Clip(name);
            var button = kit.Button(panel, name, 28 + i % columns * (bw + 8), top, bw, bh, () => kit.Runtime.Audio.Play(clip, 1f),
                fontSize: GalleryStyle.SmallSize);
            // Undoes the bold that kit.Button sets. The label exists because the caption is not
            // empty; a blank sound name would have none to find.
            button.GameObject.GetInChildren<Label>()!.Bold = false;
            i++;
        }
        // No button was placed, so the panel says why it is empty.
        if (i == 0) kit.Text(panel, "Ses yok · No sounds in the bank", GalleryStyle.BodySize, 28, GalleryKit.PanelContentTop, w - 56, 40);
    }

    private static void AdvertPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Reklam · Adverts", x, y, w, h);
        var top = GalleryKit.PanelContentTop;
        var status = kit.Text(panel, "", GalleryStyle.BodySize, 28, top + 176, w - 56, 64, TextAlign.TopLeft, GalleryStyle.InkSoft);
        // The demo comes before the buttons, whose click handlers are its methods, and after the
        // label it reports to.
        var demo = panel.AddDemo(status);
        var rewarded = kit.Button(panel, "Ödüllü reklam izle", 28, top, w - 56, 70, demo.ShowRewarded, "button.gold");
        kit.Image(rewarded.GameObject, "icon.video", 16, 15, 40, 40);
        kit.Button(panel, "Geçiş reklamı", 28, top + 86, w - 56, 70, demo.ShowInterstitial, "button");
    }

    /// <summary>
    /// Puts the behaviour on the panel object and hands it the label; while Status is null the
    /// demo's messages are dropped.
    /// </summary>
    private static AdvertDemo AddDemo(this GameObject panel, Label status)
    {
        var demo = panel.Add<AdvertDemo>();
        demo.Status = status;
        return demo;
    }
}
