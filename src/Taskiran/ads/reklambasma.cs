using Taskiran.Platform.Objects;

namespace Taskiran.Ads;

/// <summary>Which reward the next completed advert view grants: 0 plain, 1 double gold, 2 ten thousand gold, 5 none.</summary>
public class reklambasma : Behaviour
{
    public const int Yok = 5;

    /// <summary>Not cleared after a grant; a new scene start sets it back to none.</summary>
    public static int hangireklam = Yok;

    public override void Start()
    {
        hangireklam = Yok;
    }

    public void Basma1() => hangireklam = 0;

    public void Basma2() => hangireklam = 1;

    public void Basma3() => hangireklam = 2;

    // Until a reward is chosen a completed view grants nothing.
    internal static void ResetStatics() => hangireklam = Yok;
}
