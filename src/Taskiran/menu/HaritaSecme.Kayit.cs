using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The saved selection: 0 to 4 for maps 1 to 5.</summary>
public partial class HaritaSecme : Behaviour
{
    public static float haritasecim;

    public static void Yukleharitasecim() => haritasecim = Depo.Oku("puanharitasecim");
    public static void Kaydetharitasecim() => Depo.Yaz("puanharitasecim", haritasecim);

    internal static void ResetStatics()
    {
        haritasecim = 0;
        ResetOtherStatics();
    }

    /// <summary>The class's other parts put their own statics back here.</summary>
    static partial void ResetOtherStatics();
}
