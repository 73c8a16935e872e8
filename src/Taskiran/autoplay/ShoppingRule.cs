using Taskiran.Core;
using Taskiran.Menu;

namespace Taskiran.Autoplay;

/// <summary>
/// How the career pilot spends its gold, one purchase at a time:
/// <list type="bullet">
/// <item>it upgrades its newest character (the last one bought) and looks at what it lacks in companions;</item>
/// <item>of the next step of each of that character's statistics, each companion not owned and the next step of each
///   owned companion, it wants the one that adds the most <see cref="Strength"/> per gold;</item>
/// <item>once none of those is left, it wants the next character of the shop;</item>
/// <item>it buys what it wants when its gold covers the price, and otherwise saves for it (nothing else meanwhile);</item>
/// <item>it plays its strongest owned character; maps are never bought.</item>
/// </list>
/// It reads the game-wide values only.
/// </summary>
public static class ShoppingRule
{
    /// <summary>What the rule wants next, affordable or not; null once everything is bought.</summary>
    public static Purchase? Wanted()
    {
        var newest = Newest();
        var now = Strength.Of(newest);
        var before = now.Value;
        Purchase? best = null;
        void Consider(Purchase p)
        {
            if (p.Gain <= 0) return;
            if (best is not { } b || p.ValuePerGold > b.ValuePerGold) best = p;
        }

        for (var s = 0; s < 3; s++)
            if (newest.Counts[s]() < GelistirmeAdimi.UstSinir)
                Consider(new Purchase(PurchaseKind.Step, newest.Number, s, newest.Prices[s](), now.WithStat(s, newest.Steps[s]).Value - before));
        foreach (var c in CompanionHoldings.All)
        {
            if (!c.Owned())
                Consider(new Purchase(PurchaseKind.Companion, c.Number, 0, c.ShopPrice, now.WithCompanion(c.Number, c.Bonus()).Value - before));
            else if (c.Count() < GelistirmeAdimi.UstSinir)
                Consider(new Purchase(PurchaseKind.CompanionStep, c.Number, 0, c.Price(), now.WithCompanion(c.Number, c.Bonus() + c.Step).Value - before));
        }
        if (best != null) return best;
        var next = newest.Number + 1;
        return next <= CharacterHoldings.All.Length
            ? new Purchase(PurchaseKind.Character, next, 0, CharacterHoldings.ShopPrices[next - 1], 0)
            : null;
    }

    /// <summary>What to buy now: the wanted purchase when the balance covers it, else null (saving).</summary>
    public static Purchase? Affordable() => Wanted() is { } p && gold.altin >= p.Price ? p : null;

    /// <summary>The owned character with the highest strength (1 … 5).</summary>
    public static int Strongest()
    {
        var best = 1;
        var bestValue = float.MinValue;
        foreach (var c in CharacterHoldings.All)
        {
            if (!c.Owned()) continue;
            var v = Strength.Of(c).Value;
            if (v > bestValue)
            {
                bestValue = v;
                best = c.Number;
            }
        }
        return best;
    }

    private static CharacterHoldings Newest()
    {
        var newest = CharacterHoldings.All[0];
        foreach (var c in CharacterHoldings.All)
            if (c.Owned()) newest = c;
        return newest;
    }
}
