using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Ads;

/// <summary>
/// The reward panel that tells the player what an advert view earned. <see cref="OdReklam"/> opens it with
/// <see cref="acma"/> when it grants a gold reward; <see cref="Kapatma"/> closes it. Place this behaviour outside
/// <see cref="OdulEkrani"/>, which it switches on and off.
/// </summary>
public class odulkazanma : Behaviour
{
    public static int kazanma10k;
    public static int kazanma2x;
    public static bool acma;

    public Label? yazi;
    public GameObject? OdulEkrani;

    /// <summary>A new scene start forgets the last grant; an unclosed panel does not come back with a stale message.</summary>
    public override void Start()
    {
        kazanma10k = 0;
        kazanma2x = 0;
        acma = false;
    }

    public override void Update()
    {
        if (kazanma10k == 1 && yazi != null) yazi.Text = "You Earned 10k Gold";
        if (kazanma2x == 1 && yazi != null) yazi.Text = "You Earned 2x Gold,for 1 round";
        OdulEkrani?.SetActive(acma);
    }

    public void Kapatma()
    {
        acma = false;
        OdulEkrani?.SetActive(false);
    }

    internal static void ResetStatics()
    {
        kazanma10k = 0;
        kazanma2x = 0;
        acma = false;
    }
}
