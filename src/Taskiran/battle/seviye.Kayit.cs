using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Battle;

/// <summary>The saved levels: the normal-mode and the stone-mode level to play, 1 or more.</summary>
public partial class seviye : Behaviour
{
    public static float seviyelevel = 1;
    public static float metinseviyelevel = 1;

    public static void Yukleseviye() => seviyelevel = Depo.Oku("puanseviyelevel");
    public static void Kaydetseviye() => Depo.Yaz("puanseviyelevel", seviyelevel);

    public static void Yuklemetinseviyelevel() => metinseviyelevel = Depo.Oku("puanmetinseviyelevel");
    public static void Kaydetmetinseviyelevel() => Depo.Yaz("puanmetinseviyelevel", metinseviyelevel);

    internal static void ResetStatics()
    {
        seviyelevel = 1;
        metinseviyelevel = 1;
        ResetOtherStatics();
    }

    /// <summary>The class's other parts put their own statics back here.</summary>
    static partial void ResetOtherStatics();
}
