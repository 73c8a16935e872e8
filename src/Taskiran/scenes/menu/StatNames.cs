namespace Taskiran.Scenes.Menu;

/// <summary>The names and icons of the statistics the upgrade popups show.</summary>
internal static class StatNames
{
    public const string Attack = "Attack";
    public const string Speed = "Attack Speed";
    public const string Defence = "Defence";
    public const string AttackIcon = "icon.attack";
    public const string SpeedIcon = "icon.speed";
    public const string DefenceIcon = "icon.defence";
}
