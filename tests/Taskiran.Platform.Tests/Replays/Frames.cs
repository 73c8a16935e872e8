using System.Numerics;
using System.Reflection;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Replays;

namespace Taskiran.Platform.Tests.Replays;

/// <summary>Frames and inputs to write and read back, and a field-by-field comparison of them.</summary>
internal static class Frames
{
    /// <summary>Every public field of the input snapshot but its pointer list: what the codec and the copy must carry.</summary>
    public static FieldInfo[] InputFields { get; } = typeof(InputSnapshot).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.Name != nameof(InputSnapshot.Pointers))
        .ToArray();

    /// <summary>A value of the field's type that is not its default (nor its start-of-frame value).</summary>
    public static object Unusual(Type t) =>
        t == typeof(float) ? -0.375f
        : t == typeof(bool) ? true
        : t == typeof(int) ? -1
        : t == typeof(Vector2) ? new Vector2(3.5f, -7.25f)
        : t == typeof(InputDevice) ? InputDevice.Pad
        : t == typeof(string) ? "Ğ-key"
        : throw new InvalidOperationException($"No unusual value for {t}: the test needs one for the new field.");

    public static ReplayFrame Idle(float dt = 1f / 60f) => new() { DeltaTime = dt, ScreenSize = new Vector2(1920, 1080) };

    public static ReplayFrame WithField(FieldInfo field)
    {
        var f = Idle();
        field.SetValue(f.Input, Unusual(field.FieldType));
        return f;
    }

    /// <summary>A frame where much happens at once: pointers of both kinds, advert events with and without a message.</summary>
    public static ReplayFrame Busy()
    {
        var f = Idle(0.031f);
        f.ScreenSize = new Vector2(2560, 1440);
        f.Focused = false;
        f.AdClock = 12345.678901234;
        f.Input.Horizontal = 0.7f;
        f.Input.PrimaryHeld = true;
        f.Input.PrimaryPosition = new Vector2(100.5f, 200.25f);
        f.Input.KeyPressed = "Escape";
        f.Input.Pointers.Add(new PointerState { Id = 0, Position = new Vector2(1, 2), Delta = new Vector2(0.5f, -0.5f), Phase = PointerPhase.Down });
        f.Input.Pointers.Add(new PointerState { Id = 77, Position = new Vector2(-3, 4), Phase = PointerPhase.Up, Touch = true });
        f.AdEvents.Add(new AdEvent(AdEventKind.RewardedLoaded));
        f.AdEvents.Add(new AdEvent(AdEventKind.RewardedFailedToLoad, Message: "bir hata: ağ yok"));
        f.AdEvents.Add(new AdEvent(AdEventKind.InterstitialClosed, 41));
        f.AdEvents.Add(new AdEvent(AdEventKind.CardClosed));
        return f;
    }

    /// <summary>Everything the frame carries, as text, so two frames compare whole and a difference names itself.</summary>
    public static string Describe(ReplayFrame f)
    {
        var parts = new List<string>
        {
            $"dt={f.DeltaTime:R}", $"screen={f.ScreenSize}", $"focused={f.Focused}", $"ads@{f.AdClock:R}",
            "events=" + string.Join(";", f.AdEvents),
            "pointers=" + string.Join(";", f.Input.Pointers.Select(p => $"{p.Id}/{p.Position}/{p.Delta}/{p.Phase}/{p.Touch}")),
        };
        parts.AddRange(InputFields.Select(x => $"{x.Name}={Shown(x.GetValue(f.Input))}"));
        return string.Join(" | ", parts);
    }

    private static string Shown(object? v) => v switch
    {
        float x => x.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        null => "null",
        _ => v.ToString() ?? "",
    };
}
