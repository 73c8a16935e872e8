/*
 * Draws the top bar shared by the gallery pages: star, title, the page's subtitle, and tabs that
 * load the other scenes. Each page passes its own scene name as current, which decides the tab
 * that is highlighted and gets no click handler.
 */
using Taskiran.Desktop.Art;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>The bar on top of every gallery page: the title and one tab per page.</summary>
public static class GalleryHeader
{
    private static readonly (string Scene, string Caption)[] Tabs =
    [
        (GalleryScenes.Main, "Arayüz · UI"),
        (GalleryScenes.World, "Dünya · World"),
        (GalleryScenes.Type, "Yazı · Text"),
    ];

    public static void Build(GalleryKit kit, GameObject canvas, string current, string subtitle)
    {
        var bar = kit.Image(canvas, "panel.dark", 0, 0, 1920, GalleryStyle.HeaderHeight);
        bar.Name = "header";
        kit.Image(bar, "icon.star", GalleryStyle.Margin, 24, 64, 64, GalleryStyle.Gold);
        kit.Text(bar, "Taşkıran", GalleryStyle.TitleSize, GalleryStyle.Margin + 84, 12, 320, 64, TextAlign.Left, GalleryStyle.Gold).Bold = true;
        kit.Text(bar, subtitle, GalleryStyle.BodySize, GalleryStyle.Margin + 86, 70, 640, 34, TextAlign.Left, GalleryStyle.InkSoft);
        // Right-aligns the row: each tab is 250 wide plus an 18 gap, and the last gap is added
        // back. Three tabs give 1920 - 32 - 804 + 18 = 1102, and the last ends at 1888.
        var x = 1920 - GalleryStyle.Margin - Tabs.Length * 268 + 18;
        foreach (var (scene, caption) in Tabs)
        {
            var active = scene == current;
            var button = kit.Button(bar, caption, x, 22, 250, 68, active ? null : () => kit.Runtime.LoadScene(scene),
                active ? "button.primary" : "button");
            if (active) button.GameObject.Add<Rendering.LookOverride>().Look = UiLook.Focused;
            x += 268;
        }
    }
}
