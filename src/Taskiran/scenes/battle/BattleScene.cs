using Taskiran.Platform;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle scene, built in the order its parts start in: the stat records, the ground, the avatar with its
/// models and companions, the camera, the rules of the battle, the HUD with the sticks and the first battle's hint, the screens, and last the
/// spawner with every enemy, boss and stone template.
/// </summary>
public static class BattleScene
{
    public static void Build(GameRuntime rt)
    {
        BattleLayers.Apply(rt.Physics.Layers);
        var b = new BattleContext(rt);
        BattleRecords.Place(b);
        Scenery.Build(b);
        Avatar.Build(b);
        Companions.Switches(b);
        BattleCamera.Build(b);
        BattleFlow.Build(b);
        BattleHud.Build(b);
        Sticks.Build(b);
        HintPanel.Build(b);
        Avatar.LinkSticks(b);
        BattleScreens.Build(b);
        BattleFlow.Spawner(b);
    }
}
