namespace Taskiran.Autoplay;

/// <summary>
/// The career pilot's rough measure of a character with its companions: damage per second (attack × shots per
/// second, each raised by its companion), times 1 + a tenth per point of defence, times the gold bonus (gold counted
/// as strength, percent for percent). It only ranks purchases; the battle's own rules decide what really happens.
/// </summary>
internal readonly record struct Strength(
    float Attack, float Speed, float Defence, float AttackBonus, float SpeedBonus, float DefenceBonus, float GoldBonus)
{
    public const float DefenceWeight = 0.1f;

    public float Value =>
        Attack * (1 + AttackBonus / 100) * Speed * (1 + SpeedBonus / 100) *
        (1 + Defence * (1 + DefenceBonus / 100) * DefenceWeight) * (1 + GoldBonus / 100);

    /// <summary>The character as it is now, with the bonuses of the companions owned.</summary>
    public static Strength Of(CharacterHoldings c)
    {
        var p = CompanionHoldings.All;
        return new Strength(c.Values[0](), c.Values[1](), c.Values[2](),
            Bonus(p[0]), Bonus(p[2]), Bonus(p[1]), Bonus(p[3]));
    }

    private static float Bonus(CompanionHoldings c) => c.Owned() ? c.Bonus() : 0;

    public Strength WithStat(int stat, float add) => stat switch
    {
        CharacterHoldings.Attack => this with { Attack = Attack + add },
        CharacterHoldings.Speed => this with { Speed = Speed + add },
        _ => this with { Defence = Defence + add },
    };

    /// <summary>The same character with companion 1 … 4 giving the bonus given.</summary>
    public Strength WithCompanion(int number, float bonus) => number switch
    {
        1 => this with { AttackBonus = bonus },
        2 => this with { DefenceBonus = bonus },
        3 => this with { SpeedBonus = bonus },
        _ => this with { GoldBonus = bonus },
    };
}
