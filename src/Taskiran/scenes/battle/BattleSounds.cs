namespace Taskiran.Scenes.Battle;

/// <summary>The names of the battle's sounds; the desktop synthesises one effect per name.</summary>
public static class BattleSounds
{
    public const string Hit = "hit";
    public const string EnemyDeath = "enemy.death";
    public const string BossShot = "boss.shot";
    public const string BossShotHeavy = "boss.shot.b";
    public const string Coin = "coin";
    public const string Victory = "victory";
    public const string Defeat = "defeat";
    public const string Fill = "fill";
    public const string StoneHit = "stone.hit";
    public const string StoneBreak = "stone.break";
    public const string Hurt = "hurt";
    public const string Wave = "wave";
    public const string Click = "click";

    private static readonly string[] Shots = ["shot", "shot.2", "shot.3", "shot.4", "shot.5"];

    /// <summary>The shot of character 1 … 5.</summary>
    public static string ShotOf(int character) => Shots[character - 1];
}
