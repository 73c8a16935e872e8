using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Enemies;

/// <summary>
/// The gold stone: a pickup that pays a fixed amount by the stone level when the player touches it, saved at once.
/// The amount takes no bonus, map share or doubling and is not part of the battle's gold tally.
/// </summary>
public class goldtas : Behaviour
{
    public override void Start()
    {
        seviye.Yuklemetinseviyelevel();
        gold.Yuklealtin();
    }

    public override void OnContactBegin(GameObject other)
    {
        if (other.Tag != Etiketler.Oyuncu) return;
        gold.altin += Odul(seviye.metinseviyelevel);
        gold.Kaydetaltin();
        Runtime.Destroy(GameObject);
    }

    /// <summary>Gold a gold stone pays at a stone level; nothing past level 999.</summary>
    public static float Odul(float seviyeNo)
    {
        if (seviyeNo <= 3) return 1500;
        if (seviyeNo <= 6) return 3000;
        if (seviyeNo <= 10) return 5000;
        if (seviyeNo <= 15) return 8000;
        if (seviyeNo <= 20) return 10000;
        if (seviyeNo <= 999) return 15000;
        return 0;
    }
}
