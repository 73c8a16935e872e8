/*
 * Opens the level carousel with a stored level and reads its twenty cards by name. The expected
 * health figures come from EnemyTuning, so a change of tuning moves card and expectation together.
 * Whole writes a health in the cards' format, Icon reads the mark beside a level's state, and
 * Buttons searches a card for anything to press.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The level carousel's cards: each says what is new about its level, and none offers anything to press.</summary>
public class LevelCardTests
{
    [Fact]
    public void EveryLevelSaysWhatIsNewAboutItEvenWhereLevelsShareALook()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanseviyelevel", 3)));
        p.Press("nav.levels");

        // The two lines are joined because only the pair has to be unique; either line may repeat
        // on another card.
        var lines = Enumerable.Range(1, 20).Select(n => p.Text("level" + n + ".new") + " | " + p.Text("level" + n + ".bosshealth")).ToList();
        Assert.Equal(20, lines.Distinct().Count());
        // Levels 2 to 5 share the slimes' look; each card gives its own level's foes' health, which grows from one to the next.
        var foes = Enumerable.Range(2, 4).Select(n => Taskiran.Scenes.Battle.EnemyTuning.For(n).CommonA.Health).ToList();
        // Zip sets each level beside the next, so four healths give the pairs 2-3, 3-4 and 4-5,
        // and each has to grow strictly.
        Assert.True(foes.Zip(foes.Skip(1)).All(pair => pair.Second > pair.First), "the slimes' levels should grow: " + string.Join(", ", foes));
        Assert.Equal(foes.Select(h => "Foe health " + Whole(h)), Enumerable.Range(2, 4).Select(n => p.Text("level" + n + ".new")));
        Assert.Equal("Boss health " + Whole(Taskiran.Scenes.Battle.EnemyTuning.For(1).Boss.Health), p.Text("level1.bosshealth"));
        Assert.Equal("Your first battle", p.Text("level1.new"));
        Assert.Equal("New foes: Brutes and a rare kind", p.Text("level11.new"));
    }

    [Theory]
    [InlineData(InterfaceLanguage.English, "Completed", "Up next", "Locked", "Foe health ")]
    [InlineData(InterfaceLanguage.Turkish, "Tamamlandı", "Sıradaki", "Kilitli", "Düşman canı ")]
    public void TheStateOfALevelIsALineWithAMarkNotAButton(InterfaceLanguage language, string done, string next, string ahead, string foeHealth)
    {
        // With 2 stored, level 1 is behind the player, level 2 is next and level 3 still ahead, so
        // three cards show all three states.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanseviyelevel", 2)));
        p.Runtime.Services.UserSettings.Language = language;
        p.Press("nav.levels");

        Assert.Equal((done, next, ahead), (p.Text("level1.state"), p.Text("level2.state"), p.Text("level3.state")));
        Assert.Equal(("icon.check", "icon.star", "icon.lock"),
            (Icon(p, "level1"), Icon(p, "level2"), Icon(p, "level3")));
        Assert.Equal(foeHealth + Whole(Taskiran.Scenes.Battle.EnemyTuning.For(2).CommonA.Health), p.Text("level2.new"));
        for (var n = 1; n <= 20; n++) Assert.Empty(Buttons(p.Object("level" + n)));
    }

    /// <summary>A health as the cards write it: a whole number, no grouping.</summary>
    private static string Whole(float health) => health.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);

    private static string Icon(MenuPlayer p, string level) => p.Object(level + ".state.icon").Require<UiImage>().Sprite;

    /// <summary>
    /// Goes through the object itself and then its children at any depth, so a button nested deep
    /// inside a card is found too.
    /// </summary>
    private static IEnumerable<Button> Buttons(GameObject o)
    {
        if (o.Get<Button>() is { } b) yield return b;
        for (var i = 0; i < o.ChildCount; i++)
            foreach (var x in Buttons(o.GetChild(i))) yield return x;
    }
}
