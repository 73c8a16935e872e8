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
    private const int Columns = 12;

    public static void Build(GalleryKit kit)
    {
        var rt = kit.Runtime;
        var cameraObject = rt.Create("camera");
        cameraObject.Add<Camera2D>().OrthographicSize = CameraSize;

        var floor = rt.Create("floor");
        var floorVisual = floor.Add<Visual>();
        floorVisual.Sprite = "floor.5";
        // Wide and tall enough for every window shape the camera spans.
        floorVisual.Size = new Vector2(CameraSize * 8, CameraSize * 4);
        floorVisual.Layer = -10;
        // A darker floor than in a battle, so every sprite stands out.
        floorVisual.Color = new Rgba(0.6f, 0.62f, 0.68f);

        var canvas = kit.Canvas("gallery world ui");
        GalleryHeader.Build(kit, canvas, GalleryScenes.World, "Dünya çizimleri · World sprites");

        var names = ArtKit.WorldSprites;
        var visuals = new List<Visual>();
        var cells = names.Count + ParticleStyles.Length;
        var rows = Math.Max(1, (cells + Columns - 1) / Columns);
        // The grid fills the area between the header and the controls at the bottom.
        const float gridTop = GalleryStyle.HeaderHeight + 20;
        const float gridBottom = 1080 - 150;
        const float gridLeft = 24;
        var cellW = (1920f - 2 * gridLeft) / Columns;
        var cellH = Math.Min(180f, (gridBottom - gridTop) / rows);
        Vector2 CellCentre(int i) => new(gridLeft + cellW * (i % Columns + 0.5f), gridTop + cellH * (i / Columns) + cellH * 0.42f);
        void Caption(int i, string text)
        {
            var c = CellCentre(i);
            var label = kit.Text(canvas, text, GalleryStyle.SmallSize, c.X - cellW / 2, c.Y + cellH * 0.36f, cellW, 28, TextAlign.Top, GalleryStyle.Ink);
            label.BestFit = true;
            label.Wrap = false;
            label.Outline = true;
        }
        var side = Math.Min(cellW, cellH) * 0.62f * WorldUnitsPerDesign;
        for (var i = 0; i < names.Count; i++)
        {
            var o = rt.Create(names[i]);
            o.LocalPosition = new Vector3(DesignToWorld(CellCentre(i)), 0);
            var v = o.Add<Visual>();
            v.Sprite = names[i];
            v.Size = names[i] == "bar.world" ? new Vector2(side * 1.4f, side * 0.22f)
                : IsWide(names[i]) ? new Vector2(side * 1.6f, side) : new Vector2(side, side);
            v.Shadow = true;
            v.Param = 0.5f;
            visuals.Add(v);
            Caption(i, names[i]);
        }
        // The same particle styles in the world, through the camera.
        for (var p = 0; p < ParticleStyles.Length; p++)
        {
            var cell = names.Count + p;
            var e = rt.Create("world particles " + ParticleStyles[p]);
            e.LocalPosition = new Vector3(DesignToWorld(CellCentre(cell)), 0);
            Emit(e.Add<ParticleEmitter>(), p, speed: side * 1.2f, size: side * 0.3f);
            Caption(cell, ParticleStyles[p] + " · world");
        }

        const float stripTop = 1080 - 140;
        var controls = kit.Strip(canvas, "Parametre · Bant", 24, stripTop, 1230, 120);
        const float left = GalleryKit.StripContentLeft;
        var tuner = canvas.Add<SpriteTuner>();
        kit.Button(controls, "Bant -", left, 26, 150, 68, () => tuner.Step(-1));
        kit.Button(controls, "Bant +", left + 166, 26, 150, 68, () => tuner.Step(1));
        var sliderBox = kit.Box(controls, "param", left + 360, 49, 300, 22);
        sliderBox.Get<UiRect>()!.RaycastTarget = true;
        var slider = sliderBox.Add<Slider>();
        slider.Interactable = true;
        slider.Value = 0.5f;
        slider.FillColor = GalleryStyle.Gold;
        var readout = kit.Text(controls, "", GalleryStyle.BodySize, left + 690, 0, 260, 120);
        readout.MonospacedDigits = true;
        tuner.Visuals = visuals;
        tuner.Param = slider;
        tuner.Readout = readout;

        var particles = kit.Strip(canvas, "Parçacıklar", 1278, stripTop, 618, 120);
        for (var i = 0; i < ParticleStyles.Length; i++)
        {
            var x = left + 40 + i * 84;
            // UI particles: positions, speed and size in design units, y up from the canvas's lower edge.
            var e = rt.Create("ui particles " + ParticleStyles[i], canvas);
            e.LocalPosition = new Vector3(1278 + x, 1080 - (stripTop + 48), 0);
            var emitter = e.Add<ParticleEmitter>();
            emitter.InUi = true;
            Emit(emitter, i, speed: 40, size: 16);
            kit.Text(particles, ParticleStyles[i], GalleryStyle.SmallSize, x - 42, 84, 84, 28, TextAlign.Top, GalleryStyle.InkSoft);
        }
    }

    private static readonly string[] ParticleStyles = ["puff", "spark", "coin", "star"];
    private static readonly Rgba[] ParticleColors = [Rgba.Hex("#C9D3E6"), Rgba.Hex("#FFB347"), Rgba.Hex("#FFC83D"), Rgba.Hex("#8FE3FF")];

    private static void Emit(ParticleEmitter emitter, int style, float speed, float size)
    {
        emitter.Style = ParticleStyles[style];
        emitter.Color = ParticleColors[style];
        emitter.Rate = 14;
        emitter.Speed = speed;
        emitter.Size = size;
        emitter.Lifetime = 0.8f;
        emitter.Capacity = 32;
        emitter.Play();
    }

    /// <summary>World units per design unit: the camera shows 2 × size units over the 1080 design rows.</summary>
    public const float WorldUnitsPerDesign = CameraSize * 2 / 1080f;

    /// <summary>A point of the design space (top-left origin, y down) to the world under it, the camera being at the origin.</summary>
    public static Vector2 DesignToWorld(Vector2 topLeftDesign) =>
        new((topLeftDesign.X - 960) * WorldUnitsPerDesign, (540 - topLeftDesign.Y) * WorldUnitsPerDesign);

    private static bool IsWide(string name) => name.StartsWith("floor", StringComparison.Ordinal) || name == "arena.border";
}
