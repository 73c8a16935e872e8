namespace Taskiran.Autoplay;

/// <summary>What the career pilot does in the menu this frame.</summary>
public enum CareerTurn
{
    /// <summary>Nothing of its own here (another scene, or the tutorial covers the menu): the plain pilot plays.</summary>
    Pass,
    /// <summary>It has something to do but not yet (between presses, or waiting for an advert to load).</summary>
    Wait,
    /// <summary>It taps a button now.</summary>
    Press,
}
