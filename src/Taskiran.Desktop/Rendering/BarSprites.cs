using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The art-kit sprites of a slider style: the back is the style's own name (or "STYLE.back") and the fill is
/// "STYLE.fill", falling back to the plain "bar.back" and "bar.fill" when the kit has no such sprite. Names are worked
/// out once per style, so drawing a bar builds no strings.
/// </summary>
public sealed class BarSprites
{
    public const string Back = "bar.back";
    public const string Fill = "bar.fill";

    private readonly Dictionary<string, (string Back, string Fill)> _byStyle = new(StringComparer.Ordinal);
    private readonly Func<string, bool> _exists;

    public BarSprites() : this(name => Contains(ArtKit.UiSprites, name)) { }

    public BarSprites(Func<string, bool> exists) => _exists = exists;

    public (string Back, string Fill) For(string style)
    {
        if (_byStyle.TryGetValue(style, out var names)) return names;
        var back = style + ".back";
        var fill = style + ".fill";
        names = (_exists(style) ? style : _exists(back) ? back : Back, _exists(fill) ? fill : Fill);
        _byStyle[style] = names;
        return names;
    }

    /// <summary>The scroll bar's track and handle: "scrollbar" and "scrollbar.handle", else the plain bar.</summary>
    public (string Track, string Handle) ScrollBar()
    {
        _scroll ??= (_exists("scrollbar") ? "scrollbar" : Back, _exists("scrollbar.handle") ? "scrollbar.handle" : Fill);
        return _scroll.Value;
    }

    private (string, string)? _scroll;

    private static bool Contains(IReadOnlyList<string> list, string name)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == name) return true;
        return false;
    }
}
