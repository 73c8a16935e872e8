using Taskiran.Enemies;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>Tells the battle's <see cref="Sightings"/> that its object (a boss, the stone, a gold stone) is here, and when it goes.</summary>
public sealed class Sighting : Behaviour
{
    public Sightings? Into;

    public override void Start()
    {
        if (Into == null) return;
        if (GameObject.Get<Bosscan>() is { } boss) Into.Boss = boss;
        if (GameObject.Get<tas>() is { } stone) Into.Stone = stone;
        if (GameObject.Get<goldtas>() is { } gold) Into.GoldStone = gold;
    }

    public override void OnDestroy()
    {
        if (Into == null) return;
        if (Into.Boss?.GameObject == GameObject) Into.Boss = null;
        if (Into.Stone?.GameObject == GameObject) Into.Stone = null;
        if (Into.GoldStone?.GameObject == GameObject) Into.GoldStone = null;
    }
}
