using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Each frame, points from the screen's edge at what the player must know of beyond it: the living boss and the
/// gold stone while they are off screen or hidden behind the HUD's top band, and up to <see cref="ThreatPointers.Marks"/> enemies within
/// <see cref="NearBand"/> units past the edge. A pointer sits where the line from the screen's centre to its target
/// crosses the edge, kept clear of the HUD's top band; its arrowhead aims along that line.
/// </summary>
public sealed class EdgePointers : Behaviour
{
    /// <summary>How far past the edge an enemy still gets its mark, in world units.</summary>
    public const float NearBand = 8f;

    /// <summary>Design units kept free along the sides and the bottom, and under the HUD's top band.</summary>
    public const float SideInset = 56f;
    public const float TopInset = 214f;

    public EdgePointer? Boss;
    public EdgePointer? Gold;
    public UiImage[] Marks = [];

    public Sightings? Sightings;

    private readonly List<GameObject> _enemies = new();

    public override void Update()
    {
        var camera = Runtime.MainCamera;
        var canvas = GameObject.Get<UiRect>()?.Canvas;
        if (camera == null || canvas == null)
        {
            HideAll();
            return;
        }
        var view = new ViewFrame(camera.GameObject.Position, camera.HalfExtents, canvas.DesignSize);

        // A badge never covers the stone, which the player must see whole: it steps aside along the edge.
        var stone = Sightings.InPlay(Sightings?.Stone);
        var clear = stone?.Get<Platform.Media.Visual>() is { } look ? Clearance(stone!, look, view) : (Vector2.Zero, Vector2.Zero);
        var boss = Sightings?.Boss;
        var bossObject = boss != null && boss.health >= 1 ? Sightings.InPlay(boss) : null;
        Point(Boss, bossObject, view, clear);
        Point(Gold, Sightings.InPlay(Sightings?.GoldStone), view, clear);

        var used = 0;
        Runtime.FindAllWithTag(Etiketler.Dusman, _enemies);
        foreach (var e in _enemies)
        {
            if (used >= Marks.Length) break;
            if (e == bossObject || !e.ActiveInHierarchy) continue;
            var past = view.DistancePastEdge(e.Position);
            if (past <= 0 || past > NearBand) continue;
            var mark = Marks[used++];
            var at = view.OnEdge(e.Position, SideInset * 0.5f, TopInset, out var degrees);
            mark.GameObject.Require<UiRect>().AnchoredPosition = at;
            mark.Rotation = degrees;
            if (!mark.GameObject.ActiveSelf) mark.GameObject.SetActive(true);
        }
        for (var i = used; i < Marks.Length; i++)
            if (Marks[i].GameObject.ActiveSelf) Marks[i].GameObject.SetActive(false);
    }

    /// <summary>The stone's picture on the canvas, grown by half a badge all round: where no badge may stand.</summary>
    private static (Vector2 Min, Vector2 Max) Clearance(GameObject stone, Platform.Media.Visual look, in ViewFrame view)
    {
        var half = new Vector3(look.Size / 2, 0);
        var a = view.ToCanvas(stone.Position - half);
        var b = view.ToCanvas(stone.Position + half);
        var grow = new Vector2(ThreatPointers.BadgeSize * 0.5f + 12);
        return (Vector2.Min(a, b) - grow, Vector2.Max(a, b) + grow);
    }

    private static void Point(EdgePointer? pointer, GameObject? target, in ViewFrame view, (Vector2 Min, Vector2 Max) clear)
    {
        if (pointer == null) return;
        var badge = pointer.Badge.GameObject;
        // Off screen, or behind the HUD's top band: either way the player cannot see it.
        var show = target != null && !view.InSight(target.Position, TopInset);
        if (badge.ActiveSelf != show) badge.SetActive(show);
        if (!show) return;
        var at = view.OnEdge(target!.Position, SideInset + ThreatPointers.BadgeSize * 0.5f, TopInset + ThreatPointers.BadgeSize * 0.5f,
            out var degrees);
        if (InBox(at, clear)) at.X = at.X - clear.Min.X < clear.Max.X - at.X ? clear.Min.X : clear.Max.X;
        pointer.Badge.AnchoredPosition = at;
        var r = degrees * MathF.PI / 180f;
        pointer.Tip.GameObject.Require<UiRect>().AnchoredPosition = new Vector2(MathF.Cos(r), MathF.Sin(r)) * (ThreatPointers.BadgeSize * 0.62f);
        pointer.Tip.Rotation = degrees;
    }

    private static bool InBox(Vector2 p, (Vector2 Min, Vector2 Max) box) =>
        p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y;

    private void HideAll()
    {
        Boss?.Badge.GameObject.SetActive(false);
        Gold?.Badge.GameObject.SetActive(false);
        foreach (var m in Marks) m.GameObject.SetActive(false);
    }
}
