using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// One upgradable statistic as the screens wire it: its name and icon, the price and step count the rules test,
/// the upgrade, open and close operations, and where its value label, price label and popup are linked.
/// </summary>
internal sealed record StatLinks(
    string Name,
    string Icon,
    Func<float> Price,
    Func<float> Steps,
    Action Upgrade,
    Action Open,
    Action Close,
    Action<Label> LinkValue,
    Action<Label> LinkPrice,
    Action<GameObject> LinkPopup)
{
    public bool Maxed() => Steps() >= GelistirmeAdimi.UstSinir;
}
