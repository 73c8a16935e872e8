using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Draws the live particles of every emitter: world particles through the camera, UI particles on their canvas.</summary>
public static class ParticleRenderer
{
    public static void DrawWorld(GameRuntime runtime, in WorldView view)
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
                if (!view.MayShow(centre, size)) continue;
                ArtKit.DrawParticle(e.Style, centre, size, color, Life(p));
            }
        }
    }

    /// <summary>Draws the UI particles whose emitter sits under the canvas.</summary>
    public static void DrawUi(GameRuntime runtime, Canvas canvas, in UiView view)
    {
        var emitters = runtime.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.InUi || !Visible(e) || CanvasOf(e) != canvas) continue;
            var color = Colors.ToRaylib(e.Color);
            foreach (ref readonly var p in e.Alive)
                ArtKit.DrawParticle(e.Style, view.PointToPixels(p.Position), p.Size * view.Scale, color, Life(p));
        }
    }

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

    private static float Life(in ParticleEmitter.Particle p) => p.Life > 0 ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
}
