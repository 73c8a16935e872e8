using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>
/// Shows the bought companions beside the chosen character once, when the battle starts. Only the chosen character's
/// row is touched; the other rows sit with hidden character models anyway.
/// </summary>
public class suppbaslama : Behaviour
{
    // One row per character (1 to 5), one column per support (1 to 4).
    public GameObject? supp1, supp2, supp3, supp4;
    public GameObject? supp1_2, supp2_2, supp3_2, supp4_2;
    public GameObject? supp1_3, supp2_3, supp3_3, supp4_3;
    public GameObject? supp1_4, supp2_4, supp3_4, supp4_4;
    public GameObject? supp1_5, supp2_5, supp3_5, supp4_5;

    public override void Start()
    {
        Yukle();
        switch (KarakterSecme.karaktersecim)
        {
            case 0: SatiriGoster(supp1, supp2, supp3, supp4); break;
            case 1: SatiriGoster(supp1_2, supp2_2, supp3_2, supp4_2); break;
            case 2: SatiriGoster(supp1_3, supp2_3, supp3_3, supp4_3); break;
            case 3: SatiriGoster(supp1_4, supp2_4, supp3_4, supp4_4); break;
            case 4: SatiriGoster(supp1_5, supp2_5, supp3_5, supp4_5); break;
        }
    }

    /// <summary>The chosen character and the four owned flags, fresh from the store.</summary>
    internal static void Yukle()
    {
        KarakterSecme.Yuklekaraktersecim();
        supportsatin.Yuklesupportkayit();
        supportsatin.Yuklesupportkayitiki();
        supportsatin.Yuklesupportkayituc();
        supportsatin.Yuklesupportkayitdort();
    }

    /// <summary>Shows a row's companion of each owned support and hides the others, supports 1 to 4 in order.</summary>
    internal static void SatiriGoster(GameObject? s1, GameObject? s2, GameObject? s3, GameObject? s4)
    {
        Goster(s1, supportsatin.supportkayit);
        Goster(s2, supportsatin.supportkayitiki);
        Goster(s3, supportsatin.supportkayituc);
        Goster(s4, supportsatin.supportkayitdort);
    }

    private static void Goster(GameObject? eslikci, float bayrak)
    {
        if (bayrak >= 2) eslikci?.SetActive(true);
        else if (bayrak <= 1) eslikci?.SetActive(false);
    }
}
