using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>What the HUD shows of a boss: its name and the health it came with.</summary>
public sealed class BossProfile : Behaviour
{
    public string Name = "";

    public float FullHealth = 1;
}
