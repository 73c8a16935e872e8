using System.Numerics;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;

namespace Taskiran.Platform.Replays;

/// <summary>
/// Everything that reached the game from outside in one frame: the frame time, the screen's size, whether the
/// window had the focus, the advert service's clock and the events it delivered, and the input the game read (after
/// the player's bindings, and the pilot when one plays).
/// </summary>
public sealed class ReplayFrame
{
    /// <summary>Real seconds of the frame, as given to the runtime.</summary>
    public float DeltaTime { get; set; }

    /// <summary>The drawable size in pixels the game laid its screens out for.</summary>
    public Vector2 ScreenSize { get; set; }

    public bool Focused { get; set; } = true;

    /// <summary>The advert service's clock (real seconds) at the frame.</summary>
    public double AdClock { get; set; }

    public InputSnapshot Input { get; } = new();

    /// <summary>The advert events of the frame in the order they reached the game.</summary>
    public List<AdEvent> AdEvents { get; } = new();

    public void Clear()
    {
        DeltaTime = 0;
        ScreenSize = Vector2.Zero;
        Focused = true;
        AdClock = 0;
        Input.Clear();
        Input.PrimaryPosition = Vector2.Zero;
        Input.LastDevice = default;
        AdEvents.Clear();
    }
}
