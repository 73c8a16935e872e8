using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>Shows the selected character's figure in the menu, following the stored selection every frame.</summary>
public class menukaraktersecme : Behaviour
{
    public GameObject? karakter1;
    public GameObject? karakter2;
    public GameObject? karakter3;
    public GameObject? karakter4;
    public GameObject? karakter5;

    public override void Update()
    {
        KarakterSecme.Yuklekaraktersecim();
        var k = KarakterSecme.karaktersecim;
        if (k is not (0 or 1 or 2 or 3 or 4)) return;
        karakter1?.SetActive(k == 0);
        karakter2?.SetActive(k == 1);
        karakter3?.SetActive(k == 2);
        karakter4?.SetActive(k == 3);
        karakter5?.SetActive(k == 4);
    }
}
