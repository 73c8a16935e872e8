using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The saved selection: 0 to 4 for characters 1 to 5.</summary>
public partial class KarakterSecme : Behaviour
{
    public static float karaktersecim;

    public static void Yuklekaraktersecim() => karaktersecim = Depo.Oku("puankaraktersecim");
    public static void Kaydetkaraktersecim() => Depo.Yaz("puankaraktersecim", karaktersecim);

    internal static void ResetStatics()
    {
        karaktersecim = 0;
        ResetOtherStatics();
    }

    /// <summary>The class's other parts put their own statics back here.</summary>
    static partial void ResetOtherStatics();
}
