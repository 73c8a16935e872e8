/*
 * Converts a ReplayStart to the JSON content of a replay's first record and back.
 * ReplayWriter.Start calls Write between laying down the record's header and filling in its length
 * and checksum; ReplayFile passes Read the same content with the kind byte taken off. The two
 * sides meet only in the property names, so a name or shape changed in Write must change in Read
 * as well. The small helpers below Read each fetch one value, check its JSON kind and throw a
 * ReplayFormatException naming the field, which ReplayFile.TryRead reports as its reason.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Replays;

/// <summary>The start of a replay as JSON, so a reader can see what the run began with; every number reads back exactly.</summary>
internal static class ReplayStartFormat
{
    public static void Write(ReplayStart s, ReplayBytes into)
    {
        var buffer = new ArrayBufferWriter<byte>(8192);
        // The writer holds back output until it is flushed, which its disposal does; the block
        // must therefore close before WrittenSpan is read below.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("version", s.Version);
            w.WriteString("recorded", s.Recorded);
            w.WriteBoolean("kept", s.Kept);
            w.WriteString("scene", s.Scene);
            w.WriteBoolean("inFrame", s.InFrame);
            w.WriteStartObject("point");
            Number(w, "realTime", s.Point.RealTime);
            Number(w, "gameTime", s.Point.GameTime);
            w.WriteNumber("frameCount", s.Point.FrameCount);
            Number(w, "timeScale", s.Point.TimeScale);
            w.WriteNumber("nextCreationIndex", s.Point.NextCreationIndex);
            w.WriteNumber("sceneLoads", s.Point.SceneLoads);
            w.WriteEndObject();
            w.WriteStartObject("screen");
            Number(w, "width", s.Screen.X);
            Number(w, "height", s.Screen.Y);
            w.WriteEndObject();
            w.WriteStartObject("random");
            w.WriteNumber("seed", s.Random.Seed);
            w.WriteStartArray("table");
            // Kept in its own order, unlike the maps, because Read rebuilds the array by position.
            foreach (var n in s.Random.Table) w.WriteNumberValue(n);
            w.WriteEndArray();
            w.WriteNumber("next", s.Random.Next);
            w.WriteNumber("nextP", s.Random.NextP);
            w.WriteEndObject();
            w.WriteStartObject("store");
            // Sorted by ordinal key, so equal stores give equal bytes whatever order the
            // dictionary lists them in.
            foreach (var (k, v) in s.Store.OrderBy(p => p.Key, StringComparer.Ordinal)) Number(w, k, v);
            w.WriteEndObject();
            Texts(w, "gameValues", s.GameValues);
            w.WritePropertyName("userSettings");
            // The settings are JSON already, so they go in as a nested value and not as a quoted
            // string; empty text is no JSON value and becomes null.
            if (s.UserSettings.Length > 0) w.WriteRawValue(s.UserSettings);
            else w.WriteNullValue();
            Texts(w, "settings", s.Settings);
            w.WriteStartObject("ads");
            w.WriteBoolean("rewardedLoaded", s.RewardedLoaded);
            w.WriteNumber("interstitialsCreated", s.InterstitialsCreated);
            w.WriteEndObject();
            w.WriteBoolean("autoplay", s.Autoplay);
            w.WriteBoolean("headless", s.Headless);
            w.WriteEndObject();
        }
        into.Bytes(buffer.WrittenSpan);
    }

    public static ReplayStart Read(ReadOnlySpan<byte> json)
    {
        JsonDocument doc;
        try
        {
            // The reader takes the span as it is, and ParseValue copies the value it reads, so the
            // document does not depend on the record's bytes.
            var reader = new Utf8JsonReader(json);
            doc = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException e)
        {
            throw new ReplayFormatException("its start is not readable JSON (" + e.Message + ")");
        }
        // The elements are valid only until the document is disposed, so everything returned must
        // be copied out inside this block; that is why the table and the store end in ToArray and
        // ToDictionary.
        using (doc)
        {
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) throw new ReplayFormatException("its start is not a JSON object");
            var point = Field(r, "point", JsonValueKind.Object);
            var random = Field(r, "random", JsonValueKind.Object);
            var ads = Field(r, "ads", JsonValueKind.Object);
            var screen = Field(r, "screen", JsonValueKind.Object);
            // Null, a missing property or any other kind than an object reads as empty text, which
            // matches the null that Write puts for empty settings.
            var settingsJson = r.TryGetProperty("userSettings", out var us) && us.ValueKind == JsonValueKind.Object ? us.GetRawText() : "";
            // The fields recorded, userSettings, autoplay and headless fall back to empty or false
            // when missing or of the wrong kind; the others refuse the start.
            return new ReplayStart
            {
                Version = Text(r, "version"),
                Recorded = r.TryGetProperty("recorded", out var rec) && rec.ValueKind == JsonValueKind.String ? rec.GetString()! : "",
                Kept = Flag(r, "kept"),
                Scene = Text(r, "scene"),
                InFrame = Flag(r, "inFrame"),
                Point = new RunPoint(
                    Double(point, "realTime"), Double(point, "gameTime"), Whole(point, "frameCount"), FloatOf(Field(point, "timeScale"), "timeScale"),
                    (int)Whole(point, "nextCreationIndex"), (int)Whole(point, "sceneLoads")),
                Screen = new System.Numerics.Vector2(FloatOf(Field(screen, "width"), "width"), FloatOf(Field(screen, "height"), "height")),
                Random = new GameRandomState(
                    (int)Whole(random, "seed"), Field(random, "table", JsonValueKind.Array).EnumerateArray().Select(Int).ToArray(),
                    (int)Whole(random, "next"), (int)Whole(random, "nextP")),
                Store = Field(r, "store", JsonValueKind.Object).EnumerateObject()
                    .ToDictionary(p => p.Name, p => FloatOf(p.Value, "store." + p.Name), StringComparer.Ordinal),
                GameValues = TextMap(r, "gameValues"),
                UserSettings = settingsJson,
                Settings = TextMap(r, "settings"),
                RewardedLoaded = Flag(ads, "rewardedLoaded"),
                InterstitialsCreated = (int)Whole(ads, "interstitialsCreated"),
                Autoplay = r.TryGetProperty("autoplay", out var a) && a.ValueKind == JsonValueKind.True,
                Headless = r.TryGetProperty("headless", out var h) && h.ValueKind == JsonValueKind.True,
            };
        }
    }

    // JSON has no word for NaN or the infinities: those are written as text.
    private static void Number(Utf8JsonWriter w, string name, double value)
    {
        // WriteNumber throws on a value that is not finite. The invariant text, such as "NaN" or
        // "-Infinity", is what NumberOf and FloatOf parse back.
        if (double.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A separate overload so that a float is written with its own shortest digits: 0.1f becomes
    /// 0.1, where widening it to double first would give 0.10000000149011612.
    /// </summary>
    private static void Number(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }

    private static void Texts(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, string> values)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
        w.WriteEndObject();
    }

    /// <summary>
    /// A missing property and one of the wrong kind, JSON null included, are refused with the same
    /// sentence.
    /// </summary>
    private static JsonElement Field(JsonElement o, string name, JsonValueKind kind)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != kind)
            throw new ReplayFormatException($"its start has no usable \"{name}\"");
        return v;
    }

    private static string Text(JsonElement o, string name) => Field(o, name, JsonValueKind.String).GetString()!;

    /// <summary>
    /// JSON has separate kinds for true and false, so Field, which takes a single kind, cannot do
    /// this check.
    /// </summary>
    private static bool Flag(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || (v.ValueKind != JsonValueKind.True && v.ValueKind != JsonValueKind.False))
            throw new ReplayFormatException($"its start has no usable \"{name}\"");
        return v.GetBoolean();
    }

    /// <summary>
    /// Leaves the kind to NumberOf, because a number may also stand as text.
    /// </summary>
    private static double Double(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v)) throw new ReplayFormatException($"its start has no usable \"{name}\"");
        return NumberOf(v, name);
    }

    private static double NumberOf(JsonElement v, string name)
    {
        if (v.ValueKind == JsonValueKind.Number) return v.GetDouble();
        if (v.ValueKind == JsonValueKind.String && double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            return d;
        throw new ReplayFormatException($"its start has no usable \"{name}\"");
    }

    /// <summary>
    /// Checks only that the property exists; FloatOf judges its kind afterwards.
    /// </summary>
    private static JsonElement Field(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) ? v : throw new ReplayFormatException($"its start has no usable \"{name}\"");

    /// <summary>
    /// Parses straight to float without passing through double, the counterpart of the float
    /// overload of Number. The name serves only the message, so a bad store entry is reported as
    /// "store." and its key.
    /// </summary>
    private static float FloatOf(JsonElement v, string name)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f)) return f;
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f))
            return f;
        throw new ReplayFormatException($"its start has no usable \"{name}\"");
    }

    /// <summary>
    /// TryGetInt64 fails on a fraction such as 3.5 and on a value beyond the range of long, so both
    /// are refused and not rounded.
    /// </summary>
    private static long Whole(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out var n))
            throw new ReplayFormatException($"its start has no usable \"{name}\"");
        return n;
    }

    /// <summary>
    /// One entry that is no 32-bit whole number, such as 1.5 or 3000000000, refuses the whole
    /// table.
    /// </summary>
    private static int Int(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : throw new ReplayFormatException("its start has an unusable random table");

    /// <summary>
    /// Reads back what Texts wrote. Values must be strings: {"pages": 3} is refused with
    /// "settings.pages" in the message when name is "settings".
    /// </summary>
    private static Dictionary<string, string> TextMap(JsonElement r, string name)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in Field(r, name, JsonValueKind.Object).EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) throw new ReplayFormatException($"its start has an unusable \"{name}.{p.Name}\"");
            // Assigned through the indexer, so the last of two equal names wins.
            map[p.Name] = p.Value.GetString()!;
        }
        return map;
    }

}
