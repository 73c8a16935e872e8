using Raylib_cs;

namespace Taskiran.Desktop.Ads;

/// <summary>
/// Reads the player's input for the advert card before the game sees any: a click on the close button (pressed and
/// released on it) or Esc / the pad's B closes it. The game gets no pointer input meanwhile (see the input's block).
/// </summary>
public sealed class AdCardController(SimulatedAdService ads)
{
    private bool _pressedOnClose;

    public bool Showing => ads.Showing != null;

    public void Update()
    {
        if (ads.Showing == null)
        {
            _pressedOnClose = false;
            return;
        }
        var layout = AdCardLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var m = Raylib.GetMousePosition();
        var over = AdCardLayout.Contains(layout.Close, m.X, m.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pressedOnClose = over;
        var clicked = Raylib.IsMouseButtonReleased(MouseButton.Left) && _pressedOnClose && over;
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape) || PadBack();
        if (clicked || back)
        {
            _pressedOnClose = false;
            ads.CloseShowing();
        }
    }

    /// <summary>The close button is under the mouse (for its hover look).</summary>
    public bool CloseHovered()
    {
        var layout = AdCardLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var m = Raylib.GetMousePosition();
        return AdCardLayout.Contains(layout.Close, m.X, m.Y);
    }

    private static bool PadBack()
    {
        for (var i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i) && Raylib.IsGamepadButtonPressed(i, GamepadButton.RightFaceRight)) return true;
        return false;
    }
}
