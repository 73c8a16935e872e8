/*
 * Fixed colours, set once when the class is first used and then read by name from the drawing
 * recipes. Color is a struct, so a recipe receives a copy and can't change the shared entry. The
 * entries here have alpha 255; a recipe that needs a translucent or blended tone derives it at the
 * call through Shade, as the glows do with Shade.Alpha. Changing one entry therefore recolours
 * every shape that names it, across bosses, enemies, creatures and companions alike.
 */
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The shared colours of the art: saturated actors, muted floors, one ink for every contour. Recipes take their
/// colours from here so the whole game reads as one set.
/// </summary>
public static class ArtPalette
{
    /// <summary>
    /// Also the cold end of the boss's muzzle blend and the pupil of several eyes, so a lighter
    /// value changes more than contours.
    /// </summary>
    public static readonly Color Ink = new(26, 20, 36, 255);
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Shadow = new(10, 8, 20, 255);
    public static readonly Color Magenta = new(255, 0, 220, 255);

    // Skin, hair and cloth of the heroes.
    public static readonly Color Skin = new(255, 206, 160, 255);
    public static readonly Color SkinShade = new(232, 168, 124, 255);
    public static readonly Color Hair = new(120, 72, 40, 255);
    public static readonly Color Blue = new(64, 140, 255, 255);
    public static readonly Color BlueDeep = new(36, 84, 196, 255);
    public static readonly Color Green = new(72, 204, 96, 255);
    public static readonly Color GreenDeep = new(34, 134, 70, 255);
    public static readonly Color Purple = new(150, 80, 230, 255);
    /// <summary>
    /// Serves as the inner star of the boss's shell bullet and the iris of the rare enemy; both lie
    /// on brighter shapes and need the contrast.
    /// </summary>
    public static readonly Color PurpleDeep = new(84, 40, 150, 255);
    public static readonly Color Pink = new(255, 96, 170, 255);
    public static readonly Color Yellow = new(255, 222, 60, 255);
    public static readonly Color Cyan = new(70, 230, 255, 255);
    public static readonly Color CyanDeep = new(20, 150, 210, 255);
    public static readonly Color Navy = new(40, 46, 84, 255);
    public static readonly Color NavyDeep = new(24, 26, 52, 255);
    /// <summary>
    /// Tints the wind-up glow under the wave enemies, and their eyes in the upper bands.
    /// </summary>
    public static readonly Color Red = new(240, 58, 58, 255);
    public static readonly Color RedDeep = new(160, 24, 40, 255);
    public static readonly Color Orange = new(255, 140, 40, 255);
    public static readonly Color Steel = new(196, 210, 226, 255);
    /// <summary>
    /// The boss's trim in bands 0 to 2, and its cannon barrel in all four.
    /// </summary>
    public static readonly Color SteelDeep = new(120, 136, 160, 255);
    public static readonly Color Wood = new(150, 96, 52, 255);
    public static readonly Color WoodDeep = new(98, 60, 32, 255);

    // Gold everywhere it is money.
    public static readonly Color Gold = new(255, 200, 61, 255);
    public static readonly Color GoldLight = new(255, 236, 150, 255);
    /// <summary>
    /// Rim and star of the coin spirit, where it must stay darker than the gold face laid over it.
    /// </summary>
    public static readonly Color GoldDeep = new(214, 136, 30, 255);

    // The interface.
    public static readonly Color Panel = new(43, 48, 69, 255);
    public static readonly Color PanelLight = new(62, 69, 98, 255);
    public static readonly Color PanelDark = new(27, 31, 46, 255);
    public static readonly Color PanelBorder = new(98, 110, 150, 255);
    public static readonly Color Good = new(91, 214, 114, 255);
    public static readonly Color Bad = new(255, 90, 90, 255);
    public static readonly Color Accent = new(89, 195, 255, 255);
    public static readonly Color Focus = new(255, 236, 120, 255);
    public static readonly Color Disabled = new(110, 114, 128, 255);

    // Stone and creatures.
    public static readonly Color Rock = new(150, 140, 150, 255);
    public static readonly Color RockLight = new(196, 186, 196, 255);
    public static readonly Color RockDeep = new(96, 88, 104, 255);
}
