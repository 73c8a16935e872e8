using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// The battle HUD's words in the interface language: every counter's caption, the mode panel's heading and the level
/// badge, in both modes, from the first frame and after the language is changed during the battle.
/// </summary>
public class HudWordsTests
{
    [Theory]
    [InlineData(1, InterfaceLanguage.English, "Waves", "Wave 1", "Level 4")]
    [InlineData(1, InterfaceLanguage.Turkish, "Dalgalar", "Dalga 1", "Seviye 4")]
    [InlineData(2, InterfaceLanguage.English, "Stone", "Wave 1", "Level 6")]
    [InlineData(2, InterfaceLanguage.Turkish, "Taş", "Dalga 1", "Seviye 6")]
    public void EveryCounterAndTheLevelBadgeSpeakTheInterfaceLanguage(int mode, InterfaceLanguage language, string barCaption,
        string heading, string badge)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode), ("puanseviyelevel", 4), ("puanmetinseviyelevel", 6)));
        p.Runtime.Services.UserSettings.Language = language;
        p.Game.Frames(2);
        var turkish = language == InterfaceLanguage.Turkish;
        var panel = mode == 1 ? "wave.panel" : "stone.panel";
        Assert.Equal(
            (turkish ? "Altın" : "Gold", turkish ? "Can" : "Health", turkish ? "Puan" : "Score", barCaption, heading, badge),
            (Text(p, "gold.caption"), Text(p, "health.caption"), Text(p, panel + ".score.caption"),
                Text(p, mode == 1 ? "ProgressBar.caption" : "stone.health.caption"), Text(p, mode == 1 ? "wavewriter" : "metinwavewriter"),
                Text(p, "mainseviye")));

        // Changed on the settings screen while the battle runs: the words follow at once, the numbers stay.
        p.Runtime.Services.UserSettings.Language = turkish ? InterfaceLanguage.English : InterfaceLanguage.Turkish;
        p.Game.Frames(1);
        var number = badge[(badge.LastIndexOf(' ') + 1)..];
        Assert.Equal((turkish ? "Gold" : "Altın", (turkish ? "Level " : "Seviye ") + number),
            (Text(p, "gold.caption"), Text(p, "mainseviye")));
    }

    private static string Text(BattlePlayer p, string name) => p.Object(name).Get<Label>()!.Text;
}
