namespace Taskiran.Desktop.Audio;

/// <summary>The numbers behind a played sound: volume with the master level, a small pitch wobble, and stereo placement.</summary>
public static class SoundMix
{
    /// <summary>How far a repeat's pitch may wander from the original, either way.</summary>
    public const float PitchSpread = 0.04f;

    public static float Volume(float volume, float master) =>
        Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f) * Math.Clamp(float.IsFinite(master) ? master : 0f, 0f, 1f);

    /// <summary>Pitch for a random draw 0 … 1: 1 ± <see cref="PitchSpread"/>.</summary>
    public static float Pitch(float random01) => 1f + (Math.Clamp(random01, 0f, 1f) * 2f - 1f) * PitchSpread;

    /// <summary>Stereo position −1 (left) … 1 (right) of a sound <paramref name="dx"/> world units right of the camera that sees <paramref name="halfWidth"/> units each side.</summary>
    public static float Stereo(float dx, float halfWidth)
    {
        if (!(halfWidth > 0) || !float.IsFinite(dx)) return 0f;
        // Never hard left or right: a sound off one edge still reaches both ears a little.
        return Math.Clamp(dx / halfWidth, -1f, 1f) * 0.8f;
    }

    /// <summary>Loudness factor by distance: full inside the view, fading to 0.35 at twice the half width and beyond.</summary>
    public static float Attenuation(float distance, float halfWidth)
    {
        if (!(halfWidth > 0) || !float.IsFinite(distance)) return 1f;
        var over = (MathF.Abs(distance) - halfWidth) / halfWidth;
        return over <= 0 ? 1f : Math.Max(0.35f, 1f - 0.65f * over);
    }

    /// <summary>
    /// Raylib's pan for a stereo position. Raylib 5.5 takes 0 … 1 with 0.5 in the centre and feeds the pan value to the
    /// left channel, so 1 is hard left.
    /// </summary>
    public static float RaylibPan(float stereo) => 0.5f - 0.5f * Math.Clamp(stereo, -1f, 1f);
}
