namespace Taskiran.Reliability.Tests.Pending;

/// <summary>
/// Random input over every screen of both scenes: pointer downs, drags and ups anywhere and on every button, the
/// movement axes and keys, in bursts and at random frame times, from a fixed seed. Each run must end with no exception,
/// a screen that still answers the back key, and a store whose values are all finite and whose file still loads.
/// </summary>
public sealed class InputFuzzTests
{
    [Fact(Skip = "Waits for the second part of the reliability harness: random input over the menu scene \"basla\" that GameSetup.Install registers.")]
    public void Random_input_over_every_menu_screen_breaks_nothing()
    {
        // To fill in: start a fresh game, open each menu screen in turn and feed it seeded random input for a few
        // thousand frames (short mode) or a few hundred thousand (long mode).
    }

    [Fact(Skip = "Waits for the second part of the reliability harness: random input over the battle scene (build index 1) in both game modes, its pause, victory and defeat screens included.")]
    public void Random_input_over_every_battle_screen_breaks_nothing()
    {
        // To fill in: start a battle in normal and in stone mode, pause and resume, and reach the victory and defeat
        // screens, each under seeded random input.
    }
}
