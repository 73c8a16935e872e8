using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>
/// The companions beside the chosen character, kept right every frame: a new choice of character or a newly owned
/// support shows at once. The rows of the other characters keep whatever state they had.
/// </summary>
public class baslangicsuppsecme : Behaviour
{
    // One row per character (1 to 5), one column per support (1 to 4).
    public GameObject? supp1, supp2, supp3, supp4;
    public GameObject? supp1_2, supp2_2, supp3_2, supp4_2;
    public GameObject? supp1_3, supp2_3, supp3_3, supp4_3;
    public GameObject? supp1_4, supp2_4, supp3_4, supp4_4;
    public GameObject? supp1_5, supp2_5, supp3_5, supp4_5;

    public override void Update()
    {
        suppbaslama.Yukle();
        switch (KarakterSecme.karaktersecim)
        {
            case 0: suppbaslama.SatiriGoster(supp1, supp2, supp3, supp4); break;
            case 1: suppbaslama.SatiriGoster(supp1_2, supp2_2, supp3_2, supp4_2); break;
            case 2: suppbaslama.SatiriGoster(supp1_3, supp2_3, supp3_3, supp4_3); break;
            case 3: suppbaslama.SatiriGoster(supp1_4, supp2_4, supp3_4, supp4_4); break;
            case 4: suppbaslama.SatiriGoster(supp1_5, supp2_5, supp3_5, supp4_5); break;
        }
    }
}
