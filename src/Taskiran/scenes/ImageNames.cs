namespace Taskiran.Scenes;

/// <summary>
/// The names of the interface's pictures (buttons, panels, icons, bars, badges), written once: the screens give them
/// to their images and the desktop draws each by its name (a name without a drawing shows the placeholder, so a test
/// checks every name the scenes use).
/// </summary>
public static class ImageNames
{
    public const string BadgeMax = "badge.max";

    public const string BarBack = "bar.back";
    public const string BarFill = "bar.fill";
    public const string BarHealth = "bar.health";
    public const string BarStone = "bar.stone";

    public const string ButtonDanger = "button.danger";
    public const string ButtonDark = "button.dark";
    public const string ButtonGold = "button.gold";
    public const string ButtonPrimary = "button.primary";
    public const string ButtonRound = "button.round";

    public const string IconArrowDown = "icon.arrow.down";
    public const string IconArrowLeft = "icon.arrow.left";
    public const string IconArrowRight = "icon.arrow.right";
    public const string IconArrowUp = "icon.arrow.up";
    public const string IconCheck = "icon.check";
    public const string IconClose = "icon.close";
    public const string IconCoin = "icon.coin";
    public const string IconGear = "icon.gear";
    public const string IconHeart = "icon.heart";
    public const string IconInfo = "icon.info";
    public const string IconLightning = "icon.lightning";
    public const string IconLock = "icon.lock";
    public const string IconMap = "icon.map";
    public const string IconPause = "icon.pause";
    public const string IconPlay = "icon.play";
    public const string IconShield = "icon.shield";
    public const string IconStar = "icon.star";
    public const string IconSword = "icon.sword";
    public const string IconTrophy = "icon.trophy";
    public const string IconVideo = "icon.video";

    public const string PanelDark = "panel.dark";
    public const string PanelPopup = "panel.popup";
}
