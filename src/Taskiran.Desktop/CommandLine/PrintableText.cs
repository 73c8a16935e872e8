using System.Globalization;
using System.Text;

namespace Taskiran.Desktop.CommandLine;

/// <summary>
/// What the player typed, made safe to print in one line: control characters escaped (\n, \t, \u001b …) so nothing
/// reaches the terminal as a command, and cut after a few dozen characters with the full length said.
/// </summary>
public static class PrintableText
{
    public const int MaxShown = 60;

    public static string Of(string text)
    {
        var shown = text.Length > MaxShown ? text[..MaxShown] : text;
        var sb = new StringBuilder(shown.Length + 16);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200e' or '\u200f' or (>= '\u202a' and <= '\u202e'))
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        if (text.Length > MaxShown) sb.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
        return sb.ToString();
    }
}
