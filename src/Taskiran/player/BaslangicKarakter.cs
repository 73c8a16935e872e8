/*
 * Reads the stored selection once at start and sets each model's active flag from it, selection 0
 * meaning karakter1 and 4 meaning karakter5.
 */
using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>Shows the chosen character's model in the battle and hides the other four.</summary>
public class BaslangicKarakter : Behaviour
{
    public GameObject? karakter1, karakter2, karakter3, karakter4, karakter5;

    public override void Start()
    {
        KarakterSecme.Yuklekaraktersecim();
        var secim = KarakterSecme.karaktersecim;
        // Without this return, a selection such as 7 would hide all five models.
        if (secim != 0 && secim != 1 && secim != 2 && secim != 3 && secim != 4) return;
        karakter1?.SetActive(secim == 0);
        karakter2?.SetActive(secim == 1);
        karakter3?.SetActive(secim == 2);
        karakter4?.SetActive(secim == 3);
        karakter5?.SetActive(secim == 4);
    }
}
