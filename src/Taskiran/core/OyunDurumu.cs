using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Taskiran.Core;

/// <summary>
/// Game-wide values are statics that outlive scenes. A new run (and every test) puts them back to their start-of-run
/// values: every class that holds statics declares <c>internal static void ResetStatics()</c>, found here by reflection.
/// The same classes' plain values (numbers, flags, texts) can be taken down and put back, so a replay that starts
/// at a scene load begins with the values the recorded run had there; links to objects are left out, since the
/// scene being loaded sets them again.
/// </summary>
public static class OyunDurumu
{
    // The published native copy keeps this assembly whole (the desktop project roots it), so every class and field
    // looked for here is there.
    private const string KeptWhole = "The game's assembly is kept whole in a published copy.";

    private static Type[]? _holders;
    private static MethodInfo[]? _resets;
    private static FieldInfo[]? _values;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    public static void ResetAll()
    {
        _resets ??= Holders()
            .Select(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!)
            .ToArray();
        foreach (var m in _resets) m.Invoke(null, null);
    }

    /// <summary>Every plain game-wide value, by class and field name, written so that it reads back exactly.</summary>
    public static Dictionary<string, string> Values()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in PlainFields())
        {
            // A text never set stays out: the reset value gives it back.
            if (f.GetValue(null) is { } value) values[NameOf(f)] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
        return values;
    }

    /// <summary>
    /// Puts back values taken by <see cref="Values"/>. A name this game does not hold, or a value that does not read,
    /// is left alone and named in the returned list.
    /// </summary>
    public static List<string> Restore(IReadOnlyDictionary<string, string> values)
    {
        var unused = new List<string>();
        var fields = PlainFields().ToDictionary(NameOf, StringComparer.Ordinal);
        foreach (var (name, text) in values)
        {
            if (!fields.TryGetValue(name, out var f) || !TryRead(f.FieldType, text, out var value))
            {
                unused.Add(name);
                continue;
            }
            f.SetValue(null, value);
        }
        return unused;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private static IEnumerable<FieldInfo> PlainFields() =>
        _values ??= Holders()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && IsPlain(f.FieldType) && !f.Name.Contains('<', StringComparison.Ordinal))
            .ToArray();

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private static Type[] Holders() =>
        _holders ??= typeof(OyunDurumu).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && t.GetMethod("ResetStatics",
                BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToArray();

    // The class name alone: a class that moves to another folder keeps the name its values are recorded under.
    private static string NameOf(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    private static bool IsPlain(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(bool) || t == typeof(string) || t.IsEnum;

    private static bool TryRead(Type t, string text, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        if (t == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out var f)) value = f;
        else if (t == typeof(double) && double.TryParse(text, NumberStyles.Float, inv, out var d)) value = d;
        else if (t == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out var i)) value = i;
        else if (t == typeof(long) && long.TryParse(text, NumberStyles.Integer, inv, out var l)) value = l;
        else if (t == typeof(bool) && bool.TryParse(text, out var b)) value = b;
        else if (t == typeof(string)) value = text;
        else if (t.IsEnum && Enum.TryParse(t, text, out var e)) value = e;
        return value != null;
    }
}
