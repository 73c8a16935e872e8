using Taskiran.Platform.Services;
using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// A projectile's flight: it starts at the muzzle ("FirePoint") and flies toward the point ahead of it ("Dir") at 20
/// units a second, stopping there; it is removed 0.8 seconds after its first frame. The target it touches removes it.
/// </summary>
public class Shurikendamage : Behaviour
{
    private const float Omur = 0.8f;

    public float speed = 20;

    /// <summary>The aim point, taken on the first frame.</summary>
    public Vector2 dir;

    // The scene load in which a missing muzzle was last reported.
    private static int _uyariSahnesi = -1;

    public override void Start()
    {
        var yon = Runtime.Find("Dir");
        var namlu = Runtime.Find("FirePoint");
        if (yon == null || namlu == null)
        {
            // Said once per battle, not once per shot.
            if (_uyariSahnesi != Runtime.SceneLoads)
            {
                _uyariSahnesi = Runtime.SceneLoads;
                Runtime.Log.Warning("Projectile: the battle needs objects named Dir and FirePoint; the shots are dropped.");
            }
            Runtime.Destroy(GameObject);
            return;
        }
        var d = yon.Position;
        dir = new Vector2(d.X, d.Y);
        GameObject.Position = namlu.Position;
    }

    public override void Update()
    {
        var p = GameObject.Position;
        var yeni = MoveTowards(new Vector2(p.X, p.Y), dir, speed * Runtime.Time.DeltaTime);
        GameObject.Position = new Vector3(yeni, 0);
        // Asked every frame; the earliest removal wins, so the projectile lives 0.8 s from its first frame.
        Runtime.Destroy(GameObject, Omur);
    }

    internal static void ResetStatics() => _uyariSahnesi = -1;

    /// <summary>A step from one point toward another of at most the given length, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var fark = to - from;
        var uzunluk = fark.Length();
        if (uzunluk <= maxStep || uzunluk == 0) return to;
        return from + fark / uzunluk * maxStep;
    }
}
