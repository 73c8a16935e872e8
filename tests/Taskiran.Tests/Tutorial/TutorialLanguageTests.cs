using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Tutorial;

public class TutorialLanguageTests
{
    [Fact]
    public void A_language_button_turns_every_label_over_on_the_next_frame()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        var english = scene.LabelTexts().ToList();
        Assert.DoesNotContain("", english);

        scene.Tutorial.Dilsec1();
        Assert.Equal(english, scene.LabelTexts());
        game.Frames(1);

        var turkish = scene.LabelTexts().ToList();
        Assert.Equal("Dili Seciniz", scene.Label("dilsecme").Text);
        for (var i = 0; i < english.Count; i++)
            Assert.True(english[i] != turkish[i], TutorialScene.LabelNames[i] + " did not change");

        scene.Tutorial.Dilsec2();
        game.Frames(1);
        Assert.Equal(english, scene.LabelTexts());
        Assert.Equal(0f, game.Store.GetFloat("puandil"));
    }

    [Theory]
    [InlineData("dilsecme", "Dili Seciniz", "Select Language")]
    [InlineData("ogreticibaslik", "Ögretici", "Trainer")]
    [InlineData("altin10kbaslik", "+10 Bin Altın", "+10.000 Gold")]
    [InlineData("yoldastext", "Bu butona tıklayarak yoldaş ekranını açabilirsin.", "By clicking this button, you can open the suport screen.")]
    [InlineData("haitaicbaslik", "Harita Bilgi", "Maps Information")]
    [InlineData("playbaslik", "Haydi Baslayalım", "So let's start")]
    [InlineData("playtext", "Bu butona tıklayarak oyuna başlayabilirsin.", "You can start the game by clicking this button.")]
    public void Labels_show_their_texts_as_written(string label, string turkish, string english)
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        Assert.Equal(english, scene.Label(label).Text);

        scene.Tutorial.Dilsec1();
        game.Frames(1);

        Assert.Equal(turkish, scene.Label(label).Text);
    }

    [Fact]
    public void The_long_turkish_texts_keep_their_letters_and_spelling()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        scene.Tutorial.Dilsec1();
        game.Frames(1);

        Assert.StartsWith("Öğreticiye hoş geldin,Oyun", scene.Label("ogreticiyazi").Text);
        Assert.EndsWith("satın alabilir veye seçebilirsin.", scene.Label("yoldasictext").Text);
        Assert.EndsWith("satın alabilir veye seçebilirsin.", scene.Label("karakterictext").Text);
        Assert.EndsWith("satın alabilir veye seçebilirsin.", scene.Label("haritaictext").Text);
    }

    [Fact]
    public void A_language_value_other_than_zero_or_one_leaves_the_labels_alone()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puandil", 3));
        var scene = TutorialScene.Load(game);

        Assert.All(scene.LabelTexts(), t => Assert.Equal("", t));
    }
}
