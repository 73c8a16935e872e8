namespace Taskiran.Autoplay;

/// <summary>Something the shopping rule wants: what (character or companion number, statistic), its price and the strength it adds.</summary>
public readonly record struct Purchase(PurchaseKind Kind, int Number, int Stat, float Price, float Gain)
{
    public float ValuePerGold => Price > 0 ? Gain / Price : float.PositiveInfinity;
}
