using Taskiran.Platform;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The menu scene "basla", the scene the game opens with. The record objects come first and the rules after them,
/// so every start step finds the values it needs loaded; then the screens are drawn in layers: the backdrop and the
/// gold display, the six screens, the level screen over the main screen, the popups that can open over any screen,
/// the tutorial over everything but the loading screens, which cover all on the way into battle.
/// </summary>
public static class MenuScene
{
    public static void Build(GameRuntime rt)
    {
        var m = new MenuContext(rt);
        MenuRecords.Place(m);
        MenuRules.Place(m);
        m.Canvas = UiBuild.Canvas(rt, "menu.canvas", minWidth: UiBuild.ScreensWidth);

        MenuHud.Build(m);
        var main = MainScreen.Build(m);
        var characters = CharacterScreen.Build(m);
        var maps = MapScreen.Build(m);
        var supports = SupportScreen.Build(m);
        BuyingScreen.Build(m);
        CreditsScreen.Build(m);
        var levels = LevelScreen.Build(m);
        MenuPopups.NotEnoughGold(m);
        MenuPopups.Reward(m);
        MissionPanel.Notice(m);
        m.Settings = SettingsScreen.Build(rt, m.Canvas, withProgressReset: true);
        MenuPopups.Quit(m);
        MainScreen.Corner(m, main);
        TutorialPanels.Build(m, main, supports, characters, maps);
        LoadingScreens.Build(m);

        var missionsBack = rt.Create("missions.return").Add<MissionPanelReturn>();
        missionsBack.levels = levels;
        missionsBack.missions = m.Loading.missionsahne;
        missionsBack.loading = m.Loading.ekran;
    }
}
