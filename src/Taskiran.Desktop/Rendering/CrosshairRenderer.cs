using System.Numerics;
using Raylib_cs;
using Taskiran.Platform;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The pointer's look: where the scene asks for a cross-hair (aiming in a battle) the system's pointer is hidden and
/// a cross-hair is drawn at the mouse, over everything but an advert card; elsewhere the system's pointer shows.
/// </summary>
public sealed class CrosshairRenderer
{
    private static readonly Color Ink = new(255, 246, 220, 255);
    private static readonly Color Edge = new(18, 20, 28, 230);
    private static readonly Color Centre = new(255, 96, 72, 255);

    private bool _hidden;

    public void Draw(GameRuntime runtime, bool covered)
    {
        var crosshair = runtime.Ui.PointerLook == PointerLook.Crosshair && !covered;
        Show(!crosshair);
        if (!crosshair || !Raylib.IsCursorOnScreen()) return;
        var p = runtime.Input.PrimaryPosition;
        Shape(new Vector2(p.X, runtime.Screen.Size.Y - p.Y), runtime.Screen.Size.Y / 1080f);
    }

    private void Show(bool system)
    {
        if (system == !_hidden) return;
        if (system) Raylib.ShowCursor();
        else Raylib.HideCursor();
        _hidden = !system;
    }

    /// <summary>A ring with four ticks and a red centre, drawn twice: a dark edge under a light line.</summary>
    private static void Shape(Vector2 c, float scale)
    {
        var s = MathF.Max(0.6f, scale);
        for (var pass = 0; pass < 2; pass++)
        {
            var colour = pass == 0 ? Edge : Ink;
            var widen = pass == 0 ? 2.5f * s : 0;
            Raylib.DrawRing(c, 15 * s - widen / 2, 18 * s + widen / 2, 0, 360, 40, colour);
            foreach (var d in Ticks)
                Raylib.DrawLineEx(c + d * (9 * s - widen / 2), c + d * (27 * s + widen / 2), 3 * s + widen, colour);
        }
        Raylib.DrawCircleV(c, 3.5f * s, Edge);
        Raylib.DrawCircleV(c, 2.2f * s, Centre);
    }

    private static readonly Vector2[] Ticks = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
}
