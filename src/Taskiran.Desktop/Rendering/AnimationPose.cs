using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// How an animator changes what is drawn: a scale about the centre, a lift (fraction of the height, up) and a tilt in
/// degrees (counter-clockwise). Clips pulse once over their length ("goldkazanma" pops harder), the "enemyattack"
/// trigger lunges for a moment, and "isRunning" bobs and sways while it is set.
/// </summary>
public readonly record struct AnimationPose(float Scale, float Lift, float Tilt)
{
    public static readonly AnimationPose None = new(1f, 0f, 0f);

    public const float AttackSeconds = 0.3f;

    public bool IsNone => Scale == 1f && Lift == 0f && Tilt == 0f;

    public static AnimationPose For(Animator a, double now)
    {
        var scale = 1f;
        var lift = 0f;
        var tilt = 0f;
        if (a.CurrentClip != null && a.ClipLength > 0)
        {
            var t = now - a.ClipStartedAt;
            if (t >= 0 && t < a.ClipLength)
            {
                var k = MathF.Sin(MathF.PI * (float)(t / a.ClipLength));
                scale += k * ClipStrength(a.CurrentClip);
            }
        }
        var sinceAttack = now - a.TriggerTime(Tetikler.DusmanSaldirisi);
        if (sinceAttack >= 0 && sinceAttack < AttackSeconds)
        {
            var k = MathF.Sin(MathF.PI * (float)(sinceAttack / AttackSeconds));
            scale += 0.15f * k;
            lift += 0.06f * k;
        }
        if (a.GetBool(Tetikler.Kosuyor))
        {
            var phase = (float)(now * 14.0);
            lift += 0.05f * MathF.Abs(MathF.Sin(phase));
            tilt += 4f * MathF.Sin(phase);
        }
        return new AnimationPose(scale, lift, tilt);
    }

    private static float ClipStrength(string clip) => clip switch
    {
        Tetikler.GoldKazanma => 0.25f,
        Tetikler.Nabiz => 0.07f,
        _ => 0.1f,
    };

    /// <summary>The pose of the nearest animator on the object or above it (an animator moves its children too), and its object.</summary>
    public static AnimationPose Of(GameObject o, double now, out GameObject? owner)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var a = x.Get<Animator>();
            if (a == null) continue;
            owner = x;
            return For(a, now);
        }
        owner = null;
        return None;
    }

    /// <summary>
    /// Applies the pose to something drawn at a centre (pixels, y down) with a size: scaled about the animated object's
    /// pivot, so children move with their parent, and lifted by a fraction of the animated object's height.
    /// </summary>
    public void Apply(Vector2 pivot, float ownerHeight, ref Vector2 centre, ref Vector2 size)
    {
        centre = pivot + (centre - pivot) * Scale;
        centre.Y -= Lift * ownerHeight;
        size *= Scale;
    }
}
