using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Battle;

/// <summary>The white flash of a hit or a death on the thing struck.</summary>
public static class Parlama
{
    public const float Sure = 0.1f;

    public static void Parlat(GameObject? hedef) => hedef?.Get<Visual>()?.Flash(Sure);
}
