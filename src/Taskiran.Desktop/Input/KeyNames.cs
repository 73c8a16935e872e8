using Raylib_cs;

namespace Taskiran.Desktop.Input;

/// <summary>
/// The keyboard's keys by the names the control bindings use: letters and function keys as printed ("W", "F11"),
/// digits as "0" … "9", the rest by raylib's names ("Space", "Escape", "Up", "LeftShift", "Kp5"). The keypad's Enter
/// is reported as "Enter".
/// </summary>
public static class KeyNames
{
    private static readonly KeyboardKey[] Digits =
    [
        KeyboardKey.Zero, KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five,
        KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine,
    ];

    private static readonly Dictionary<int, string> ByCode = Build();

    /// <summary>Every key the game reads, with its name.</summary>
    public static (KeyboardKey Key, string Name)[] All { get; } = ByCode.Select(p => ((KeyboardKey)p.Key, p.Value)).ToArray();

    /// <summary>The name of a raylib key code, or null for a key the game does not know.</summary>
    public static string? Of(int code) => ByCode.GetValueOrDefault(code);

    private static Dictionary<int, string> Build()
    {
        var names = new Dictionary<int, string>();
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            if (key is KeyboardKey.Null or KeyboardKey.Back or KeyboardKey.Menu or KeyboardKey.VolumeUp or KeyboardKey.VolumeDown) continue;
            var digit = Array.IndexOf(Digits, key);
            names[(int)key] = digit >= 0 ? digit.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : key == KeyboardKey.KpEnter ? "Enter"
                : key.ToString();
        }
        return names;
    }
}
