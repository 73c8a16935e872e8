namespace Taskiran.Platform.Input;

/// <summary>
/// The pad buttons by their place on the pad, named as the control bindings name them. A button's index in
/// <see cref="Names"/> is its bit in <see cref="RawPad.Buttons"/>.
/// </summary>
public static class PadButtons
{
    public const int A = 0;
    public const int B = 1;
    public const int X = 2;
    public const int Y = 3;
    public const int LB = 4;
    public const int RB = 5;
    public const int LT = 6;
    public const int RT = 7;
    public const int Back = 8;
    public const int Start = 9;
    public const int Guide = 10;
    public const int LS = 11;
    public const int RS = 12;
    public const int DPadUp = 13;
    public const int DPadDown = 14;
    public const int DPadLeft = 15;
    public const int DPadRight = 16;

    public static IReadOnlyList<string> Names { get; } =
        ["A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Back", "Start", "Guide", "LS", "RS", "DPadUp", "DPadDown", "DPadLeft", "DPadRight"];

    /// <summary>The index of a button name, or −1 for a name no pad button has (an empty binding).</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Names.Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static int Bit(int button) => button < 0 ? 0 : 1 << button;
}
