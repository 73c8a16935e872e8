using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// What the battle's view and HUD leave in sight, in windows of the shapes players use: 16:9, 16:10, 4:3 and 21:9.
/// </summary>
public class BattleFramingTests
{
    public static TheoryData<float, float> Windows() => new() { { 1920, 1080 }, { 1280, 800 }, { 1024, 768 }, { 2560, 1080 } };

    /// <summary>Where the avatar stands to put the camera at each corner, each edge's middle and the middle of its clamp.</summary>
    private static readonly Vector2[] AvatarSpots =
    [
        new(-20, -11), new(0, -11), new(20, -11), new(-20, 0), new(0, 0), new(20, 0), new(-20, 11), new(0, 11), new(20, 11),
    ];

    /// <summary>
    /// The stone's whole picture (its square, grown by the most a release's shudder stretches it) lies inside the
    /// window and clear of every panel of the HUD, wherever the avatar has taken the camera within its clamp.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWholeStoneShowsClearOfTheHudWhereverTheCameraIs(float width, float height)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2), ("puanmetinseviyelevel", 1)));
        p.Runtime.Screen.Size = new Vector2(width, height);
        p.Game.Frames(2);
        var stone = p.Behaviour<tas>().GameObject;
        var half = stone.Get<Visual>()!.Size / 2 * 1.06f;
        var avatar = p.Runtime.FindWithTag("Player")!;
        var seen = new HashSet<Vector2>();

        foreach (var spot in AvatarSpots)
        {
            avatar.Position = new Vector3(spot, 0);
            p.Game.Frames(1);
            var view = View(p);
            seen.Add(Round(view.Centre));
            var s = stone.Position;
            var a = view.ToCanvas(s - new Vector3(half, 0));
            var b = view.ToCanvas(s + new Vector3(half, 0));
            var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= view.Design.X && max.Y <= view.Design.Y,
                $"camera at {view.Centre}: the stone ({min} … {max}) leaves the {view.Design} canvas");
            foreach (var (name, rMin, rMax) in HudPanels(p))
                Assert.False(min.X < rMax.X && rMin.X < max.X && min.Y < rMax.Y && rMin.Y < max.Y,
                    $"camera at {view.Centre}: '{name}' ({rMin} … {rMax}) covers part of the stone ({min} … {max})");
        }
        // The spots did take the camera to the corners of its clamp.
        Assert.Contains(new Vector2(-4.5f, -3), seen);
        Assert.Contains(new Vector2(4.5f, 3), seen);
    }

    /// <summary>The panels along the top never overlap one another and never leave the window, at any shape.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheHudPanelsFitTheWindowSideBySide(float width, float height)
    {
        foreach (var mode in new[] { 1f, 2f })
        {
            var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode)));
            p.Runtime.Screen.Size = new Vector2(width, height);
            p.Game.Frames(2);
            p.Object("boss.bar").SetActive(true);
            var design = p.Object("HUD").Get<Canvas>()!.DesignSize;
            var panels = HudPanels(p).Where(x => x.Name is "gold" or "health" or "wave.panel" or "stone.panel" or "boss.bar" or "level" or "pause")
                .ToList();
            Assert.Equal(6, panels.Count);
            foreach (var (name, min, max) in panels)
                Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= design.X && max.Y <= design.Y, $"mode {mode}: '{name}' leaves the {design} canvas");
            for (var i = 0; i < panels.Count; i++)
                for (var j = i + 1; j < panels.Count; j++)
                {
                    var (n1, a1, b1) = panels[i];
                    var (n2, a2, b2) = panels[j];
                    Assert.False(a1.X < b2.X && a2.X < b1.X && a1.Y < b2.Y && a2.Y < b1.Y, $"mode {mode}: '{n1}' overlaps '{n2}' in {design}");
                }
        }
    }

    /// <summary>The avatar never walks out of sight: at the camera's clamp the view reaches past the border on every side.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheAvatarsBoundsStayInSightAndTheFloorFillsTheView(float width, float height)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Runtime.Screen.Size = new Vector2(width, height);
        var half = p.Object("Main Camera").Get<Camera2D>()!.HalfExtents;
        var reach = new Vector2(4.5f, 3f) + half;
        var floor = p.Object("floor.5").Get<Visual>()!.Size / 2;

        // The avatar stops at x ±20, y ±11; its body reaches most of a unit further.
        Assert.True(reach.X >= 20.9f && reach.Y >= 11.9f, $"the view reaches {reach}");
        Assert.True(floor.X >= reach.X && floor.Y >= reach.Y, $"the floor ({floor}) stops short of the view ({reach})");
        for (var n = 1; n <= 4; n++)
        {
            var scenery = p.Object("floor." + n).Get<Visual>()!.Size / 2;
            Assert.True(scenery.X >= reach.X && scenery.Y >= reach.Y, $"scenery {n}");
        }
    }

    private static ViewFrame View(BattlePlayer p)
    {
        var camera = p.Object("Main Camera").Get<Camera2D>()!;
        return new ViewFrame(camera.GameObject.Position, camera.HalfExtents, p.Object("HUD").Get<Canvas>()!.DesignSize);
    }

    /// <summary>Every solid image the HUD shows now (the see-through sticks and the hit wash left out), on its canvas.</summary>
    private static List<(string Name, Vector2 Min, Vector2 Max)> HudPanels(BattlePlayer p)
    {
        var list = new List<(string, Vector2, Vector2)>();
        foreach (var o in p.Runtime.Objects)
        {
            var image = o.Get<UiImage>();
            var rect = o.Get<UiRect>();
            if (image == null || rect == null || !o.ActiveInHierarchy || image.Color.A < 0.6f || rect.Canvas?.GameObject.Name != "HUD") continue;
            rect.CanvasRect(out var min, out var size);
            if (size.X <= 0 || size.Y <= 0) continue;
            list.Add((o.Name, min, min + size));
        }
        return list;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X * 10) / 10, MathF.Round(v.Y * 10) / 10);
}
