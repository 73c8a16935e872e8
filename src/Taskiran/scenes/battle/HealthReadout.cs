using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>The avatar's health as a number beside its bar.</summary>
public sealed class HealthReadout : Behaviour
{
    public Label? Label;

    public override void Update() => Label?.SetNumber(MathF.Ceiling(Math.Max(0, Playermovement.health)), "F0");
}
