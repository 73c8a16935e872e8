using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>Small helpers for the looks of world objects.</summary>
internal static class Look
{
    /// <summary>A square sprite of the given size on a draw layer.</summary>
    public static Visual Sprite(GameObject o, string sprite, float size, int layer, int variant = 0, bool shadow = false) =>
        Sprite(o, sprite, new Vector2(size, size), layer, variant, shadow);

    public static Visual Sprite(GameObject o, string sprite, Vector2 size, int layer, int variant = 0, bool shadow = false)
    {
        var v = o.Add<Visual>();
        v.Sprite = sprite;
        v.Size = size;
        v.Layer = layer;
        v.Variant = variant;
        v.Shadow = shadow;
        return v;
    }

    /// <summary>A burst of particles when the object appears (deaths, sparks, coins).</summary>
    public static ParticleEmitter Burst(GameObject o, int count, string style, Rgba color, float speed, float life, float size, float gravity = 0)
    {
        var e = new ParticleEmitter
        {
            Rate = 0,
            Burst = count,
            Style = style,
            Color = color,
            Speed = speed,
            Lifetime = life,
            Size = size,
            Gravity = gravity,
            Capacity = Math.Max(8, count),
            PlayOnAwake = true,
        };
        o.AddComponent(e);
        return e;
    }
}
