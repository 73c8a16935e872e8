using System.Numerics;
using Taskiran.Platform.Timing;

namespace Taskiran.Battle;

/// <summary>The battle plays on the plane of x and y: points and directions there.</summary>
public static class Duzlem
{
    /// <summary>The (x, y) of a position.</summary>
    public static Vector2 Nokta(Vector3 p) => new(p.X, p.Y);

    /// <summary>A uniformly random unit direction: a point in the unit circle scaled to length 1.</summary>
    public static Vector2 RastgeleYon(GameRandom random)
    {
        var p = random.InsideUnitCircle();
        var uzunluk = p.Length();
        return uzunluk > 0 ? p / uzunluk : Vector2.UnitX;
    }
}
