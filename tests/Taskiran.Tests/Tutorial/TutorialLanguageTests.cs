/*
 * Checks the tutorial's texts in both languages: the switch by button, the exact wording of the
 * labels and a stored language that is neither of the two. Dilsec1 selects Turkish and Dilsec2
 * English, and the labels follow one frame later, so a test has to run a frame between pressing
 * and reading. A fresh start is in English, which is why the English texts can be read without
 * pressing anything.
 */
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Tutorial;

public class TutorialLanguageTests
{
    [Fact]
    public void A_language_button_turns_every_label_over_on_the_next_frame()
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        // Copied into a list, so that it stays a fixed snapshot to compare with after the labels
        // have changed.
        var english = scene.LabelTexts().ToList();
        // Rules out empty labels first; otherwise a label that is filled only after the switch
        // would pass as translated.
        Assert.DoesNotContain("", english);

        scene.Tutorial.Dilsec1();
        // Directly after the press the labels are still English: the handler does not write them
        // itself, they are renewed when the next frame runs.
        Assert.Equal(english, scene.LabelTexts());
        game.Frames(1);

        var turkish = scene.LabelTexts().ToList();
        Assert.Equal("Dili Seciniz", scene.Label("dilsecme").Text);
        // Compared label by label, since two lists already differ when a single label does. The
        // index also finds the name in TutorialScene.LabelNames, so that list and LabelTexts must
        // keep the same order.
        for (var i = 0; i < english.Count; i++)
            Assert.True(english[i] != turkish[i], TutorialScene.LabelNames[i] + " did not change");

        scene.Tutorial.Dilsec2();
        game.Frames(1);
        Assert.Equal(english, scene.LabelTexts());
        // English is stored as 0, so switching back also has to undo what the Turkish button
        // saved.
        Assert.Equal(0f, game.Store.GetFloat("puandil"));
    }

    /// <summary>
    /// The texts are compared character by character, including spelling, capitals and missing
    /// spaces after full stops. Anyone who edits a text in the tutorial must make the same change
    /// here. Each row gives the label's name, then the Turkish and then the English text, while the
    /// test reads the English one first.
    /// </summary>
    [Theory]
    [InlineData("dilsecme", "Dili Seciniz", "Select Language")]
    [InlineData("ogreticibaslik", "Ögretici", "Trainer")]
    [InlineData("altin10kbaslik", "+10 Bin Altın", "+10.000 Gold")]
    [InlineData("yoldastext", "Bu butona tıklayarak yoldaş ekranını açabilirsin.", "By clicking this button, you can open the suport screen.")]
    [InlineData("haitaicbaslik", "Harita Bilgi", "Maps Information")]
    [InlineData("playbaslik", "Haydi Baslayalım", "So let's start")]
    [InlineData("playtext", "Bu butona tıklayarak oyuna başlayabilirsin.", "You can start the game by clicking this button.")]
    [InlineData("ogreticiyazi", "Öğreticiye hoş geldin,Oyun hakkında bilgi almak için öğreticiye başla!", "Welcome to the tutorial, start the tutorial to learn about the Game!")]
    [InlineData("missionsbaslik", "Görevler", "Missions")]
    [InlineData("missionsyazi", "Sol tarafta görevleri görebilirsin.Görevleri her bitirdiğinde yeni görevler eklenir.Bitirdiğin görevlerin üstüne tıklayarak altın kazanabilirsin!", "You can see the missions on the left side. Each time you complete the missions, new missions are added. You can earn gold by clicking on the missions you have finished!")]
    [InlineData("kataltinbaslik", "2 Kat Altın", "Double Gold")]
    [InlineData("kataltinyazi", "Reklam izleyerek oyunun içinde 2 katı altın kazanabilirsin.Her oyun başı yenilenir.", "You can earn double gold in the game by watching ads. Each game is renewed.")]
    [InlineData("altin10ktext", "Reklam izleyerek fazladan 10.000 altın kazanabilirsin.Her oyun başı yenilenir.", "You can earn an extra 10,000 gold by watching ads. Each game is renewed.")]
    [InlineData("yoldasbaslik", "Yoldaş Ekranı", "Support Screen")]
    [InlineData("yoldasicbaslik", "Yoldaş Bilgi", "Support Information")]
    [InlineData("yoldasictext", "Yoldaşlar karakterin dışında sana yardımcı olan varlıklardır.Aynı anda birden çok yoldaş açabilirsin.Her yoldaşın kendine özgü özelliği vardır.Yoldaşların özelliğine yoldaş ekranından bakabilirsin.Yoldaşların üstüne tıklayarak onları satın alabilir veye seçebilirsin.", "Supports are the assets that help you out of the character. You can open multiple comrades at the same time. Each comrade has its own unique feature. You can look at the feature of the comrades on the comrade screen.")]
    [InlineData("karakterbaslik", "Karakter Ekranı", "Character Screen")]
    [InlineData("karaktertext", "Bu butona tıklayarak karakter ekranını açabilirsin.", "By clicking this button, you can open the character screen.")]
    [InlineData("karaktericbaslik", "Karakter Bilgi", "Character Information")]
    [InlineData("karakterictext", "Buradan yeni karakter satın alabilir,geliştirebilirsin.Yalnızca tek bir karakterle oyuna girebilirsin.Karakterlerin üstüne tıklayarak onları satın alabilir veye seçebilirsin.", "Here you can buy new characters and develop them. You can enter the game with only one character. You can buy or select characters by clicking on them.")]
    [InlineData("haritabaslik", "Harita Ekranı", "Maps Screen")]
    [InlineData("haritatext", "Bu butona tıklayarak harita ekranını açabilirsin.", "You can open the map screen by clicking this button.")]
    [InlineData("haritaictext", "Buradan farklı haritalar satın alabilirsin.Her haritanın kendine ait özelliği var.Haritaların üstüne tıklayarak onları satın alabilir veye seçebilirsin.", "You can buy different maps here. Each map has its own feature. You can buy or select them by clicking on the maps.")]
    public void Labels_show_their_texts_as_written(string label, string turkish, string english)
    {
        var game = GameFixture.Start();
        var scene = TutorialScene.Load(game);
        // Read before any button is pressed, so this also covers the texts that the tutorial's
        // start puts in place.
        Assert.Equal(english, scene.Label(label).Text);

        // The handler is followed by a frame because the label would otherwise still hold the
        // English text.
        scene.Tutorial.Dilsec1();
        game.Frames(1);

        Assert.Equal(turkish, scene.Label(label).Text);
    }

    [Fact]
    public void A_language_value_other_than_zero_or_one_leaves_the_labels_alone()
    {
        // The labels are written only for 0 and 1. With 3 in the store neither language applies,
        // so they keep the empty text they were built with; falling back to English for unknown
        // values would make this test fail.
        var game = GameFixture.Start(store: new RecordingStore().With("puandil", 3));
        var scene = TutorialScene.Load(game);

        Assert.All(scene.LabelTexts(), t => Assert.Equal("", t));
    }
}
