using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The credits' links to the pages of the sound and icon sources the game thanks.</summary>
public class license : Behaviour
{
    /// <summary>The first sound-effect source.</summary>
    public void license1() => Ac("links.license1");

    /// <summary>The icon source.</summary>
    public void license2() => Ac("links.license2");

    /// <summary>The second sound-effect source.</summary>
    public void license3() => Ac("links.license3");

    private void Ac(string ayar) => Runtime.Links.Open(Runtime.Services.Settings.Get(ayar));
}
