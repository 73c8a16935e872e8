using Taskiran.Autoplay;
using Taskiran.Core;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Autoplay;

/// <summary>
/// The career pilot's spending rule on prepared holdings: the best strength per gold among the newest character's
/// steps and the companions, the next character once nothing else is left, and saving while the price is not covered.
/// </summary>
public class ShoppingRuleTests
{
    public enum Holdings
    {
        /// <summary>A fresh store's records: nothing bought.</summary>
        Fresh,
        /// <summary>Character 1's attack finished (3 200), nothing else.</summary>
        AttackDone,
        /// <summary>Character 1 finished, no companion.</summary>
        CharacterDone,
        /// <summary>Character 1 finished, every companion owned and finished.</summary>
        AllDone,
        /// <summary>Every character and every companion owned and finished.</summary>
        Everything,
    }

    /// <summary>
    /// Fresh: attack, 825 strength for 4 000, beats defence (50) and speed (22). Attack done: defence (800 for 4 000)
    /// beats speed (352). Character done: the gold companion (a tenth of 23 520 for 50 000) beats the 150 000 ones.
    /// </summary>
    [Theory]
    [InlineData(Holdings.Fresh, PurchaseKind.Step, 1, CharacterHoldings.Attack, 4000f)]
    [InlineData(Holdings.AttackDone, PurchaseKind.Step, 1, CharacterHoldings.Defence, 4000f)]
    [InlineData(Holdings.CharacterDone, PurchaseKind.Companion, 4, 0, 50000f)]
    [InlineData(Holdings.AllDone, PurchaseKind.Character, 2, 0, 250000f)]
    public void ItWantsTheBestValueAndTheNextCharacterLast(Holdings holdings, PurchaseKind kind, int number, int stat, float price)
    {
        Arrange(holdings);
        var wanted = ShoppingRule.Wanted();
        Assert.NotNull(wanted);
        Assert.Equal((kind, number, stat, price), (wanted.Value.Kind, wanted.Value.Number, wanted.Value.Stat, wanted.Value.Price));
    }

    [Fact]
    public void WithEverythingBoughtItWantsNothing()
    {
        Arrange(Holdings.Everything);
        Assert.Null(ShoppingRule.Wanted());
    }

    /// <summary>It buys only what the balance covers, a balance equal to the price included; short of it, it saves.</summary>
    [Theory]
    [InlineData(3999f, false)]
    [InlineData(4000f, true)]
    [InlineData(1000000f, true)]
    public void ItBuysWhenTheBalanceCoversThePriceAndSavesOtherwise(float balance, bool buys)
    {
        Arrange(Holdings.Fresh);
        gold.altin = balance;
        Assert.Equal(buys, ShoppingRule.Affordable() != null);
    }

    /// <summary>A newly bought character plays only once it is stronger than the finished one.</summary>
    [Theory]
    [InlineData(500f, 1)]
    [InlineData(8500f, 2)]
    public void ItPlaysItsStrongestOwnedCharacter(float secondAttack, int strongest)
    {
        Arrange(Holdings.AllDone);
        karaktersatinalma.karakterkayit = 2;
        (karakter2.karakterstr2, karakter2.karaktersldrhizi2, karakter2.karakterdefans2) = (secondAttack, 4, 15);
        Assert.Equal(strongest, ShoppingRule.Strongest());
    }

    private static void Arrange(Holdings holdings)
    {
        GameFixture.Start();
        (karakter1str.karakterstr, karakter1str.karaktersldrhizi, karakter1str.karakterdefans) = (200, 2.5f, 1);
        karakter1str.karakterstrgold = karakter1str.karaktersldrhizigold = karakter1str.karakterdefansgold = 4000;
        (support1.suppstr, support2.suppdefans, support3.suppsldrhizi, support4.suppozellikgold) = (10, 10, 10, 10);
        support1.suppgold = support2.suppgold2 = support3.suppgold3 = support4.suppgold4 = 5000;
        if (holdings == Holdings.Fresh) return;
        (karakter1str.karakterstr, karakter1str.karakterstrsayma) = (3200, 10);
        if (holdings == Holdings.AttackDone) return;
        (karakter1str.karaktersldrhizi, karakter1str.karakterstrsldrhizisayma) = (3.5f, 10);
        (karakter1str.karakterdefans, karakter1str.karakterdefanssayma) = (11, 10);
        if (holdings == Holdings.CharacterDone) return;
        supportsatin.supportkayit = supportsatin.supportkayitiki = supportsatin.supportkayituc = supportsatin.supportkayitdort = 2;
        support1.suppsayma = support2.suppsayma2 = support3.suppsayma3 = support4.suppsayma4 = 10;
        if (holdings == Holdings.AllDone) return;
        karaktersatinalma.karakterkayit = karaktersatinalma.karakterkayitiki = karaktersatinalma.karakterkayituc = karaktersatinalma.karakterkayitdort = 2;
        karakter2.karakterstrsayma2 = karakter2.karakterstrsldrhizisayma2 = karakter2.karakterdefanssayma2 = 10;
        karakter3.karakterstrsayma3 = karakter3.karakterstrsldrhizisayma3 = karakter3.karakterdefanssayma3 = 10;
        karakter4.karakterstrsayma4 = karakter4.karakterstrsldrhizisayma4 = karakter4.karakterdefanssayma4 = 10;
        karakter5.karakterstrsayma5 = karakter5.karakterstrsldrhizisayma5 = karakter5.karakterdefanssayma5 = 10;
    }
}
