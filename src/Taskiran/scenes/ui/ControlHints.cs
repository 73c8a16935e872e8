using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// The texts that tell the player the controls, in English and Turkish, for the kind of device in use: the loading
/// screens' tip and the small hint of a first battle (move, aim, fire, pause: one line each, what to do and how,
/// parted by a tab). They name the keys and pad buttons the player's bindings hold now. Every text of these hints
/// lives in this one table.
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
            if (autoFire)
                return tr
                    ? $"İpucu: {move} ile yürü, fareyle nişan al; otomatik ateş senin yerine ateş eder. {pause} oyunu durdurur."
                    : $"Tip: move with {move} and aim with the mouse; auto-fire shoots for you. {pause} pauses.";
            var orFire = fire.Length == 0 ? "" : tr ? $" (ya da {fire})" : $" (or {fire})";
            return tr
                ? $"İpucu: {move} ile yürü, fareyle nişan al, ateş etmek için sol tuşu{orFire} basılı tut. {pause} oyunu durdurur."
                : $"Tip: move with {move}, aim with the mouse and hold the left button{orFire} to fire. {pause} pauses.";
        }
        var fireHow = autoFire
            ? tr ? "otomatik (otomatik ateş açık)" : "automatic (auto-fire is on)"
            : fire.Length == 0
                ? tr ? "sol tuşu basılı tut" : "hold the left button"
                : tr ? $"sol tuşu ya da {fire} basılı tut" : $"hold the left button or {fire}";
        return Rows(tr, move, tr ? "fare" : "the mouse", fireHow, pause);
    }

    private static string Pad(Kind kind, bool tr, string fire, string pause)
    {
        if (kind == Kind.LoadingTip)
        {
            var orFire = fire.Length == 0 ? "" : tr ? $" (ya da {fire} basılı tut)" : $" (or hold {fire})";
            return tr
                ? $"İpucu: sol çubukla yürü, sağ çubukla nişan alıp ateş et{orFire}. {pause} oyunu durdurur."
                : $"Tip: move with the left stick, aim and fire with the right stick{orFire}. {pause} pauses.";
        }
        var fireHow = fire.Length == 0
            ? tr ? "sağ çubuğu it" : "push the right stick"
            : tr ? $"sağ çubuğu it ya da {fire} basılı tut" : $"push the right stick or hold {fire}";
        return Rows(tr, tr ? "sol çubuk" : "left stick", tr ? "sağ çubuk" : "right stick", fireHow, pause);
    }

    private static string Touch(Kind kind, bool tr) => kind == Kind.LoadingTip
        ? tr
            ? "İpucu: ekrandaki sol çubukla yürü, sağdakiyle nişan alıp ateş et."
            : "Tip: move with the left stick on the screen, aim and fire with the right one."
        : Rows(tr, tr ? "sol çubuk" : "the left stick", tr ? "sağ çubuk" : "the right stick",
            tr ? "sağ çubuğu tut" : "hold the right stick", tr ? "durdurma düğmesi" : "the pause button");

    /// <summary>The battle hint's four rows, one per line: what to do, a tab, and how.</summary>
    private static string Rows(bool tr, string move, string aim, string fire, string pause) => tr
        ? $"Yürü\t{move}\nNişan\t{aim}\nAteş\t{fire}\nDurdur\t{pause}"
        : $"Move\t{move}\nAim\t{aim}\nFire\t{fire}\nPause\t{pause}";

    /// <summary>The four movement keys, up, left, down, right ("W A S D"); all four arrows read as the arrow keys.</summary>
    private static string MoveKeys(ControlBindings c, bool tr)
    {
        var up = KeyOf(c, ControlAction.MoveUp);
        var left = KeyOf(c, ControlAction.MoveLeft);
        var down = KeyOf(c, ControlAction.MoveDown);
        var right = KeyOf(c, ControlAction.MoveRight);
        if (up == "Up" && left == "Left" && down == "Down" && right == "Right") return tr ? "ok tuşları" : "the arrow keys";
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
        "Space" => tr ? "Boşluk" : "Space",
        "Up" => tr ? "yukarı ok" : "Up arrow",
        "Down" => tr ? "aşağı ok" : "Down arrow",
        "Left" => tr ? "sol ok" : "Left arrow",
        "Right" => tr ? "sağ ok" : "Right arrow",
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
        "DPadUp" => tr ? "yön tuşu yukarı" : "D-pad up",
        "DPadDown" => tr ? "yön tuşu aşağı" : "D-pad down",
        "DPadLeft" => tr ? "yön tuşu sol" : "D-pad left",
        "DPadRight" => tr ? "yön tuşu sağ" : "D-pad right",
        _ => button,
    };
}
