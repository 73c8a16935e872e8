namespace Taskiran.Scenes.Menu;

/// <summary>Where a tutorial step's box stands beside what it points at.</summary>
internal enum TutorialSide
{
    Centre,
    RightOf,
    LeftOf,
    Above,
}
