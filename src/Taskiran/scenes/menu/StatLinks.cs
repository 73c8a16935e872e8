using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// One upgradable statistic as the screens wire it: its name and icon, the price and step count the rules test,
/// the upgrade, open and close operations, where its value label, price label and popup are linked, and its value
/// with what a step adds, for showing the value before and after an upgrade.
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
    /// <summary>The statistic's value now.</summary>
    public Func<float> Value { get; init; } = () => 0;

    /// <summary>What one upgrade step adds to the value.</summary>
    public float Step { get; init; }

    /// <summary>How the value is written: its prefix and number format, as on its value label.</summary>
    public string Prefix { get; init; } = "";

    public string Format { get; init; } = "G";

    public bool Maxed() => Steps() >= GelistirmeAdimi.UstSinir;

    /// <summary>The value after the next step, with the rules' own float addition.</summary>
    public float Next() => Value() + Step;
}
