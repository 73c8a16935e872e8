/*
 * Checks how AudioDevices decides on Linux that no sound device is there, without touching the
 * machine's own files or environment. The helper passes three lambdas in their place: does a file
 * exist, read a file, read an environment variable. The theory varies the card list with no sound
 * server; the fact then shows that a server's socket or address outweighs a missing list.
 */
using Taskiran.Desktop.Audio;

namespace Taskiran.Desktop.Tests.Audio;

public sealed class AudioDevicesTests
{
    /// <summary>
    /// Null cards stand for a missing /proc/asound/cards, and reading it then throws. A variable
    /// not in env comes back null, because the default tuple has a null Value.
    /// </summary>
    private static bool Absent(string? cards, string[] files, params (string Name, string Value)[] env) =>
        AudioDevices.SeemAbsentOnLinux(
            path => (path == "/proc/asound/cards" && cards != null) || files.Contains(path),
            _ => cards ?? throw new FileNotFoundException(),
            name => env.FirstOrDefault(e => e.Name == name).Value);

    [Theory]
    [InlineData(null, true)]
    [InlineData("--- no soundcards ---\n", true)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", false)]
    public void Without_a_sound_server_the_card_list_decides(string? cards, bool absent) =>
        Assert.Equal(absent, Absent(cards, []));

    [Fact]
    public void Any_sign_of_a_sound_server_means_the_device_is_tried()
    {
        Assert.False(Absent(null, ["/run/user/1000/pulse/native"], ("XDG_RUNTIME_DIR", "/run/user/1000")));
        Assert.False(Absent(null, ["/run/user/1000/pipewire-0"], ("XDG_RUNTIME_DIR", "/run/user/1000")));
        Assert.False(Absent(null, [], ("PULSE_SERVER", "tcp:localhost")));
        // The runtime folder alone is no sign of a server: with no socket file inside it, the
        // device still counts as absent.
        Assert.True(Absent(null, [], ("XDG_RUNTIME_DIR", "/run/user/1000")));
    }
}
