/*
 * Compares the names the window reports for keys and pad buttons with those ControlBindings asks
 * for. Bindings refer to inputs by name, so a name missing from KeyNames or PadButtonMap would
 * leave its action without a working control. KeyNames gives a name for a raylib key code, while
 * PadButtonMap pairs raylib buttons with indexes into PadButtons.Names.
 */
using Raylib_cs;
using Taskiran.Desktop.Input;
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Tests.Input;

/// <summary>The names the window's keys and pad buttons are reported by, against the names the bindings use.</summary>
public sealed class DeviceNamesTests
{
    [Fact]
    public void Every_key_and_pad_button_the_default_bindings_name_is_one_the_window_reports()
    {
        var keys = KeyNames.All.Select(k => k.Name).ToHashSet();
        var pad = PadButtonMap.All.Select(b => PadButtons.Names[b.Index]).ToHashSet();
        var bindings = new ControlBindings();
        foreach (var action in ControlBindings.Actions)
        {
            Assert.Contains(bindings.Key(action), keys);
            // An empty second key means the action has none, so there is nothing to look up.
            if (bindings.SecondKey(action).Length > 0) Assert.Contains(bindings.SecondKey(action), keys);
            Assert.Contains(bindings.PadButton(action), pad);
        }
        // The keys the input reads by name itself.
        foreach (var fixedKey in new[] { "Tab", "LeftShift", "RightShift", "Left", "Right", "Up", "Down", "F11", "F12" })
            Assert.Contains(fixedKey, keys);
    }

    [Fact]
    public void Each_pad_button_comes_from_exactly_one_of_raylibs()
    {
        Assert.Equal(PadButtons.Names.Count, PadButtonMap.All.Length);
        // Sorted indexes equal to 0, 1, 2 and so on leave no gap and no repeat; the distinct count
        // below rules out one raylib button serving two names.
        Assert.Equal(Enumerable.Range(0, PadButtons.Names.Count), PadButtonMap.All.Select(b => b.Index).Order());
        Assert.Equal(PadButtonMap.All.Length, PadButtonMap.All.Select(b => b.Button).Distinct().Count());
        Assert.DoesNotContain(PadButtonMap.All, b => b.Button == GamepadButton.Unknown);
    }

    /// <summary>
    /// Digits get the printed character, and keypad Enter is reported as plain Enter, while Kp5
    /// keeps its prefix.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.W, "W")]
    [InlineData(KeyboardKey.Zero, "0")]
    [InlineData(KeyboardKey.Nine, "9")]
    [InlineData(KeyboardKey.Escape, "Escape")]
    [InlineData(KeyboardKey.KpEnter, "Enter")]
    [InlineData(KeyboardKey.Kp5, "Kp5")]
    [InlineData(KeyboardKey.F12, "F12")]
    [InlineData(KeyboardKey.LeftShift, "LeftShift")]
    public void Keys_are_named_as_printed_or_by_raylibs_name(KeyboardKey key, string name)
    {
        Assert.Equal(name, KeyNames.Of((int)key));
        // Code 0 stands for no key, so it has no name.
        Assert.Null(KeyNames.Of(0));
    }
}
