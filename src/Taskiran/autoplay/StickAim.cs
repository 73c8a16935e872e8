using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;

namespace Taskiran.Autoplay;

/// <summary>
/// Where on the screen to hold the shoot stick for a direction: the inverse of the stick's own mapping (a background
/// pivoted on a corner maps its area onto −1 … 1 on each axis).
/// </summary>
internal sealed class StickAim
{
    private Joystick? _stick;
    private int _sceneLoads = -1;

    public bool Point(GameRuntime rt, Vector2 direction, out Vector2 screen)
    {
        screen = default;
        var stick = Find(rt);
        var rect = stick?.GameObject.Get<UiRect>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null || !stick!.GameObject.ActiveInHierarchy) return false;
        var size = rect.RectSize;
        var ox = rect.Pivot.X == 1 ? 1 : -1;
        var oy = rect.Pivot.Y == 1 ? 1 : -1;
        var local = new Vector2((direction.X - ox) * 0.5f * size.X, (direction.Y - oy) * 0.5f * size.Y);
        screen = canvas.CanvasToScreen(rt.Screen.Size, rect.LocalToCanvas(local));
        return true;
    }

    // Looked up once per scene load.
    private Joystick? Find(GameRuntime rt)
    {
        if (_sceneLoads == rt.SceneLoads && (_stick == null || _stick.GameObject.IsAlive)) return _stick;
        _sceneLoads = rt.SceneLoads;
        _stick = null;
        foreach (var o in rt.Objects)
        {
            var j = o.Get<Joystick>();
            if (j is { shoot: true })
            {
                _stick = j;
                break;
            }
        }
        return _stick;
    }
}
