/*
 * Keeps the menu's display texts, icons and prices in parallel arrays that builders read by a
 * zero-based index, so an entry must hold the same place in each array of its group. The picture
 * methods instead pass a number on to SpriteNames, and their callers count from 1: the card at
 * index 2 asks for Floor(3).
 */
using Taskiran.Menu;

namespace Taskiran.Scenes.Menu;

/// <summary>The names, pictures and descriptions the menu shows for what it sells, in one place.</summary>
internal static class MenuCatalogue
{
    public static readonly string[] CharacterNames = ["Taşçı", "Okçu", "Pars", "Simyacı", "Ninja"];

    public static readonly string[] CharacterBlurbs =
    [
        "A steady starter with a plain sling.",
        "Twin arrows, quick on the string.",
        "Strikes like a panther's paw.",
        "Fizzing flasks that burst on hit.",
        "Silent stars from the shadows.",
    ];

    /// <summary>
    /// Also read by the main screen's map caption, which matches the saved selection 0 to 4 against
    /// this order.
    /// </summary>
    public static readonly string[] MapNames = ["Meadow", "Desert", "Snowfield", "Lava Cave", "Bare Arena"];

    public static readonly string[] MapBlurbs =
    [
        "Green fields at the edge of the village.",
        "Hot dunes where the sand hides stings.",
        "A frozen plain under a pale sky.",
        "Glowing rock, fierce foes, rich gold.",
        "Plain stone floor, nothing to gain.",
    ];

    /// <summary>What each map adds to the gold of a kill.</summary>
    public static readonly string[] MapGold =
    [
        "Kill gold ×1 (base)",
        "Kill gold +50 %",
        "Kill gold +75 %",
        "Kill gold +100 %",
        "No kill gold",
    ];

    public static readonly string[] SupportNames = ["Şahin", "Kaplumbağa", "Arı", "Baykuş"];

    public static readonly string[] SupportEffects = ["Attack", "Defence", "Attack speed", "Kill gold"];

    public static readonly string[] SupportIcons = [ImageNames.IconSword, ImageNames.IconShield, ImageNames.IconLightning, ImageNames.IconCoin];

    /// <summary>
    /// The leading 0 stands for the first character and keeps the prices aligned with
    /// CharacterNames.
    /// </summary>
    public static readonly float[] CharacterPrices =
        [0, menu.karakter2fiyat, menu.karakter3fiyat, menu.karakter4fiyat, menu.karakter5fiyat];

    /// <summary>
    /// One entry shorter than MapNames: index 4 would throw, so the fifth map must not look up a
    /// price.
    /// </summary>
    public static readonly float[] MapPrices = [0, menu.harita2fiyat, menu.harita3fiyat, menu.harita4fiyat];

    /// <summary>
    /// Has no leading 0, unlike the other two price lists: index 0 is already support1fiyat.
    /// </summary>
    public static readonly float[] SupportPrices =
        [menu.support1fiyat, menu.support2fiyat, menu.support3fiyat, menu.support4fiyat];

    public static string Hero(int n) => SpriteNames.Hero(n);

    public static string Floor(int n) => SpriteNames.Floor(n);

    public static string Companion(int n) => SpriteNames.Companion(n);
}
