using Taskiran.Autoplay;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>
/// The career pilot in the real menu, tapping the menu's own buttons: it claims what is complete, spends by its
/// rule, watches the offered adverts only in the profile that does, and starts the battle of its profile's mode.
/// </summary>
public class CareerMenuTests
{
    private const int MenuFrames = 60 * 180;

    /// <summary>
    /// 20 000 gold and a complete first mission (5 000): the claim, then attack steps of 4 000, 8 000 and 12 000
    /// (attack is the best value each time), then it saves: the next best, defence at 4 000, is more than the 1 000
    /// left. Then the battle of its mode.
    /// </summary>
    [Theory]
    [InlineData("no-adverts", 1f)]
    [InlineData("stone", 2f)]
    public void ItClaimsSpendsByItsRuleAndStartsTheBattleOfItsMode(string profile, float mode)
    {
        var p = Open(CareerProfile.Find(profile)!, ("puanaltin", 20000), ("puangorev1yaratik", 60), ("puangorev1maxoldurme", 50), ("puangorev1gold", 5000));

        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, MenuFrames));
        Assert.Equal(100, p.Store.GetFloat("puangorev1maxoldurme"));
        Assert.Equal(3, p.Store.GetFloat("puankarakterstrsayma"));
        Assert.Equal(0, p.Store.GetFloat("puankaraktersayma"));
        Assert.Equal(1000, p.Store.GetFloat("puanaltin"));
        Assert.Equal(mode, p.Store.GetFloat("puanmod"));
        // It watched nothing.
        Assert.Equal(0, p.Ads.Video.Shows);
        Assert.Equal(0, p.Store.GetFloat("puanreklam3"));
    }

    /// <summary>
    /// The profile that watches adverts takes all three offers, watching each to the end: ten thousand gold, five plain
    /// views for the free companion, and double gold for the battle it then starts.
    /// </summary>
    [Fact]
    public void TheAdvertProfileWatchesEveryOfferBeforeItPlays()
    {
        var p = Open(CareerProfile.Adverts);
        p.Ads.AutoLoad = true;
        p.AdvertLoads();

        Assert.True(p.Game.RunUntil(() =>
        {
            if (p.Ads.Video.IsShowing) p.Ads.Video.CompleteView();
            return p.Runtime.ActiveSceneName == GameSetup.BattleScene;
        }, MenuFrames));
        Assert.Equal(1, p.Store.GetFloat("puanreklam3"));
        Assert.Equal(5, p.Store.GetFloat("puanreklam"));
        Assert.Equal(2, p.Store.GetFloat("puansupportkayitdort"));
        Assert.Equal(1, p.Store.GetFloat("puanreklam2"));
        Assert.Equal(7, p.Ads.Video.Shows);
        Assert.Equal(1, p.Store.GetFloat("puanmod"));
    }

    /// <summary>Once the character it upgrades is finished and nothing else is left, it saves for the next character, buys and plays it.</summary>
    [Fact]
    public void WithNothingLeftToUpgradeItBuysTheNextCharacterAndPlaysItOnceItIsStronger()
    {
        var finished = new List<(string, float)>
        {
            ("puanaltin", 250000 + 8000), ("puankarakterstr", 3200), ("puankaraktersldrhizi", 3.5f), ("puankarakterdefans", 11),
        };
        foreach (var key in new[] { "puankarakterstrsayma", "puankaraktersldrhizisayma", "puankaraktersayma" }) finished.Add((key, 10));
        foreach (var n in new[] { "", "iki", "uc", "dort" }) finished.Add(("puansupportkayit" + n, 2));
        foreach (var key in new[] { "puansuppsayma", "puansuppsayma2", "puansuppsayma3", "puansuppsayma4" }) finished.Add((key, 10));
        var p = Open(CareerProfile.NoAdverts, finished.ToArray());

        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, MenuFrames));
        Assert.Equal(2, p.Store.GetFloat("puankarakterkayit"));
        // 8 000 left: one attack step of character 2, the best value of its first steps; character 1 still plays.
        Assert.Equal(1, p.Store.GetFloat("puankarakterstrsayma2"));
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
        Assert.Equal(0, p.Store.GetFloat("puankaraktersecim"));
    }

    private static MenuPlayer Open(CareerProfile profile, params (string Key, float Value)[] values)
    {
        MemoryProgressStore store = MenuPlayer.Returning(values);
        return MenuPlayer.Open(store, career: new CareerMenu(profile));
    }
}
