using System.Numerics;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Desktop.Text;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// Every text of every screen and popup of both scenes, in both languages, drawn as the game draws it (the battle's
/// over all five maps): each reaches 4.5 : 1 against the tenth of the pixels behind it that contrast least with it
/// (3 : 1 for titles of 36 px and more), is at least 22 px in the 1920 × 1080 design space, is neither cut by the
/// window's edge nor partly covered, nor runs into another text; and the tour leaves no label of either scene unseen.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class ContrastTests(ArtCanvas canvas)
{
    private static readonly Vector2 Reference = new(1920, 1080);

    public static TheoryData<InterfaceLanguage> Languages() => new() { InterfaceLanguage.English, InterfaceLanguage.Turkish };

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_menu_is_legible(InterfaceLanguage language) =>
        Check(MenuTour.Stops(), language, GameSetup.MenuScene);

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_battle_is_legible_over_every_map(InterfaceLanguage language) =>
        Check(Enumerable.Range(0, 5).SelectMany(BattleTour.Stops), language, GameSetup.BattleScene);

    /// <summary>In the narrowest and the widest window the texts keep clear of the edges and of one another.</summary>
    [WindowTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void No_text_is_cut_off_or_covered_in_other_window_shapes(int width, int height)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var text = new TextRenderer();
        var reader = new FrameReader(canvas, text);
        var problems = new List<string>();
        foreach (var stop in MenuTour.Stops().Concat(BattleTour.Stops(0)))
        {
            var readings = Visit(reader, text, stop, InterfaceLanguage.Turkish, new Vector2(width, height), out _);
            problems.AddRange(readings.Where(r => r.Problem is { } p && !p.StartsWith("smaller", StringComparison.Ordinal)).Select(r => r.ToString()));
        }
        Assert.True(problems.Count == 0, $"{problems.Count} texts at {width}x{height}:\n" + string.Join("\n", problems));
    }

    private void Check(IEnumerable<TourStop> stops, InterfaceLanguage language, string scene)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var text = new TextRenderer();
        var reader = new FrameReader(canvas, text);
        var failures = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var everyLabel = new HashSet<string>(StringComparer.Ordinal);
        foreach (var stop in stops)
        {
            var readings = Visit(reader, text, stop, language, Reference, out var labels);
            everyLabel.UnionWith(labels.Select(Family));
            foreach (var r in readings)
            {
                seen.Add(Family(r.Name));
                if (!r.Legible) failures.Add(r.ToString());
            }
        }
        var unseen = everyLabel.Except(seen).Except(NeverShown).Order(StringComparer.Ordinal).ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} texts of {scene} in {language} fall short:\n" + string.Join("\n", failures.Distinct()));
        Assert.True(unseen.Count == 0, $"the tour never showed {unseen.Count} labels of {scene}: " + string.Join(", ", unseen));
    }

    /// <summary>Labels the rules never show: the stone mode's wave banner stays hidden for the whole battle.</summary>
    private static readonly string[] NeverShown = ["metinwaves"];

    /// <summary>Labels made as a numbered set (the damage numbers) count as one: one of them seen is the set seen.</summary>
    private static string Family(string name) => FrameReader.Family(name);

    /// <summary>Opens the stop's game, goes there as the player does, and reads its frame; also names every label the scene has.</summary>
    private static List<TextReading> Visit(FrameReader reader, TextRenderer text, TourStop stop, InterfaceLanguage language, Vector2 window,
        out List<string> labels)
    {
        var game = TourGame.Open(stop.Scene, language, window, 7, stop.Store);
        stop.Reach(game);
        game.Frames(stop.Settle);
        labels = [];
        // Every label with something to say, shown or not (one that is empty wherever the tour goes says nothing).
        foreach (var o in game.Runtime.Objects)
            if (o.IsAlive && o.Get<Label>() is { Text.Length: > 0 } && o.Get<UiRect>()?.Canvas != null) labels.Add(o.Name);
        using var renderer = new FrameRenderer(text, null, null);
        var name = stop.Name + (language == InterfaceLanguage.Turkish ? ", Turkish" : "");
        return reader.Read(game.Runtime, renderer, name);
    }
}
