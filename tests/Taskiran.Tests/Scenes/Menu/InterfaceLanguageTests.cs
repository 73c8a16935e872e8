/*
 * Switches the interface language in a running menu or battle and checks that the labels follow.
 * The sweeping tests choose Turkish through Speak, run some frames and expect Untranslated to
 * return nothing; the others compare exact texts or change the language with the tutorial's
 * buttons. The language lives in the runtime's UserSettings, apart from the progress store.
 * TurkishTexts.Table, keyed by the English text, is what both the sweep and the check of the
 * numbered places go by.
 */
using Taskiran.Platform;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The interface language: every text of the game's own in Turkish and in English, following the setting.</summary>
public class InterfaceLanguageTests
{
    /// <summary>Texts that read the same in both languages: names, the title, symbols.</summary>
    private static readonly HashSet<string> SameInBoth = Same();

    /// <summary>The title, the names, the two language names, and the keys' and pad buttons' own names (as printed on them).</summary>
    private static HashSet<string> Same()
    {
        var same = new HashSet<string>(StringComparer.Ordinal)
        {
            "TAŞKIRAN", "Taşçı", "Okçu", "Pars", "Simyacı", "Ninja", "Şahin", "Kaplumbağa", "Arı", "Baykuş", "Türkçe", "English",
        };
        // New bindings hold the default names, so a scene with rebound controls could show names
        // that this set lacks.
        var controls = new ControlBindings();
        // Each action gives its first key, second key and pad button. A name the table translates
        // is left out, since exempting it would let its English form pass the sweep.
        foreach (var a in ControlBindings.Actions)
            foreach (var name in new[] { controls.Key(a), controls.SecondKey(a), controls.PadButton(a) })
                if (!Taskiran.Scenes.Texts.TurkishTexts.Table.ContainsKey(name)) same.Add(name);
        return same;
    }

    /// <summary>
    /// Sets the language before MarkChanged, so whatever reacts to the change already finds the new
    /// value.
    /// </summary>
    private static void Speak(GameRuntime rt, InterfaceLanguage language)
    {
        rt.Services.UserSettings.Language = language;
        rt.Services.UserSettings.MarkChanged();
    }

    /// <summary>Every label the scene holds, shown or not, whose text still reads as its English source.</summary>
    private static List<string> Untranslated(GameRuntime rt)
    {
        var left = new List<string>();
        foreach (var o in rt.Objects)
        {
            var label = o.Get<Label>();
            if (label is not { Translatable: true }) continue;
            // Texts without a letter, such as "4000" or "5/5", have nothing to translate and are
            // passed over, as are the names in SameInBoth and the bonuses that start with "+%".
            var shown = label.Text;
            if (!shown.Any(char.IsLetter) || SameInBoth.Contains(shown) || shown.StartsWith("+%", StringComparison.Ordinal)) continue;
            // English the table knows is still on show, or a text was shown exactly as given with no Turkish for it.
            var table = Taskiran.Scenes.Texts.TurkishTexts.Table;
            // The && binds first, so the look into the table's values only qualifies the second
            // case: a source that is itself some entry's Turkish is let through. An entry whose
            // Turkish equals its English is caught by the first case, so such a text has to be in
            // SameInBoth.
            if (table.ContainsKey(shown) || shown == label.Source && !table.Values.Contains(shown))
                left.Add(o.Name + ": " + shown);
        }
        return left;
    }

