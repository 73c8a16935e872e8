/*
 * Opens upgrade popups in the menu and compares the value now, the value after the next step and
 * the text at the last step. Gold and progress come from the store that MenuPlayer.Returning
 * builds, and the tests then press their way from the screen to the row and the popup. Values are
 * compared as text, so a change in formatting fails just as a wrong number does.
 */
using Taskiran.Platform.Settings;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The upgrade popup shows the value now and after the next step, written as the statistic's own label writes it.</summary>
public class UpgradePreviewTests
{
    /// <summary>
    /// The three numbers of a row lie one step apart, as in 200, 500, 800 with a step of 300.
    /// Spacing and decimals belong to the expectation: companion1 writes +%10, while companion3
    /// writes +% 10.0.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Statistics() => new()
    {
        // screen, row that opens the popup, popup, now, after, after a bought step
        { "nav.characters", "character1.stat0.upgrade", "karakter1strupgrade", "200", "500", "800" },
        { "nav.characters", "character1.stat1.upgrade", "karakter1sldrhiziupgrade", "2.5", "2.6", "2.7" },
        { "nav.characters", "character1.stat2.upgrade", "karakter1defansupgrade", "1", "2", "3" },
        { "nav.characters", "character4.stat0.upgrade", "karakter4strupgrade", "2000", "5000", "8000" },
        { "nav.supports", "companion1.bonus.upgrade", "support1upgrade", "+%10", "+%15", "+%20" },
        { "nav.supports", "companion3.bonus.upgrade", "support3upgrade", "+% 10.0", "+% 15.0", "+% 20.0" },
        { "nav.supports", "companion4.bonus.upgrade", "support4upgrade", "+% 10", "+% 11", "+% 12" },
    };

    [Theory]
    [MemberData(nameof(Statistics))]
    public void ThePopupShowsTheValueNowAndAfterTheNextStep(string screen, string row, string popup, string now, string after, string later)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 100000)));
        p.Press(screen);
        p.Press(row);
        Assert.Equal(now, p.Text(popup + ".value"));
        Assert.Equal(after, p.Text(popup + ".next"));
        Assert.False(p.Shown(popup + ".next.max"));

        // Buying moves the pair on by one step: the former next value becomes the current one. For
        // the first row, 200 and 500 turn into 500 and 800.
        p.Press(popup + ".upgrade");
        Assert.Equal(after, p.Text(popup + ".value"));
        Assert.Equal(later, p.Text(popup + ".next"));
    }

    [Theory]
    [InlineData(InterfaceLanguage.English, "Now", "After upgrade", "Max Upgrade")]
    [InlineData(InterfaceLanguage.Turkish, "Şimdi", "Geliştirince", "Azami Seviye")]
    public void AtTheLastStepTheAfterSideReadsMaxUpgradeInEitherLanguage(InterfaceLanguage language, string nowCaption, string afterCaption, string max)
    {
        // Nine steps are already bought: 200 + 9 * 300 = 2900. That leaves one more, which brings
        // the value to 3200.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 999999), ("puankarakterstrsayma", 9), ("puankarakterstr", 2900)));
        p.Runtime.Services.UserSettings.Language = language;
        p.Press("nav.characters");
        p.Press("character1.stat0.upgrade");
        Assert.Equal(nowCaption, p.Text("karakter1strupgrade.now.caption"));
        Assert.Equal(afterCaption, p.Text("karakter1strupgrade.next.caption"));
        Assert.Equal("3200", p.Text("karakter1strupgrade.next"));

        p.Press("karakter1strupgrade.upgrade");
        Assert.Equal("3200", p.Text("karakter1strupgrade.value"));
        // Once the tenth step is bought there is no next value, so its label is hidden and the max
        // label takes its place.
        Assert.False(p.Shown("karakter1strupgrade.next"));
        Assert.True(p.Shown("karakter1strupgrade.next.max"));
        Assert.Equal(max, p.Text("karakter1strupgrade.next.max"));
    }
}
