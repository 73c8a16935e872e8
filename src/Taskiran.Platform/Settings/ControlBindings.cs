namespace Taskiran.Platform.Settings;

/// <summary>
/// Which keyboard keys and pad buttons do what. Keys are named as the desktop's keyboard names them ("W", "Up",
/// "Escape", "Enter"), pad buttons by their place ("A", "B", "X", "Y", "LB", "RB", "Start", "Back", "DPadUp" …).
/// Each action has a main key, an optional second key and a pad button.
/// </summary>
public sealed class ControlBindings
{
    private readonly Dictionary<ControlAction, string> _keys = new();
    private readonly Dictionary<ControlAction, string> _secondKeys = new();
    private readonly Dictionary<ControlAction, string> _pad = new();

    public ControlBindings() => Reset();

    public static IReadOnlyList<ControlAction> Actions { get; } = Enum.GetValues<ControlAction>();

    public string Key(ControlAction action) => _keys.TryGetValue(action, out var k) ? k : "";

    public string SecondKey(ControlAction action) => _secondKeys.TryGetValue(action, out var k) ? k : "";

    public string PadButton(ControlAction action) => _pad.TryGetValue(action, out var b) ? b : "";

    public void SetKey(ControlAction action, string key) => _keys[action] = key;

    public void SetSecondKey(ControlAction action, string key) => _secondKeys[action] = key;

    public void SetPadButton(ControlAction action, string button) => _pad[action] = button;

    /// <summary>
    /// Binds a key the player chose: among the actions used together (a battle's moves, fire and pause; the menus'
    /// confirm, back and pause) the key then does this one thing, so another of them that had it loses it, keeping
    /// its second key as its main one. Fire and confirm, or pause and back, may still share a key.
    /// </summary>
    public void AssignKey(ControlAction action, string key)
    {
        foreach (var other in Actions)
        {
            if (!Clash(action, other)) continue;
            if (SecondKey(other) == key) _secondKeys.Remove(other);
            if (Key(other) != key) continue;
            _keys[other] = SecondKey(other);
            _secondKeys.Remove(other);
        }
        if (SecondKey(action) == key) _secondKeys.Remove(action);
        _keys[action] = key;
    }

    /// <summary>Binds a pad button the player chose; another action used together with this one that had it is left without one.</summary>
    public void AssignPadButton(ControlAction action, string button)
    {
        foreach (var other in Actions)
            if (Clash(action, other) && PadButton(other) == button) _pad[other] = "";
        _pad[action] = button;
    }

    // Two actions clash when one key doing both would be ambiguous: both work in a battle, or both in the menus.
    // Pause and back both go back in the menus, so one key for both is fine.
    private static bool Clash(ControlAction a, ControlAction b)
    {
        if (a == b || (a, b) is (ControlAction.Pause, ControlAction.Back) or (ControlAction.Back, ControlAction.Pause)) return false;
        return (InBattle(a) && InBattle(b)) || (InMenus(a) && InMenus(b));
    }

    private static bool InBattle(ControlAction a) => a is not (ControlAction.Confirm or ControlAction.Back);

    private static bool InMenus(ControlAction a) => a is ControlAction.Pause or ControlAction.Confirm or ControlAction.Back;

    /// <summary>Back to the defaults: W A S D and the arrows, Space to fire, Esc, Enter; the pad's A, B, RB and Start.</summary>
    public void Reset()
    {
        _keys.Clear();
        _secondKeys.Clear();
        _pad.Clear();
        Bind(ControlAction.MoveUp, "W", "Up", "DPadUp");
        Bind(ControlAction.MoveDown, "S", "Down", "DPadDown");
        Bind(ControlAction.MoveLeft, "A", "Left", "DPadLeft");
        Bind(ControlAction.MoveRight, "D", "Right", "DPadRight");
        Bind(ControlAction.Fire, "Space", "", "RB");
        Bind(ControlAction.Pause, "Escape", "P", "Start");
        Bind(ControlAction.Confirm, "Enter", "Space", "A");
        Bind(ControlAction.Back, "Escape", "Backspace", "B");
    }

    private void Bind(ControlAction action, string key, string second, string pad)
    {
        _keys[action] = key;
        if (second.Length > 0) _secondKeys[action] = second;
        _pad[action] = pad;
    }
}
