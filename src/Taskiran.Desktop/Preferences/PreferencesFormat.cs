using System.Buffers;
using System.Text.Json;
using Taskiran.Platform.Files;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Preferences;

/// <summary>
/// The player's settings as JSON: one object of named values, the controls as one entry per action. Reading takes
/// what it understands: a value of the wrong kind or out of its range keeps its default and is named; a file that
/// does not parse, or is not a JSON object at all, is refused as a whole.
/// </summary>
public static class PreferencesFormat
{
    public const int Version = 1;

    private const int MaxNameInMessage = 40;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static byte[] Write(UserSettings s)
    {
        var buffer = new ArrayBufferWriter<byte>(2048);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteNumber("masterVolume", s.MasterVolume);
            w.WriteNumber("musicVolume", s.MusicVolume);
            w.WriteNumber("effectsVolume", s.EffectsVolume);
            w.WriteBoolean("fullscreen", s.Fullscreen);
            w.WriteBoolean("vsync", s.Vsync);
            w.WriteBoolean("screenShake", s.ScreenShake);
            w.WriteBoolean("damageNumbers", s.DamageNumbers);
            w.WriteString("sticks", s.Sticks.ToString().ToLowerInvariant());
            w.WriteBoolean("autoFire", s.AutoFire);
            w.WriteString("language", s.Language == InterfaceLanguage.Turkish ? "tr" : "en");
            if (s.Window is { } win)
            {
                w.WriteStartObject("window");
                w.WriteNumber("x", win.X);
                w.WriteNumber("y", win.Y);
                w.WriteNumber("width", win.Width);
                w.WriteNumber("height", win.Height);
                w.WriteEndObject();
            }
            w.WriteStartObject("controls");
            foreach (var action in ControlBindings.Actions)
            {
                w.WriteStartObject(action.ToString());
                w.WriteString("key", s.Controls.Key(action));
                w.WriteString("secondKey", s.Controls.SecondKey(action));
                w.WriteString("pad", s.Controls.PadButton(action));
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Fills the settings from the file's bytes. False with a reason when the file is not a settings object at all:
    /// empty, not JSON, not UTF-8, an escape that names no character, a key given twice in one object, or anything
    /// but an object at the top. The names of values that were unusable (and so kept their defaults) go to
    /// <paramref name="skipped"/>. Never throws.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> json, UserSettings into, List<string> skipped, out string? error)
    {
        if (json.IsEmpty)
        {
            error = "it is empty";
            return false;
        }
        using var doc = SafeJson.TryParse(json, ReaderOptions, out error);
        if (doc == null) return false;
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "it is not a JSON object of settings";
            return false;
        }
        // Which of two entries of one name counts would be the reader's whim: such a file is no file of ours.
        if (TwiceGiven(root) is { } twice)
        {
            error = $"the key '{ForMessage(twice)}' appears twice";
            return false;
        }
        foreach (var p in root.EnumerateObject())
            if (!Apply(p.Name, p.Value, into)) skipped.Add(ForMessage(p.Name));
        return true;
    }

    /// <summary>The first name given twice in one object anywhere in the document; null when there is none.</summary>
    private static string? TwiceGiven(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var p in element.EnumerateObject())
                {
                    if (!names.Add(p.Name)) return p.Name;
                    if (TwiceGiven(p.Value) is { } inner) return inner;
                }
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (TwiceGiven(item) is { } inner)
                        return inner;
                return null;
            default:
                return null;
        }
    }

    /// <summary>A name from the file goes into a log line: short, and on one line.</summary>
    private static string ForMessage(string name)
    {
        var cut = name.Length > MaxNameInMessage ? name[..MaxNameInMessage] + "…" : name;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }

    private static bool Apply(string name, JsonElement v, UserSettings s)
    {
        switch (name)
        {
            case "version": return v.ValueKind == JsonValueKind.Number;
            case "masterVolume": return Volume(v, x => s.MasterVolume = x);
            case "musicVolume": return Volume(v, x => s.MusicVolume = x);
            case "effectsVolume": return Volume(v, x => s.EffectsVolume = x);
            case "fullscreen": return Flag(v, x => s.Fullscreen = x);
            case "vsync": return Flag(v, x => s.Vsync = x);
            case "screenShake": return Flag(v, x => s.ScreenShake = x);
            case "damageNumbers": return Flag(v, x => s.DamageNumbers = x);
            case "autoFire": return Flag(v, x => s.AutoFire = x);
            case "sticks":
                switch (v.ValueKind == JsonValueKind.String ? v.GetString() : null)
                {
                    case "auto": s.Sticks = StickVisibility.Auto; return true;
                    case "always": s.Sticks = StickVisibility.Always; return true;
                    case "never": s.Sticks = StickVisibility.Never; return true;
                    default: return false;
                }
            case "language":
                switch (v.ValueKind == JsonValueKind.String ? v.GetString() : null)
                {
                    case "tr": s.Language = InterfaceLanguage.Turkish; return true;
                    case "en": s.Language = InterfaceLanguage.English; return true;
                    default: return false;
                }
            case "window": return Window(v, s);
            case "controls": return Controls(v, s.Controls);
            default: return false;
        }
    }

    private static bool Volume(JsonElement v, Action<float> set)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d) || d < 0 || d > 1) return false;
        set((float)d);
        return true;
    }

    private static bool Flag(JsonElement v, Action<bool> set)
    {
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(v.GetBoolean());
        return true;
    }

    /// <summary>A window of at least 320 × 180 and at most 16384 on a side, anywhere a desktop could put it.</summary>
    private static bool Window(JsonElement v, UserSettings s)
    {
        if (v.ValueKind != JsonValueKind.Object) return false;
        if (!Int(v, "x", -32768, 32767, out var x) || !Int(v, "y", -32768, 32767, out var y)
            || !Int(v, "width", 320, 16384, out var w) || !Int(v, "height", 180, 16384, out var h))
            return false;
        s.Window = new WindowPlacement(x, y, w, h);
        return true;
    }

    private static bool Int(JsonElement o, string name, int min, int max, out int value)
    {
        value = 0;
        return o.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out value) && value >= min && value <= max;
    }

    /// <summary>Each action's key names and pad button; an unknown action or a name that is not text is refused whole.</summary>
    private static bool Controls(JsonElement v, ControlBindings controls)
    {
        if (v.ValueKind != JsonValueKind.Object) return false;
        var read = new List<(ControlAction Action, string Key, string Second, string Pad)>();
        foreach (var p in v.EnumerateObject())
        {
            if (!Enum.TryParse<ControlAction>(p.Name, ignoreCase: false, out var action) || !Enum.IsDefined(action)) return false;
            if (p.Value.ValueKind != JsonValueKind.Object) return false;
            if (!Name(p.Value, "key", out var key) || !Name(p.Value, "secondKey", out var second) || !Name(p.Value, "pad", out var pad))
                return false;
            read.Add((action, key, second, pad));
        }
        foreach (var (action, key, second, pad) in read)
        {
            controls.SetKey(action, key);
            controls.SetSecondKey(action, second);
            controls.SetPadButton(action, pad);
        }
        return true;
    }

    /// <summary>A key or button name: short printable text (empty for none).</summary>
    private static bool Name(JsonElement o, string property, out string name)
    {
        name = "";
        if (!o.TryGetProperty(property, out var p) || p.ValueKind != JsonValueKind.String) return false;
        var text = p.GetString() ?? "";
        if (text.Length > 24) return false;
        foreach (var c in text)
            if (char.IsControl(c) || char.IsSurrogate(c)) return false;
        name = text;
        return true;
    }
}
