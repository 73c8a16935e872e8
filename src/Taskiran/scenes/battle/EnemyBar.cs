using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>The health bar of an enemy or the boss: the "healthbar" object the rules scale and the bar that is drawn.</summary>
internal static class EnemyBar
{
    public static GameObject Attach(GameObject enemy, float fullHealth, float enemySize)
    {
        var rt = enemy.Runtime;
        var bar = rt.Create("healthbar", enemy);
        // The rules keep its horizontal scale at health / 100; start it where a first hit would leave it consistent.
        bar.LocalScale = new Vector3(fullHealth / 100, 1, 1);
        var look = rt.Create("healthbar.look", enemy);
        Look.Sprite(look, SpriteNames.WorldBar, new Vector2(MathF.Max(1.1f, enemySize * 0.9f), 0.2f), WorldLayers.Bars);
        look.SetActive(false);
        var shown = enemy.Add<WorldBar>();
        shown.Bar = bar;
        shown.Look = look;
        shown.Full = fullHealth;
        shown.Height = enemySize * 0.62f;
        return bar;
    }
}
