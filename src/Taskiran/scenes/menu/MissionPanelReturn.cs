using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// Opening the level screen hides the mission panel and leaving it never shows the panel again, which would leave
/// the main screen without its missions until the next visit to the menu. When the level screen closes (by its
/// back button or Esc) the panel comes back, unless the loading screen has taken over.
/// </summary>
public sealed class MissionPanelReturn : Behaviour
{
    public GameObject? levels;
    public GameObject? missions;
    public GameObject? loading;

    private bool _levelsWereOpen;

    public override void Update()
    {
        var open = levels is { ActiveSelf: true };
        if (_levelsWereOpen && !open && loading is not { ActiveSelf: true }) missions?.SetActive(true);
        _levelsWereOpen = open;
    }
}
