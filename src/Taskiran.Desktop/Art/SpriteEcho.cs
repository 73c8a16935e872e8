namespace Taskiran.Desktop.Art;

/// <summary>A faint copy of another look (a projectile's trail): the look by variant, drawn at <see cref="Alpha"/>.</summary>
public sealed record SpriteEcho(IReadOnlyList<string> ByVariant, float Alpha)
{
    public string LookFor(int variant) => variant >= 0 && variant < ByVariant.Count ? ByVariant[variant] : ByVariant[0];
}
