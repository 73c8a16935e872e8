/*
 * Drives three labels through a switch of language and back, using a small table as the
 * interface's text source. Two labels follow the table and the third opts out. The texts are read
 * straight after each switch, with no setter or frame in between, so a label has to notice the new
 * language by itself.
 */
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

/// <summary>Labels through the interface language's table: whole texts, a composite's parts, a change of language.</summary>
public class LabelTranslationTests
{
    private sealed class Table : ITextTable
    {
        public int Language { get; set; }

        public string Translate(string text) => Language == 1 && Words.TryGetValue(text, out var t) ? t : text;

        /// <summary>
        /// The keys keep their spaces because a composite's prefix and suffix are looked up as
        /// separate texts, without the number.
        /// </summary>
        private static readonly Dictionary<string, string> Words = new() { ["Play"] = "Oyna", ["Level "] = "Seviye ", [" Done"] = " Bitti" };
    }

    [Fact]
    public void Texts_and_the_parts_around_a_number_follow_the_language_and_an_opted_out_label_keeps_its_own()
    {
        var table = new Table();
        Label play = null!, level = null!, own = null!;
        var world = TestWorld.WithScene(w =>
        {
            w.Runtime.Ui.Texts = table;
            play = w.Create("play").Add<Label>();
            level = w.Create("level").Add<Label>();
            own = w.Create("own").Add<Label>();
            own.Translatable = false;
        });
        play.Text = "Play";
        level.SetComposite("Level ", 3f, "F0", " Done");
        own.Text = "Play";
        Assert.Equal(("Play", "Level 3 Done", "Play"), (play.Text, level.Text, own.Text));

        table.Language = 1;
        Assert.Equal(("Oyna", "Seviye 3 Bitti", "Play"), (play.Text, level.Text, own.Text));
        level.SetComposite("Level ", 4f, "F0", " Done");
        Assert.Equal("Seviye 4 Bitti", level.Text);
        // The source stays the untranslated key, which is what lets the label return to "Play"
        // below.
        Assert.Equal("Play", play.Source);

        table.Language = 0;
        Assert.Equal(("Play", "Level 4 Done"), (play.Text, level.Text));
        world.Frame();
    }
}
