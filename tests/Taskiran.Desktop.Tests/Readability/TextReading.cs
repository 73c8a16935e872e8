namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// One label as a player sees it on one screen: its contrast against the tenth of the pixels behind its text that
/// contrast least with it, the contrast it needs, its drawn size in design units, and what else is wrong with it.
/// </summary>
internal sealed record TextReading(string Screen, string Name, string Text, double Ratio, double Needed, float DesignSize, string? Problem)
{
    public bool Legible => Problem == null && Ratio >= Needed;

    public override string ToString() =>
        $"{Screen}: '{Name}' (\"{Shorten(Text)}\", {DesignSize:0.#} px) contrast {Ratio:0.00} : 1, needs {Needed:0.#} : 1" +
        (Problem == null ? "" : "; " + Problem);

    private static string Shorten(string s) => s.Length <= 40 ? s.Replace('\n', ' ') : s[..37].Replace('\n', ' ') + "…";
}
