using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Ads;

/// <summary>
/// Reads the player's input for the advert card before the game sees any: a click on the close button (pressed and
/// released on it, also both between two frames) or Esc / the pad's B closes it. The game gets no input while the
/// card covers it, nor in the frame the card closes: the click or key that closed it goes no further.
/// </summary>
public sealed class AdCardController(SimulatedAdService ads)
{
    private bool _pressedOnClose;
    private bool _coveredThisFrame;
    private readonly int[] _padBefore = new int[RawInputFrame.PadSlots];
    private float _mouseX;
    private float _mouseY;
    private float _width;
    private float _height;

    public bool Showing => ads.Showing != null;

    /// <summary>The card covers the game this frame (it shows, or it closed in this frame's input).</summary>
    public bool CoversGame => _coveredThisFrame || ads.Showing != null;

    /// <summary>One frame of the window's raw input, before the game's frame.</summary>
    public void Update(RawInputFrame raw)
    {
        _mouseX = raw.Mouse.X;
        _mouseY = raw.Mouse.Y;
        _width = raw.WindowSize.X;
        _height = raw.WindowSize.Y;
        var padBack = PadBack(raw);
        _coveredThisFrame = ads.Showing != null;
        if (ads.Showing == null)
        {
            _pressedOnClose = false;
            return;
        }
        var layout = AdCardLayout.For(_width, _height);
        var clicked = false;
        foreach (var e in raw.MouseEvents)
        {
            if (e.Button != 0) continue;
            var over = AdCardLayout.Contains(layout.Close, e.Position.X, e.Position.Y);
            if (e.Down) _pressedOnClose = over;
            else clicked |= _pressedOnClose && over;
        }
        var back = raw.KeysPressed.Contains("Escape") || padBack;
        if (clicked || back)
        {
            _pressedOnClose = false;
            ads.CloseShowing();
        }
    }

    /// <summary>The close button is under the mouse (for its hover look).</summary>
    public bool CloseHovered()
    {
        var layout = AdCardLayout.For(_width, _height);
        return AdCardLayout.Contains(layout.Close, _mouseX, _mouseY);
    }

    private bool PadBack(RawInputFrame raw)
    {
        var back = false;
        for (var i = 0; i < RawInputFrame.PadSlots; i++)
        {
            var held = raw.Pads[i].Connected ? raw.Pads[i].Buttons : 0;
            back |= (held & ~_padBefore[i] & PadButtons.Bit(PadButtons.B)) != 0;
            _padBefore[i] = held;
        }
        return back;
    }
}
