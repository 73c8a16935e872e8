using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>The look of an animator clip on a UI object: a quick swell while the clip plays (the gold counter's "goldkazanma").</summary>
public sealed class ClipPulse : Behaviour
{
    public Animator? Animator;
    public string Clip = "";
    public float Swell = 0.12f;

    public override void Update()
    {
        var s = 1f;
        if (Animator != null && Animator.IsPlaying(Clip) && Animator.ClipLength > 0)
        {
            var t = (float)((Runtime.Time.GameTimeExact - Animator.ClipStartedAt) / Animator.ClipLength);
            s += Swell * MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI);
        }
        GameObject.LocalScale = new Vector3(s, s, 1);
    }
}
