using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Enemies;

/// <summary>
/// What every kill does, the same for enemies, the boss and the stone: the gold it pays, and the body's end (its
/// blood left for two seconds, its sound, the white flash, the object gone) with the gold effect above where it stood.
/// What a kill counts beyond that (score, missions, levels) stays with the one that died.
/// </summary>
public static class OlumKurali
{
    private const float KanOmru = 2f;
    private static readonly Vector3 GoldEfektiYuksekligi = new(0, 0.5f, 0);

    /// <summary>A kill's gold: into the balance, saved at once, and into the battle's tally.</summary>
    public static void GoldOde(float kazanc)
    {
        gold.altin += kazanc;
        gold.Kaydetaltin();
        bolumsonugold.bolumgold += kazanc;
    }

    /// <summary>
    /// The body's end at <paramref name="yer"/>. With <paramref name="reklamlariBitir"/> the advert rewards end
    /// before it goes (the boss and the stone end the battle's doubling and free support).
    /// </summary>
    public static void Yik(GameObject olen, Vector3 yer, Template? blood, AudioClip? ses2, bool reklamlariBitir)
    {
        var rt = olen.Runtime;
        var kan = blood != null ? rt.Instantiate(blood, yer) : null;
        if (ses2 != null) rt.Audio.PlayAt(ses2, yer, 1f);
        if (reklamlariBitir) ReklamOdulleri.Bitir();
        Parlama.Parlat(olen);
        rt.Destroy(olen);
        rt.Destroy(kan, KanOmru);
    }

    /// <summary>The gold effect half a unit above where the body stood.</summary>
    public static void GoldEfekti(GameRuntime rt, Template? goldefekt, Vector3 yer)
    {
        if (goldefekt != null) rt.Instantiate(goldefekt, yer + GoldEfektiYuksekligi);
    }
}
