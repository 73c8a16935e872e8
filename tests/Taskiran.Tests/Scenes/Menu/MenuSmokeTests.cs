/*
 * Checks that a fresh store opens on the tutorial's language panel.
 */
namespace Taskiran.Tests.Scenes.Menu;

public class MenuSmokeTests
{
    [Fact]
    public void Opens()
    {
        var p = MenuPlayer.Open();
        p.Game.Frames(10);
        Assert.True(p.Shown("ogretici_dil"));
    }
}
