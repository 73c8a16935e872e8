/*
 * Both passes scan the runtime's whole emitter list and split it by InUi, so no emitter is drawn
 * by both. Positions and sizes are turned into pixels by the view passed in, then handed to the
 * shared Draw with the particle's life as a fraction. The class keeps no state between calls.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every emitter: world particles through the camera, UI particles on their canvas; from
/// the sprite cache's pictures when a <see cref="SpriteDrawer"/> is given, else from their shapes.
/// </summary>
public static class ParticleRenderer
{
    public static void DrawWorld(GameRuntime runtime, in WorldView view, SpriteDrawer? sprites = null)
    {
        var emitters = runtime.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.InUi || !Visible(e)) continue;
            var color = Colors.ToRaylib(e.Color);
            foreach (ref readonly var p in e.Alive)
            {
                var centre = view.ToPixels(p.Position);
                var size = p.Size * view.PixelsPerUnit;
                // The centre and size are already in pixels here, so particles the view rules out
                // cost no drawing call.
                if (!view.MayShow(centre, size)) continue;
                Draw(sprites, e.Style, centre, size, color, Life(p));
            }
        }
    }

    /// <summary>Draws the UI particles whose emitter sits under the canvas.</summary>
    public static void DrawUi(GameRuntime runtime, Canvas canvas, in UiView view, SpriteDrawer? sprites = null)
    {
        var emitters = runtime.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.InUi || !Visible(e) || CanvasOf(e) != canvas) continue;
            var color = Colors.ToRaylib(e.Color);
            foreach (ref readonly var p in e.Alive)
                Draw(sprites, e.Style, view.PointToPixels(p.Position), p.Size * view.Scale, color, Life(p));
        }
    }

    private static void Draw(SpriteDrawer? sprites, string style, Vector2 centre, float size, Color color, float life)
    {
        if (sprites != null) sprites.DrawParticle(style, centre, size, color, life);
        else ArtKit.DrawParticle(style, centre, size, color, life);
    }

    /// <summary>
    /// Climbs from the emitter's own object through its parents and returns the nearest canvas.
    /// Under nested canvases only the innermost matches in DrawUi; with none the result is null and
    /// no canvas draws the emitter.
    /// </summary>
    public static Canvas? CanvasOf(ParticleEmitter e)
    {
        for (var o = e.GameObject; o != null; o = o.Parent)
        {
            var c = o.Get<Canvas>();
            if (c != null) return c;
        }
        return null;
    }

    private static bool Visible(ParticleEmitter e) => e.Alive.Length > 0 && e.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Age over lifetime, held to 0 … 1: age 0.5 of 2 gives 0.25. A lifetime of zero or less counts
    /// as fully aged, which avoids dividing by zero.
    /// </summary>
    private static float Life(in ParticleEmitter.Particle p) => p.Life > 0 ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
}
