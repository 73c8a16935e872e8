using System.Numerics;
using Taskiran.Desktop.Art;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>
/// The second gallery page: every world sprite on a floor, seen through the game camera, with its name beneath,
/// plus the four particle styles. A slider sets every sprite's parameter and buttons step the level band.
/// </summary>
public static class WorldPage
{
    public const float CameraSize = 10f;
    private const int Columns = 10;

    public static void Build(GalleryKit kit)
    {
        var rt = kit.Runtime;
        var cameraObject = rt.Create("camera");
        cameraObject.Add<Camera2D>().OrthographicSize = CameraSize;

        var floor = rt.Create("floor");
        var floorVisual = floor.Add<Visual>();
        floorVisual.Sprite = "floor.5";
        floorVisual.Size = new Vector2(CameraSize * 2 * Camera2D.Aspect, CameraSize * 2);
        floorVisual.Layer = -10;

        var canvas = kit.Canvas("gallery world ui");
        GalleryHeader.Build(kit, canvas, GalleryScenes.World, "Dünya çizimleri · World sprites");

        var names = ArtKit.WorldSprites;
        var visuals = new List<Visual>();
        var rows = Math.Max(1, (names.Count + Columns - 1) / Columns);
        // The grid fills the area between the header and the controls at the bottom.
        const float gridTop = GalleryStyle.HeaderHeight + 20;
        const float gridBottom = 1080 - 150;
        var cellW = 1500f / Columns;
        var cellH = Math.Min(180f, (gridBottom - gridTop) / rows);
        for (var i = 0; i < names.Count; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            var centre = new Vector2(40 + cellW * (col + 0.5f), gridTop + cellH * row + cellH * 0.42f);
            var o = rt.Create(names[i]);
            o.LocalPosition = new Vector3(DesignToWorld(centre), 0);
            var v = o.Add<Visual>();
            v.Sprite = names[i];
            var side = Math.Min(cellW, cellH) * 0.62f * WorldUnitsPerDesign;
            v.Size = IsWide(names[i]) ? new Vector2(side * 1.6f, side) : new Vector2(side, side);
            v.Shadow = true;
            v.Param = 0.5f;
            visuals.Add(v);
            var label = kit.Text(canvas, names[i], GalleryStyle.SmallSize, centre.X - cellW / 2, centre.Y + cellH * 0.36f, cellW, 28,
                TextAlign.Top, GalleryStyle.Ink);
            label.BestFit = true;
            label.Wrap = false;
            label.Outline = true;
        }

        var controls = kit.Panel(canvas, "Parametre ve bant · Param & band", 40, 1080 - 136, 1000, 116, "panel.dark");
        var sliderBox = kit.Box(controls, "param", 420, 44, 300, 22);
        sliderBox.Get<UiRect>()!.RaycastTarget = true;
        var slider = sliderBox.Add<Slider>();
        slider.Interactable = true;
        slider.Value = 0.5f;
        slider.FillColor = GalleryStyle.Gold;
        var readout = kit.Text(controls, "", GalleryStyle.BodySize, 740, 36, 240, 40);
        readout.MonospacedDigits = true;
        var tuner = canvas.Add<SpriteTuner>();
        tuner.Visuals = visuals;
        tuner.Param = slider;
        tuner.Readout = readout;
        kit.Button(controls, "Bant −", 28, 36 + 0, 160, 56, () => tuner.Step(-1));
        kit.Button(controls, "Bant +", 200, 36, 160, 56, () => tuner.Step(1));

        var particles = kit.Panel(canvas, "Parçacıklar · Particles", 1560, GalleryStyle.HeaderHeight + 20, 328, 520, "panel.dark");
        string[] styles = ["puff", "spark", "coin", "star"];
        Rgba[] colors = [Rgba.Hex("#C9D3E6"), Rgba.Hex("#FFB347"), GalleryStyle.Gold, Rgba.Hex("#8FE3FF")];
        for (var i = 0; i < styles.Length; i++)
        {
            var centre = new Vector2(1560 + 164, GalleryStyle.HeaderHeight + 20 + 150 + i * 100);
            var e = rt.Create("particles " + styles[i]);
            e.LocalPosition = new Vector3(DesignToWorld(centre), 0);
            var emitter = e.Add<ParticleEmitter>();
            emitter.Style = styles[i];
            emitter.Color = colors[i];
            emitter.Rate = 18;
            emitter.Speed = 1.6f;
            emitter.Size = 0.35f;
            emitter.Lifetime = 0.9f;
            emitter.Capacity = 48;
            emitter.PlayOnAwake = true;
            kit.Text(particles, styles[i], GalleryStyle.SmallSize, 20, 120 + i * 100, 100, 30, TextAlign.Left, GalleryStyle.InkSoft);
        }
    }

    /// <summary>World units per design unit: the camera shows 2 × size units over the 1080 design rows.</summary>
    public const float WorldUnitsPerDesign = CameraSize * 2 / 1080f;

    /// <summary>A point of the design space (top-left origin, y down) to the world under it, the camera being at the origin.</summary>
    public static Vector2 DesignToWorld(Vector2 topLeftDesign) =>
        new((topLeftDesign.X - 960) * WorldUnitsPerDesign, (540 - topLeftDesign.Y) * WorldUnitsPerDesign);

    private static bool IsWide(string name) => name.StartsWith("floor", StringComparison.Ordinal) || name == "arena.border" || name == "bar.world";
}
