using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>Every screen and popup of the menu, each reached by the buttons a player presses.</summary>
internal static class MenuTour
{
    private static readonly (string, float)[] Fresh = [];

    /// <summary>A player with gold to spend, every item owned and some statistics at their last step.</summary>
    private static readonly (string, float)[] Rich =
    [
        ("puanaltin", 2_500_000), ("puankarakterkayit", 2), ("puankarakterkayitiki", 2), ("puankarakterkayituc", 2),
        ("puankarakterkayitdort", 2), ("puanharitakayit", 2), ("puanharitakayitiki", 2), ("puanharitakayituc", 2),
        ("puanharitakayitdort", 2), ("puansupportkayit", 2), ("puansupportkayitiki", 2), ("puansupportkayituc", 2),
        ("puansupportkayitdort", 2), ("puankarakterstrsayma", 10), ("puansuppsayma", 10), ("puanseviyelevel", 7),
        ("puangorev1yaratik", 60), ("puanmod", 2),
    ];

    public static IEnumerable<TourStop> Stops()
    {
        const string menu = GameSetup.MenuScene;
        yield return new TourStop("main", menu, Fresh, _ => { });
        yield return new TourStop("main, rich", menu, Rich, _ => { });
        yield return new TourStop("characters", menu, Fresh, g => g.Press("nav.characters"));
        yield return new TourStop("characters, rich", menu, Rich, g => g.Press("nav.characters"));
        yield return new TourStop("character upgrade", menu, Fresh, g =>
        {
            g.Press("nav.characters");
            g.Press("character1.stat1.upgrade");
        });
        yield return new TourStop("character buy", menu, Fresh, g =>
        {
            g.Press("nav.characters");
            g.Press("karaktersatinalim1");
        });
        yield return new TourStop("maps", menu, Fresh, g => g.Press("nav.maps"));
        yield return new TourStop("maps, rich", menu, Rich, g => g.Press("nav.maps"));
        yield return new TourStop("companions", menu, Fresh, g => g.Press("nav.supports"));
        yield return new TourStop("companions, rich", menu, Rich, g => g.Press("nav.supports"));
        yield return new TourStop("shop", menu, Fresh, g => g.Press("nav.shop"));
        yield return new TourStop("credits", menu, Fresh, g => g.Press("nav.credits"));
        yield return new TourStop("levels", menu, Fresh, g => g.Press("nav.levels"));
        yield return new TourStop("settings", menu, Fresh, g => g.Press("anaekran.settings"));
        yield return new TourStop("quit", menu, Fresh, g => g.Press("anaekran.quit"));
    }
}
