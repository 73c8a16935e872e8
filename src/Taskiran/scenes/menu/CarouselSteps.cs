using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The level carousel by keys, pad and wheel: Left / Right while it has the focus, the pad's shoulders and the mouse
/// wheel while its screen is open, each step one entry. A step moves the carousel's target to the next entry, so the
/// list glides there exactly as it does after a released swipe.
/// </summary>
public sealed class CarouselSteps : Behaviour, INavigationHandler
{
    public swipeMenu? carousel;

    public bool CanFocus => carousel != null && carousel.GameObject.ChildCount >= 2;

    public bool OnNavigate(int x, int y)
    {
        if (x == 0 || !CanFocus) return false;
        Step(x);
        return true;
    }

    public override void Update()
    {
        var input = Runtime.Input;
        if (input.PageStep != 0) Step(input.PageStep);
        // A notch away from the player goes back one level, towards the player forward, as a list scrolls.
        if (input.Wheel != 0) Step(input.Wheel > 0 ? -1 : 1);
    }

    /// <summary>Moves the target of the glide one entry per step, never past either end.</summary>
    public void Step(int steps)
    {
        if (carousel == null) return;
        var n = carousel.GameObject.ChildCount;
        if (n < 2) return;
        var d = 1f / (n - 1);
        var current = (int)MathF.Round(carousel.scroll_pos / d);
        var target = Math.Clamp(current + steps, 0, n - 1);
        carousel.scroll_pos = target * d;
    }
}
