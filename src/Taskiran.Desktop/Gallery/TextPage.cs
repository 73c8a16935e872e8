/*
 * Lays out the gallery's text samples. Build makes the canvas, two backdrops and the header, then
 * hands each panel method a fixed place on the canvas. Inside a panel, positions count from the
 * panel's own top-left corner, with content starting at PanelContentTop. The page is static once
 * built, except for the counters, which a CounterTicker rewrites on each update.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>The third gallery page: Turkish and English texts at several sizes, the nine alignments, wrapping, best fit and counters.</summary>
public static class TextPage
{
    public const string Welcome = "Öğreticiye hoş geldin, Oyun hakkında bilgi almak için öğreticiye başla!";
    public const string Letters = "İŞĞÜÇÖ çğıöşü";
    public const string Language = "Select Language";

    private static readonly float[] Sizes = [22, 28, 36, 48, 64];

    /// <summary>
    /// Listed row by row, because AlignPanel turns the index into a grid cell; the order makes each
    /// sample sit where its alignment points.
    /// </summary>
    private static readonly (TextAlign Align, string Name)[] Alignments =
    [
        (TextAlign.TopLeft, "Sol üst"), (TextAlign.Top, "Üst"), (TextAlign.TopRight, "Sağ üst"),
        (TextAlign.Left, "Sol"), (TextAlign.Center, "Orta"), (TextAlign.Right, "Sağ"),
        (TextAlign.BottomLeft, "Sol alt"), (TextAlign.Bottom, "Alt"), (TextAlign.BottomRight, "Sağ alt"),
    ];

    public static void Build(GalleryKit kit)
    {
        var canvas = kit.Canvas("gallery text");
        // Backdrop just adds a child and does not reorder, so both backdrops are created before
        // the header and panels that must lie over them.
        kit.Backdrop(canvas, "floor.5", Rgba.Hex("#8A8FA0"));
        kit.Backdrop(canvas, "dim", Rgba.White.WithAlpha(0.55f));
        GalleryHeader.Build(kit, canvas, GalleryScenes.Type, "Yazı ve dil · Type and language");
        // 112 + 28 = 140. The upper row ends at 700 and the lower one runs from 724 to 1060;
        // columns are 24 apart and both rows end at x 1888.
        const float top = GalleryStyle.HeaderHeight + 28;
        SizesPanel(kit, canvas, 32, top, 1180, 560);
        AlignPanel(kit, canvas, 1236, top, 652, 560);
        WrapPanel(kit, canvas, 32, top + 584, 740, 336);
        FitPanel(kit, canvas, 796, top + 584, 560, 336);
        CounterPanel(kit, canvas, 1380, top + 584, 508, 336);
    }

    private static void SizesPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Boyutlar · Sizes", x, y, w, h);
        // Running y of the next sample. The five sizes take 1.3 times their height plus 14 each,
        // moving it from 92 to 419.4; the floor strip below then ends at 543.4 of the panel's 560,
        // so another size would not fit.
        var line = GalleryKit.PanelContentTop;
        foreach (var size in Sizes)
        {
            kit.Text(panel, size.ToString(System.Globalization.CultureInfo.InvariantCulture), GalleryStyle.SmallSize, 28, line, 60, size * 1.3f,
                TextAlign.Left, GalleryStyle.InkSoft);
            // Wrapping is off for these samples, so sizes 48 and 64 use a shorter text in the 1056
            // wide line.
            var text = size >= 48 ? Letters + "  ·  " + Language : Welcome;
            var label = kit.Text(panel, text, size, 96, line, w - 124, size * 1.3f, TextAlign.Left);
            label.Wrap = false;
            line += size * 1.3f + 14;
        }
        var bold = kit.Text(panel, "Kalın · Bold: Oyuna başla! Çık, geri dön, yükselt.", 36, 96, line, w - 124, 48, TextAlign.Left, GalleryStyle.Gold);
        bold.Bold = true;
        bold.Wrap = false;
        var busy = kit.Image(panel, "floor.1", 96, line + 60, w - 124, 64);
        var outlined = kit.Text(busy, "Kenarlı yazı · Outlined text over a busy floor", 34, 20, 0, w - 164, 64, TextAlign.Left, GalleryStyle.Ink);
        outlined.Outline = true;
        outlined.Bold = true;
    }

    private static void AlignPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Hizalama · Alignment", x, y, w, h);
        const float cell = 190;
        for (var i = 0; i < Alignments.Length; i++)
        {
            // Column is i % 3 and row is i / 3. Index 5, "Sağ", lands in column 2, row 1: x 28 + 2
            // * 202 = 432, y 92 + 150 = 242.
            var cx = 28 + (i % 3) * (cell + 12);
            var cy = GalleryKit.PanelContentTop + (i / 3) * (140 + 10);
            var box = kit.Image(panel, "panel.dark", cx, cy, cell, 140);
            kit.Text(box, Alignments[i].Name, GalleryStyle.BodySize, 12, 10, cell - 24, 120, Alignments[i].Align, GalleryStyle.Accent);
        }
    }

    private static void WrapPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Satır kaydırma · Wrapping", x, y, w, h);
        var box = kit.Image(panel, "panel.dark", 28, GalleryKit.PanelContentTop, w - 56, h - GalleryKit.PanelContentTop - 28);
        // Relies on kit.Text leaving Wrap on. The text area is the box less 20 at each side and 14
        // above and below: 644 by 188 inside 684 by 216.
        kit.Text(box, Welcome + " Dalgaları geç, patronu yen, taşı kır ve altınları topla. Long texts wrap inside their panels.",
            GalleryStyle.BodySize + 2, 20, 14, w - 96, h - GalleryKit.PanelContentTop - 56, TextAlign.TopLeft);
    }

    private static void FitPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Sığdırma · Best fit", x, y, w, h);
        // The same caption at the same requested size 40 goes into ever narrower buttons, with
        // wrapping off, so best fit has to deal with the lost width.
        float[] widths = [500, 380, 260];
        for (var i = 0; i < widths.Length; i++)
        {
            var box = kit.Image(panel, "button.primary", 28, GalleryKit.PanelContentTop + i * 76, widths[i], 62);
            var label = kit.Text(box, "Öğreticiye başla", 40, 10, 0, widths[i] - 20, 62, TextAlign.Center);
            label.BestFit = true;
            label.Wrap = false;
            label.Bold = true;
        }
    }

    private static void CounterPanel(GalleryKit kit, GameObject canvas, float x, float y, float w, float h)
    {
        var panel = kit.Panel(canvas, "Sayaçlar · Counters", x, y, w, h);
        var top = GalleryKit.PanelContentTop;
        kit.Image(panel, "icon.coin", 28, top + 6, 56, 56);
        // Both number labels start empty and get their text from CounterTicker, which runs on the
        // panel object.
        var gold = kit.Text(panel, "", 48, 100, top, 360, 68, TextAlign.Left, GalleryStyle.Gold);
        gold.MonospacedDigits = true;
        gold.Outline = true;
        kit.Image(panel, "icon.trophy", 28, top + 94, 56, 56);
        var score = kit.Text(panel, "", 48, 100, top + 88, 360, 68, TextAlign.Left, GalleryStyle.Ink);
        score.MonospacedDigits = true;
        var ticker = panel.Add<CounterTicker>();
        ticker.Gold = gold;
        ticker.Score = score;
        kit.Text(panel, "Rakamlar sabit genişlikte · Digits keep their width", GalleryStyle.SmallSize, 28, top + 170, w - 56, 60,
            TextAlign.TopLeft, GalleryStyle.InkSoft);
    }
}
