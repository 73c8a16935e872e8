using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;

namespace Taskiran.Player;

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

    // The avatar's aim point and muzzle, looked up once per battle (not once per shot) and again only if one is gone.
    private static GameObject? _yon, _namlu;
    private static int _baglantiSahnesi = -1;

    public override void Start()
    {
        if (!Baglantilar(out var yon, out var namlu))
        {
            // Said once per battle, not once per shot.
            if (_uyariSahnesi != Runtime.SceneLoads)
            {
                _uyariSahnesi = Runtime.SceneLoads;
                Runtime.Log.Warning($"Projectile: the battle needs objects named {NesneAdlari.Yon} and {NesneAdlari.Namlu}; the shots are dropped.");
            }
            Runtime.Destroy(GameObject);
            return;
        }
        var d = yon.Position;
        dir = new Vector2(d.X, d.Y);
        GameObject.Position = namlu.Position;
    }

    /// <summary>The aim point and the muzzle as a search by name would find them now.</summary>
    private bool Baglantilar([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? yon,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? namlu)
    {
        if (_baglantiSahnesi != Runtime.SceneLoads || !Gecerli(_yon, NesneAdlari.Yon) || !Gecerli(_namlu, NesneAdlari.Namlu))
        {
            _baglantiSahnesi = Runtime.SceneLoads;
            _yon = Runtime.Find(NesneAdlari.Yon);
            _namlu = Runtime.Find(NesneAdlari.Namlu);
        }
        yon = _yon;
        namlu = _namlu;
        return yon != null && namlu != null;
    }

    private bool Gecerli(GameObject? o, string ad) =>
        o != null && o.Runtime == Runtime && o.IsAlive && o.ActiveInHierarchy && o.Name == ad;

    public override void Update()
    {
        var p = GameObject.Position;
        var yeni = MoveTowards(new Vector2(p.X, p.Y), dir, speed * Runtime.Time.DeltaTime);
        GameObject.Position = new Vector3(yeni, 0);
        // Asked every frame; the earliest removal wins, so the projectile lives 0.8 s from its first frame.
        Runtime.Destroy(GameObject, Omur);
    }

    internal static void ResetStatics()
    {
        _uyariSahnesi = -1;
        _yon = null;
        _namlu = null;
        _baglantiSahnesi = -1;
    }

    /// <summary>A step from one point toward another of at most the given length, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var fark = to - from;
        var uzunluk = fark.Length();
        if (uzunluk <= maxStep || uzunluk == 0) return to;
        return from + fark / uzunluk * maxStep;
    }
}
