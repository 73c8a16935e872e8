using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Missions;

namespace Taskiran.Enemies;

/// <summary>
/// Brings the values a start step needs back from the store, each through its record's own load operation, so
/// a behaviour that starts in a battle begins from what was saved rather than from what another scene left behind.
/// </summary>
public static class DepoYukleme
{
    public static void Yukle(Yuklenecek hangileri)
    {
        if (Var(hangileri, Yuklenecek.Seviye)) seviye.Yukleseviye();
        if (Var(hangileri, Yuklenecek.MetinSeviye)) seviye.Yuklemetinseviyelevel();
        if (Var(hangileri, Yuklenecek.Harita)) HaritaSecme.Yukleharitasecim();
        if (Var(hangileri, Yuklenecek.Saldirilar))
        {
            karakter1str.Yuklekarakter1str();
            karakter2.Yuklekarakter1str2();
            karakter3.Yuklekarakter1str3();
            karakter4.Yuklekarakter1str4();
            karakter5.Yuklekarakter1str5();
        }
        if (Var(hangileri, Yuklenecek.Gorev1)) gorevler.Yuklegorev1yaratik();
        if (Var(hangileri, Yuklenecek.Gorev2)) gorevler.Yuklegorev2yaratik();
        if (Var(hangileri, Yuklenecek.Gorev3)) gorevler.Yuklegorev3yaratik();
        if (Var(hangileri, Yuklenecek.Gorev4)) gorevler.Yuklegorev4yaratik();
        if (Var(hangileri, Yuklenecek.Altin)) gold.Yuklealtin();
        if (Var(hangileri, Yuklenecek.Reklam2)) reklamkayit2.Yuklereklam2();
        if (Var(hangileri, Yuklenecek.Reklam3)) reklamkayit3.Yuklereklam3();
        if (Var(hangileri, Yuklenecek.Mod)) oyunmodu.Yuklemod();
    }

    private static bool Var(Yuklenecek hangileri, Yuklenecek deger) => (hangileri & deger) != 0;
}
