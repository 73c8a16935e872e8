using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>
/// The back key (Esc) in the menu: closes the popup on top, otherwise returns to the main screen, and on the main
/// screen asks whether to leave the game. The tutorial's panels are not touched; the tutorial walks the player
/// through the menu on its own terms.
/// </summary>
public class GeriTusu : Behaviour
{
    public menu? magaza;
    public ozellik? ozellikler;
    public suppmenu? destekler;
    public MenuScript? ekranlar;

    /// <summary>The question whether to leave the game, asked by Esc on the main screen with nothing open.</summary>
    public GameObject? cikis;

    public override void Update()
    {
        if (Runtime.Input.BackPressed) Geri();
    }

    /// <summary>One step back: the open popup first, then the screen.</summary>
    public void Geri()
    {
        if (magaza != null && magaza.UstPencereyiKapat()) return;
        if (ozellikler != null && ozellikler.UstPencereyiKapat()) return;
        if (destekler != null && destekler.UstPencereyiKapat()) return;
        if (ekranlar == null) return;

        // The level and not-enough screens are left the way that also hides them.
        if (Pencere.AcikMi(ekranlar.bolumler) || Pencere.AcikMi(ekranlar.notenough)) ekranlar.BackBolumler();
        else if (!Pencere.AcikMi(ekranlar.anaekran)) ekranlar.AnaEkranButon();
        else cikis?.SetActive(true);
    }
}
