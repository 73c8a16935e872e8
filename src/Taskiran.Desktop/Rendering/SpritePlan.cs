using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Which cached picture a sprite shows at a moment and what is done to it: the frame of its idle loop (each object
/// at its own phase), its blink, the step of its parameter, the size it is drawn at (in steps, so a size that drifts
/// does not draw a new picture every frame), and the breath, bob and turn laid over the picture.
/// </summary>
public static class SpritePlan
{
    /// <summary>Sizes up to this many pixels are drawn at their own whole size; above it in steps of about 6 %.</summary>
    public const int ExactUpTo = 32;

    /// <summary>Steps per doubling of size above <see cref="ExactUpTo"/>.</summary>
    public const int StepsPerDoubling = 12;

    /// <summary>The largest picture side drawn; anything larger is drawn from its recipe directly.</summary>
    public const int MaxSide = 1024;

    /// <summary>The frame of the idle loop an object shows: its own phase along the loop, from its seed.</summary>
    public static int Frame(SpriteMotion m, double time, int seed)
    {
        if (m.Loop <= 0 || m.Frames <= 1 || !double.IsFinite(time)) return 0;
        var phase = time / m.Loop + Motion.Phase(seed);
        phase -= Math.Floor(phase);
        return Math.Clamp((int)(phase * m.Frames), 0, m.Frames - 1);
    }

    /// <summary>The time within the loop a frame shows, for drawing its picture.</summary>
    public static float FrameTime(SpriteMotion m, int frame) => m.Loop <= 0 || m.Frames <= 1 ? 0f : (float)(frame * (double)m.Loop / m.Frames);

    /// <summary>Whether the eyes are shut now (1) or open (0): a blink is too quick to show half-shut eyes.</summary>
    public static int Blink(SpriteMotion m, float time, int seed)
    {
        if (!m.Blinks) return 0;
        return Motion.Blink(time * m.BlinkRate, seed) >= 0.5f ? 1 : 0;
    }

    public static float BlinkAmount(int step) => step;

    /// <summary>The step of the parameter (0 … 1) the picture shows; 0 for looks the parameter does not change.</summary>
    public static int Param(SpriteMotion m, float param)
    {
        if (m.ParamSteps <= 1) return 0;
        var p = float.IsFinite(param) ? Math.Clamp(param, 0f, 1f) : 0f;
        return (int)MathF.Round(p * (m.ParamSteps - 1));
    }

    public static float ParamAmount(SpriteMotion m, int step) => m.ParamSteps <= 1 ? 0f : step / (float)(m.ParamSteps - 1);

    /// <summary>The layout of a scattered look a seed shows (0 for looks that are the same for every seed).</summary>
    public static int SeedLook(SpriteMotion m, int seed) => m.SeedLooks <= 1 ? 0 : (int)((uint)seed % (uint)m.SeedLooks);

    /// <summary>The picture's side for a size on screen: never smaller than the size, so a picture is only ever shrunk a little.</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 1f)) return 1;
        if (pixels <= ExactUpTo) return (int)MathF.Ceiling(pixels);
        var steps = MathF.Ceiling(MathF.Log2(pixels / ExactUpTo) * StepsPerDoubling - 1e-4f);
        return (int)MathF.Ceiling(ExactUpTo * MathF.Pow(2f, steps / StepsPerDoubling) - 1e-3f);
    }

    private static int Size(float pixels, bool exact) => exact ? Math.Max(1, (int)MathF.Ceiling(pixels - 1e-3f)) : Bucket(pixels);

    /// <summary>The breath of a living thing now: a scale about 1.</summary>
    public static float Breath(SpriteMotion m, float time, int seed) =>
        m.Breath == 0 ? 1f : 1f + m.Breath * Motion.Wave(time, SpriteMotion.BreathHertz, seed);

    /// <summary>The float up now, as a fraction of the sprite's side.</summary>
    public static float Bob(SpriteMotion m, float time, int seed) => m.Bob == 0 ? 0f : m.Bob * Motion.Wave(time, m.BobHertz, seed);

    /// <summary>The turn laid over the picture now, in degrees clockwise: sway, spin and the seed's own angle beyond the picture's.</summary>
    public static float Turn(SpriteMotion m, double time, int seed)
    {
        var turn = 0.0;
        if (m.Sway != 0) turn += m.Sway * Motion.Wave((float)time, m.SwayHertz, seed);
        if (m.Spin != 0) turn += m.Spin * time % 360.0;
        if (m.SeedTurn != 0) turn += m.SeedTurn * (double)(seed - SeedLook(m, seed)) % 360.0;
        return (float)turn;
    }

    /// <summary>
    /// The key of the picture a sprite shows now; <paramref name="exact"/> keeps the size to the whole pixel (a
    /// picture on the interface, whose size never drifts) instead of a step.
    /// </summary>
    public static LookKey Key(int look, SpriteRecipe recipe, int variant, float param, double time, int seed, bool flash, float width, float height, Color tint,
        bool exact = false)
    {
        var m = recipe.Motion;
        int w, h;
        if (m.FixedSize > 0) w = h = m.FixedSize;
        else if (recipe.Stretch)
        {
            w = Size(width, exact);
            h = Size(height, exact);
        }
        else w = h = Size(MathF.Min(width, height), exact);
        var tinted = m.TintBaked ? (uint)(tint.R << 16 | tint.G << 8 | tint.B) : 0u;
        // A hit flash is white and short: one picture for it, whatever the loop and the eyes do.
        return new LookKey(look, m.Variants ? variant : 0, Param(m, param), flash ? 0 : Frame(m, time, seed), flash ? 0 : Blink(m, (float)time, seed), flash,
            SeedLook(m, seed), w, h, tinted);
    }

    /// <summary>The picture's size in pixels for its key: the sprite's size and room around it for what reaches out.</summary>
    public static (int Width, int Height) Canvas(SpriteRecipe recipe, in LookKey key)
    {
        var m = recipe.Motion;
        if (!recipe.Stretch)
        {
            var side = (int)MathF.Ceiling(key.Width * 2f * m.Extent);
            return (side, side);
        }
        var room = (2f * m.Extent - 1f) * Math.Min(key.Width, key.Height);
        return ((int)MathF.Ceiling(key.Width + room), (int)MathF.Ceiling(key.Height + room));
    }
}
