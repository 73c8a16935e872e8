using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Platform;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws every visual of the active world objects through the main camera, sorted by layer, then order, then
/// creation. The still scenery at the bottom of that order (floors, the wall, props that do not move) is painted into
/// the <see cref="GroundLayer"/>; everything else is drawn from the sprite cache, its animation done to cached
/// pictures. <see cref="Prepare"/> works the frame out and paints what is missing (outside any scissor), <see cref="Draw"/>
/// draws it. The draw lists are kept between frames so drawing allocates nothing.
/// </summary>
public sealed class WorldRenderer(SpriteDrawer? sprites = null, GroundLayer? ground = null)
{
    // Sized for a crowded battle, so a growing crowd does not grow them.
    private readonly List<WorldDrawItem> _items = new(1024);
    private readonly List<SpriteShot> _shots = new(1024);
    private readonly Pen _pen = new();
    private bool _prepared;
    private bool _groundDirect;
    private Vector2 _groundOffset;

    private static readonly Comparison<WorldDrawItem> DrawOrder = static (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Creation != b.Creation) return a.Creation.CompareTo(b.Creation);
        return a.Slot.CompareTo(b.Slot);
    };

    /// <summary>The visuals drawn last frame, in draw order (read-only use).</summary>
    public IReadOnlyList<WorldDrawItem> LastFrame => _items;

    /// <summary>True when this frame's ground covers the whole view with solid floor (set by <see cref="Prepare"/>).</summary>
    public bool CoversView { get; private set; }

    /// <summary>Pieces of scenery painted into the ground this frame.</summary>
    public int GroundItems => ground?.Count ?? 0;

    /// <summary>Fills the draw list from the runtime's objects, in draw order.</summary>
    public void Collect(GameRuntime runtime)
    {
        _items.Clear();
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Visual v && v.Sprite.Length > 0 && v.Color.A > 0)
                    _items.Add(new WorldDrawItem(v, v.Layer, v.Order, o.CreationIndex, c));
        }
        _items.Sort(DrawOrder);
    }

    /// <summary>
    /// Works out what the collected visuals show now, paints the pictures and ground tiles missing for it, and keeps
    /// the result for <see cref="Draw"/>. Call outside any scissor.
    /// </summary>
    public void Prepare(GameRuntime runtime, in WorldView view)
    {
        _prepared = true;
        _shots.Clear();
        ground?.Clear();
        var now = runtime.Time.GameTimeExact;
        var time = (float)now;
        var ppu = view.PixelsPerUnit;
        // Where the world's origin is on screen, in whole pixels: the ground's tiles stay sharp.
        var origin = view.ToPixels(Vector2.Zero);
        _groundOffset = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var inGround = ground != null;
        for (var i = 0; i < _items.Count; i++)
        {
            var v = _items[i].Visual;
            var o = v.GameObject;
            var look = ArtKit.LookOf(v.Sprite);
            var recipe = look >= 0 ? ArtKit.LookRecipe(look) : null;
            var p = o.Position;
            var s = o.WorldScale;
            var size = new Vector2(MathF.Abs(v.Size.X * s.X), MathF.Abs(v.Size.Y * s.Y)) * ppu;
            if (!(size.X > 0) || !(size.Y > 0)) continue;
            var rotation = v.KeepUpright ? 0f : WorldView.ToRaylibRotation(o.Rotation);
            var flash = now < v.FlashUntil ? 1f : 0f;
            var tint = Colors.ToRaylib(v.Color);
            if (recipe != null && recipe.Role == SpriteRole.Ground && inGround)
            {
                // Still scenery at the bottom of the order: painted into the ground, in world pixels.
                var world = new Vector2(p.X * ppu, -p.Y * ppu);
                ground!.Add(recipe, new SpriteDraw(v.Sprite, world, size, rotation, tint, v.Param, v.Variant, 0f, 0f, v.Shadow, o.CreationIndex),
                    MathF.Max(size.X, size.Y) * 0.25f + 96f);
                continue;
            }
            // Lively scenery may sit between still pieces; anything else ends the ground.
            if (recipe == null || recipe.Role != SpriteRole.Scenery) inGround = false;

            var centre = view.ToPixels(new Vector2(p.X, p.Y));
            var poseScale = 1f;
            var pose = AnimationPose.Of(o, now, out var owner);
            if (!pose.IsNone)
            {
                var q = owner!.Position;
                var posed = size;
                pose.Apply(view.ToPixels(new Vector2(q.X, q.Y)), size.Y, ref centre, ref posed);
                poseScale = pose.Scale;
                rotation += WorldView.ToRaylibRotation(pose.Tilt);
            }
            if (!view.MayShow(centre, MathF.Max(size.X, size.Y) * poseScale)) continue;
            var d = new SpriteDraw(v.Sprite, centre, size, rotation, tint, v.Param, v.Variant, time, flash, v.Shadow, o.CreationIndex);
            if (recipe == null || sprites == null)
            {
                _shots.Add(DirectShot(recipe, d, poseScale));
                continue;
            }
            var alpha = 1f;
            if (recipe.Echo != null)
            {
                // A trail copy is its projectile's own picture, faded.
                alpha = recipe.Echo.Alpha;
                look = ArtKit.LookOf(recipe.Echo.LookFor(v.Variant));
                recipe = ArtKit.LookRecipe(look);
            }
            _shots.Add(sprites.Plan(look, recipe, d, now, poseScale, alpha));
        }
        sprites?.Cache.BakePending();
        _groundDirect = ground != null && !ground.Prepare(_groundOffset, ViewRect(view));
        CoversView = ground != null && ground.Covers(_groundOffset, ViewRect(view));
    }

    /// <summary>Draws what <see cref="Prepare"/> worked out (preparing first when it was not called for this frame).</summary>
    public void Draw(GameRuntime runtime, in WorldView view)
    {
        if (!_prepared) Prepare(runtime, view);
        _prepared = false;
        if (ground != null)
        {
            if (_groundDirect) ground.DrawDirect(_groundOffset);
            else ground.Draw(_groundOffset, ViewRect(view));
        }
        for (var i = 0; i < _shots.Count; i++)
        {
            var shot = _shots[i];
            if (sprites != null && shot.Cacheable) sprites.Draw(shot);
            else DrawDirect(shot);
        }
    }

    private static SpriteShot DirectShot(SpriteRecipe? recipe, in SpriteDraw d, float poseScale) =>
        new(recipe!, d with { Size = d.Size * poseScale }, default, d.Centre, default, 0f, default, false, default, default, default, false,
            default, 0f, default, false);

    private void DrawDirect(in SpriteShot shot)
    {
        if (shot.Recipe == null)
        {
            Placeholder.Draw(shot.Direct.Centre, shot.Direct.Size);
            return;
        }
        SpriteRunner.Run(_pen, shot.Recipe, shot.Direct);
    }

    private static Rectangle ViewRect(in WorldView view)
    {
        var (x, y, w, h) = view.ViewportRect;
        return new Rectangle(x, y, w, h);
    }
}