    public static TheoryData<string> Stores => new() { "fresh", "returning", "rich" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void WithTurkishChosenNoTextOfTheMenuStaysEnglish(string kind)
    {
        // What the labels say depends on progress, hence three stores. Null gives the new player's
        // menu; the rich one has a companion and a character owned, double gold on, the
        // ten-thousand offer taken, a statistic finished at 10 steps and the first mission
        // complete with 60 kills of 50.
        var store = kind switch
        {
            "fresh" => null,
            "returning" => MenuPlayer.Returning(("puanaltin", 10)),
            _ => MenuPlayer.Returning(("puanaltin", 2_000_000), ("puansupportkayitdort", 2), ("puankarakterkayit", 2), ("puanreklam2", 1),
                ("puanreklam3", 1), ("puankarakterstrsayma", 10), ("puangorev1yaratik", 60)),
        };
        var p = MenuPlayer.Open(store);
        Speak(p.Runtime, InterfaceLanguage.Turkish);
        p.Game.Frames(2);
        Assert.Empty(Untranslated(p.Runtime));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void WithTurkishChosenNoTextOfTheBattleStaysEnglish(float mode)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode)));
        Speak(p.Runtime, InterfaceLanguage.Turkish);
        p.Game.Frames(3);
        Assert.Empty(Untranslated(p.Runtime));
    }

    [Fact]
    public void TheRulesEnglishOnlyTextsAreWrittenAsQuotedInEnglishAndTranslatedInTurkish()
    {
        // The stored 4 brings out "Level 4" and the 10 steps "Max Upgrade"; the mission lines come
        // from counters still at 0.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanseviyelevel", 4), ("puankarakterstrsayma", 10), ("puanmod", 1)));
        var checks = new (string Label, string English, string Turkish)[]
        {
            ("mainseviye", "Level 4", "Seviye 4"),
            ("character1.stat0.price.amount", "Max Upgrade", "Azami Seviye"),
            ("reklamOnOff", "OFF", "KAPALI"),
            ("mission1.task", " Kill 50 Enemies", " 50 Düşman Öldür"),
            ("mission1.progress", " You've killed 0", " Öldürülen: 0"),
            ("mission3.task", " Complete 5 Waves", " 5 Dalga Tamamla"),
            ("mission4.progress", " You've Destroyed 0", " Yok edilen: 0"),
        };
        // English comes twice to test the way back: a label that lost its English source when
        // translated would pass two rounds and fail the third.
        foreach (var language in new[] { InterfaceLanguage.English, InterfaceLanguage.Turkish, InterfaceLanguage.English })
        {
            Speak(p.Runtime, language);
            p.Game.Frames(1);
            foreach (var (label, english, turkish) in checks)
                Assert.Equal(language == InterfaceLanguage.English ? english : turkish, p.Text(label));
        }
    }

    [Fact]
    public void TheVictoryLineFollowsTheLanguage()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", 4)));
        p.Game.Frames(2);
        var label = p.Object("seviyekac").Get<Label>()!;
        // The line names the level before the stored one, so a stored 4 reads as 3. After Speak
        // the same label is read with no frame in between, so its text has to follow at once.
        Assert.Equal("Level 3 Completed", label.Text);
        Speak(p.Runtime, InterfaceLanguage.Turkish);
        Assert.Equal("Seviye 3 Tamamlandı", label.Text);
    }

    [Fact]
    public void EnglishIsTheDefaultAndALanguageChosenOnTheTutorialBecomesTheInterfacesWhileTheTutorialStaysUnsaved()
    {
        var p = MenuPlayer.Open();
        Assert.Equal(InterfaceLanguage.English, p.Runtime.Services.UserSettings.Language);
        Assert.Equal("Characters", p.Text("nav.characters.caption"));
        // Taken before the press, so the test also proves that the button announces the change and
        // does not merely set the language.
        var version = p.Runtime.Services.UserSettings.Version;

        p.Press("ogretici_dil.tr");

        Assert.Equal(InterfaceLanguage.Turkish, p.Runtime.Services.UserSettings.Language);
        Assert.True(p.Runtime.Services.UserSettings.Version > version);
        Assert.Equal("Karakterler", p.Text("nav.characters.caption"));
        Assert.Equal("Dili Seciniz", p.Text("dilsecme"));
        Assert.DoesNotContain(p.Store.Keys, k => k.Contains("dil", StringComparison.Ordinal));

        // The tutorial keeps its own language: back to English on its panel, the interface follows too.
        p.Press("ogretici_dil.en");
        Assert.Equal("Select Language", p.Text("dilsecme"));
        Assert.Equal("Characters", p.Text("nav.characters.caption"));
    }

    [Fact]
    public void WithTheInterfaceInTurkishAPendingTutorialStillStartsInEnglishUntilALanguageIsPressed()
    {
        var p = MenuPlayer.Open();
        Speak(p.Runtime, InterfaceLanguage.Turkish);
        p.Game.Frames(1);
        // The panel's title and its continue caption go by the tutorial's own language, which the
        // setting does not touch; the navigation caption below goes by the setting.
        Assert.Equal("Select Language", p.Text("dilsecme"));
        Assert.Equal("Continue", p.Text("ogretici_dil.continue.caption"));
        Assert.Equal("Karakterler", p.Text("nav.characters.caption"));
    }

    [Fact]
    public void EveryTurkishTextKeepsThePlacesOfItsEnglishForWhatIsPutIn()
    {
        // The places are sorted because word order may differ between the languages: "{1} of {0}"
        // and "{0} / {1}" both give "{0},{1}". Repeats are kept, so their number has to match too.
        static string Places(string text) =>
            string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal));
        var table = Taskiran.Scenes.Texts.TurkishTexts.Table;
        // Without one English text that has a place, the comparison below would only compare empty
        // strings and prove nothing.
        Assert.Contains(table.Keys, k => Places(k).Length > 0);
        Assert.All(table, entry => Assert.Equal(Places(entry.Key), Places(entry.Value)));
    }
}
