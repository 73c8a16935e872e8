using System.Globalization;

namespace Taskiran.Platform.Replays;

/// <summary>
/// A fingerprint of the game's state: every value of the progress store (in key order), the active scene, the frame
/// count and each live object's name, activity, position and rotation (in creation order). Two runs that end with the
/// same digest ended in the same state; sound and drawing play no part in it.
/// </summary>
public readonly record struct StateDigest(ulong Hash, long FrameCount, string Scene)
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The hash as 16 hexadecimal digits, as the digest line prints it.</summary>
    public string Text => Hash.ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>The one line both a recording run and its replay print at the end.</summary>
    public string Line => $"state digest {Text} at frame {FrameCount} in scene {Scene}";

    public override string ToString() => Line;

    public static StateDigest Of(GameRuntime runtime, List<string>? keyScratch = null)
    {
        var h = OffsetBasis;
        var keys = keyScratch ?? new List<string>();
        keys.Clear();
        foreach (var k in runtime.Store.Keys) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        foreach (var k in keys)
        {
            h = Add(h, k);
            h = Add(h, BitConverter.SingleToUInt32Bits(runtime.Store.GetFloat(k)));
        }
        h = Add(h, runtime.ActiveSceneName);
        h = Add(h, (ulong)runtime.Time.FrameCount);
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            h = Add(h, o.Name);
            h = Add(h, o.ActiveSelf ? 1UL : 0UL);
            var p = o.LocalPosition;
            h = Add(h, BitConverter.SingleToUInt32Bits(p.X));
            h = Add(h, BitConverter.SingleToUInt32Bits(p.Y));
            h = Add(h, BitConverter.SingleToUInt32Bits(p.Z));
            h = Add(h, BitConverter.SingleToUInt32Bits(o.LocalRotation));
        }
        return new StateDigest(h, runtime.Time.FrameCount, runtime.ActiveSceneName);
    }

    private static ulong Add(ulong h, string s)
    {
        foreach (var c in s) h = Add(h, (ulong)c);
        // The end of a text, so that "ab" + "c" differs from "a" + "bc".
        return Add(h, 0xFFFF_FFFFUL);
    }

    private static ulong Add(ulong h, ulong value)
    {
        for (var i = 0; i < 8; i++)
        {
            h ^= (value >> (i * 8)) & 0xFF;
            h *= Prime;
        }
        return h;
    }
}
