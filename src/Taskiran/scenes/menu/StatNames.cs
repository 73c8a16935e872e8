namespace Taskiran.Scenes.Menu;

/// <summary>The names and icons of the statistics the upgrade popups show.</summary>
internal static class StatNames
{
    public const string Attack = "Attack";
    public const string Speed = "Attack Speed";
    public const string Defence = "Defence";
    public const string AttackIcon = ImageNames.IconSword;
    public const string SpeedIcon = ImageNames.IconLightning;
    public const string DefenceIcon = ImageNames.IconShield;
}
