using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>Game pad stick and key arithmetic.</summary>
public static class StickMath
{
    public const float DeadZone = 0.2f;

    /// <summary>A radial dead zone: inside it the stick reads zero; outside, the rest of the travel is rescaled to 0 … 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float deadZone = DeadZone)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        var length = raw.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return raw / length * scaled;
    }

    /// <summary>−1, 0 or 1 from a pair of keys; both held cancel out.</summary>
    public static float KeyAxis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    /// <summary>Keys win over the stick on an axis they press.</summary>
    public static float Combine(float keys, float stick) => keys != 0 ? keys : Math.Clamp(stick, -1f, 1f);
}
