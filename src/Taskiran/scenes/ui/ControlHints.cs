using System.Globalization;
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;
using Taskiran.Scenes.Texts;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// The texts that tell the player the controls, in English and Turkish, for the kind of device in use: the loading
/// screens' tip and the small hint of a first battle (move, aim, fire, pause: one line each, what to do and how,
/// parted by a tab). They name the keys and pad buttons the player's bindings hold now. Their Turkish is kept with
/// the game's other texts (<see cref="TurkishTexts"/>), each under its English with {0}, {1} … where the keys go.
/// </summary>
internal static class ControlHints
{
    public enum Kind
    {
        LoadingTip,
        BattleHint,
    }

    /// <summary>The hints group the devices: the mouse and the keys together, the pad, touch.</summary>
    public enum Hands
    {
        KeysAndMouse,
        Pad,
        Touch,
    }

    public static Hands HandsOf(InputDevice device) => device switch
    {
        InputDevice.Pad => Hands.Pad,
        InputDevice.Touch => Hands.Touch,
        _ => Hands.KeysAndMouse,
    };

    public static string Text(Kind kind, Hands hands, UserSettings settings)
    {
        var tr = settings.Language == InterfaceLanguage.Turkish;
        var c = settings.Controls;
        return hands switch
        {
            Hands.KeysAndMouse => KeysAndMouse(kind, tr, MoveKeys(c, tr), Key(c, ControlAction.Fire, tr), Key(c, ControlAction.Pause, tr),
                settings.AutoFire),
            Hands.Pad => Pad(kind, tr, Button(c, ControlAction.Fire, tr), Button(c, ControlAction.Pause, tr)),
            _ => Touch(kind, tr),
        };
    }

    private static string KeysAndMouse(Kind kind, bool tr, string move, string fire, string pause, bool autoFire)
    {
        if (kind == Kind.LoadingTip)
        {
            if (autoFire) return Fill(tr, "Tip: move with {0} and aim with the mouse; auto-fire shoots for you. {1} pauses.", move, pause);
            var orFire = fire.Length == 0 ? "" : Fill(tr, " (or {0})", fire);
            return Fill(tr, "Tip: move with {0}, aim with the mouse and hold the left button{1} to fire. {2} pauses.", move, orFire, pause);
        }
        var fireHow = autoFire
            ? Say(tr, "automatic (auto-fire is on)")
            : fire.Length == 0 ? Say(tr, "hold the left button") : Fill(tr, "hold the left button or {0}", fire);
        return Rows(tr, move, Say(tr, "the mouse"), fireHow, pause);
    }

    private static string Pad(Kind kind, bool tr, string fire, string pause)
    {
        if (kind == Kind.LoadingTip)
        {
            var orFire = fire.Length == 0 ? "" : Fill(tr, " (or hold {0})", fire);
            return Fill(tr, "Tip: move with the left stick, aim and fire with the right stick{0}. {1} pauses.", orFire, pause);
        }
        var fireHow = fire.Length == 0 ? Say(tr, "push the right stick") : Fill(tr, "push the right stick or hold {0}", fire);
        return Rows(tr, Say(tr, "left stick"), Say(tr, "right stick"), fireHow, pause);
    }

    private static string Touch(Kind kind, bool tr) => kind == Kind.LoadingTip
        ? Say(tr, "Tip: move with the left stick on the screen, aim and fire with the right one.")
        : Rows(tr, Say(tr, "the left stick"), Say(tr, "the right stick"), Say(tr, "hold the right stick"), Say(tr, "the pause button"));

    /// <summary>The battle hint's four rows, one per line: what to do, a tab, and how.</summary>
    private static string Rows(bool tr, string move, string aim, string fire, string pause) =>
        Fill(tr, "Move\t{0}\nAim\t{1}\nFire\t{2}\nPause\t{3}", move, aim, fire, pause);

    /// <summary>The four movement keys, up, left, down, right ("W A S D"); all four arrows read as the arrow keys.</summary>
    private static string MoveKeys(ControlBindings c, bool tr)
    {
        var up = KeyOf(c, ControlAction.MoveUp);
        var left = KeyOf(c, ControlAction.MoveLeft);
        var down = KeyOf(c, ControlAction.MoveDown);
        var right = KeyOf(c, ControlAction.MoveRight);
        if (up == "Up" && left == "Left" && down == "Down" && right == "Right") return Say(tr, "the arrow keys");
        return string.Join(' ', KeyName(up, tr), KeyName(left, tr), KeyName(down, tr), KeyName(right, tr)).Trim();
    }

    private static string Key(ControlBindings c, ControlAction action, bool tr) => KeyName(KeyOf(c, action), tr);

    private static string KeyOf(ControlBindings c, ControlAction action)
    {
        var key = c.Key(action);
        return key.Length > 0 ? key : c.SecondKey(action);
    }

    /// <summary>A key as it is printed on the keyboard.</summary>
    public static string KeyName(string key, bool tr) => key switch
    {
        "Escape" => "Esc",
        "Space" => Say(tr, "Space"),
        "Up" => Say(tr, "Up arrow"),
        "Down" => Say(tr, "Down arrow"),
        "Left" => Say(tr, "Left arrow"),
        "Right" => Say(tr, "Right arrow"),
        "LeftShift" or "RightShift" => "Shift",
        "LeftControl" or "RightControl" => "Ctrl",
        "LeftAlt" or "RightAlt" => "Alt",
        _ when key.StartsWith("Kp", StringComparison.Ordinal) && key.Length == 3 => "Num " + key[2],
        _ => key,
    };

    private static string Button(ControlBindings c, ControlAction action, bool tr) => ButtonName(c.PadButton(action), tr);

    /// <summary>A pad button as the pad shows it; the D-pad's by direction.</summary>
    public static string ButtonName(string button, bool tr) => button switch
    {
        "DPadUp" => Say(tr, "D-pad up"),
        "DPadDown" => Say(tr, "D-pad down"),
        "DPadLeft" => Say(tr, "D-pad left"),
        "DPadRight" => Say(tr, "D-pad right"),
        _ => button,
    };

    /// <summary>A text of the hints in the interface language, from the language table.</summary>
    private static string Say(bool tr, string english) => tr ? InterfaceTexts.Of(english, InterfaceLanguage.Turkish) : english;

    /// <summary>A text with the keys and buttons put in ({0}, {1} …), from the language table.</summary>
    private static string Fill(bool tr, string english, params string[] parts) =>
        string.Format(CultureInfo.InvariantCulture, Say(tr, english), parts);
}
