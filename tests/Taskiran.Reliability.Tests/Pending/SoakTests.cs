namespace Taskiran.Reliability.Tests.Pending;

/// <summary>
/// The autoplay pilot playing level after level in a headless runtime with a file store: menu, battle, victory or
/// defeat and back, for simulated minutes in short mode and simulated hours in long mode. Checks that it never throws,
/// that the object count and memory stay flat from one level to the next, that the store file reloads to the values
/// in memory after every scene change, and that the levels and gold only move the way the game's rules move them.
/// </summary>
public sealed class SoakTests
{
    [Fact(Skip = "Waits for the second part of the reliability harness: the soak run of the autoplay pilot (src/Taskiran/autoplay/) through both scenes.")]
    public void The_autoplay_pilot_plays_level_after_level_without_a_fault()
    {
        // To fill in: HarnessMode.Pick(10, 600) simulated minutes at 60 frames a second, a fixed seed.
    }
}
