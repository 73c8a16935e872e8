using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Tutorial;

/// <summary>
/// The first-launch tutorial of the menu: a language panel, then eleven step panels that open the screens they
/// explain and come back. It runs at every menu start while <see cref="baslangickayit.baskayit"/> is 1 and never
/// again once it is 5. The language is chosen in memory only, so every restart begins in English.
/// </summary>
public class ogretici : Behaviour
{
    public GameObject? ogretici_dil;
    public GameObject? ogretici_baslangic;
    public GameObject? ogretici_missions;
    public GameObject? ogretici_gold2x;
    public GameObject? ogretici_gold10k;
    public GameObject? ogretici_supp;
    public GameObject? ogretici_suppic;
    public GameObject? ogretici_karakter;
    public GameObject? ogretici_karakteric;
    public GameObject? ogretici_haritalar;
    public GameObject? ogretici_haritalaric;
    public GameObject? ogretici_bitis;

    public GameObject? anaekran;
    public GameObject? supportsekran;
    public GameObject? karakterekrani;
    public GameObject? mapsekran;

    public Label? dilsecme;
    public Label? ogreticibaslik;
    public Label? ogreticiyazi;
    public Label? missionsbaslik;
    public Label? missionsyazi;
    public Label? kataltinbaslik;
    public Label? kataltinyazi;
    public Label? altin10kbaslik;
    public Label? altin10ktext;
    public Label? yoldasbaslik;
    public Label? yoldastext;
    public Label? yoldasicbaslik;
    public Label? yoldasictext;
    public Label? karakterbaslik;
    public Label? karaktertext;
    public Label? karaktericbaslik;
    public Label? karakterictext;
    public Label? haritabaslik;
    public Label? haritatext;
    public Label? haitaicbaslik;
    public Label? haritaictext;
    public Label? playbaslik;
    public Label? playtext;

    private const float Bekliyor = 1;
    private const float Bitti = 5;

    private readonly Label?[] etiketler = new Label?[OgreticiMetinleri.Sayi];

    public override void Start()
    {
        EtiketleriTopla();

        dilkayit.Yukledil();
        baslangickayit.Yuklebaskayit();
        if (baslangickayit.baskayit <= 0)
        {
            baslangickayit.baskayit = Bekliyor;
            baslangickayit.Kaydetbaskayit();
        }

        if (baslangickayit.baskayit == Bekliyor)
        {
            PanelleriGizle(null);
            ogretici_dil?.SetActive(true);
            anaekran?.SetActive(false);
        }
        else if (baslangickayit.baskayit > 2)
        {
            PanelleriGizle(null);
            ogretici_dil?.SetActive(false);
            anaekran?.SetActive(true);
        }
        // A value above 1 and at most 2 leaves the scene as it was built.
    }

    /// <summary>Rewrites every label in the chosen language, so a language button shows on the next frame.</summary>
    public override void Update()
    {
        if (dilkayit.dil == 1) Yaz(OgreticiMetinleri.Turkce);
        if (dilkayit.dil == 0) Yaz(OgreticiMetinleri.Ingilizce);
    }

    public void Dilsec1() => dilkayit.dil = 1;

    public void Dilsec2() => dilkayit.dil = 0;

    public void devamdil()
    {
        PanelleriGizle(ogretici_baslangic);
        anaekran?.SetActive(true);
        ogretici_dil?.SetActive(false);
        ogretici_baslangic?.SetActive(true);
    }

    public void devambaslangic() => Goster(ogretici_missions);

    public void devammissions() => Goster(ogretici_gold2x);

    public void devam2x() => Goster(ogretici_gold10k);

    public void devam10k() => Goster(ogretici_supp);

    public void devamsupp()
    {
        PanelleriGizle(ogretici_suppic);
        supportsekran?.SetActive(true);
        anaekran?.SetActive(false);
        ogretici_suppic?.SetActive(true);
    }

    public void devamsuppic()
    {
        PanelleriGizle(ogretici_karakter);
        supportsekran?.SetActive(false);
        anaekran?.SetActive(true);
        ogretici_karakter?.SetActive(true);
    }

    public void devamkarakter()
    {
        PanelleriGizle(ogretici_karakteric);
        anaekran?.SetActive(false);
        karakterekrani?.SetActive(true);
        ogretici_karakteric?.SetActive(true);
    }

    public void devamkarakterici()
    {
        PanelleriGizle(ogretici_haritalar);
        anaekran?.SetActive(true);
        karakterekrani?.SetActive(false);
        ogretici_haritalar?.SetActive(true);
    }

    public void devamharita()
    {
        PanelleriGizle(ogretici_haritalaric);
        anaekran?.SetActive(false);
        mapsekran?.SetActive(true);
        ogretici_haritalaric?.SetActive(true);
    }

    public void devamharitaic()
    {
        PanelleriGizle(ogretici_bitis);
        anaekran?.SetActive(true);
        mapsekran?.SetActive(false);
        ogretici_bitis?.SetActive(true);
    }

    public void devambitis()
    {
        PanelleriGizle(null);
        anaekran?.SetActive(true);
        mapsekran?.SetActive(false);
        baslangickayit.baskayit = Bitti;
        baslangickayit.Kaydetbaskayit();
    }

    /// <summary>
    /// Skips the rest of the tutorial from any step panel: finishes it as <see cref="devambitis"/> does, and also
    /// closes the support and character screens, which the steps before the last may have left open.
    /// </summary>
    public void atla()
    {
        devambitis();
        supportsekran?.SetActive(false);
        karakterekrani?.SetActive(false);
        ogretici_dil?.SetActive(false);
    }

    private void Goster(GameObject? sonraki)
    {
        PanelleriGizle(sonraki);
        sonraki?.SetActive(true);
    }

    /// <summary>Hides the eleven step panels, all but the one shown next. The language panel is not a step panel.</summary>
    private void PanelleriGizle(GameObject? haric)
    {
        Gizle(ogretici_baslangic, haric);
        Gizle(ogretici_missions, haric);
        Gizle(ogretici_gold2x, haric);
        Gizle(ogretici_gold10k, haric);
        Gizle(ogretici_supp, haric);
        Gizle(ogretici_suppic, haric);
        Gizle(ogretici_karakter, haric);
        Gizle(ogretici_karakteric, haric);
        Gizle(ogretici_haritalar, haric);
        Gizle(ogretici_haritalaric, haric);
        Gizle(ogretici_bitis, haric);
    }

    private static void Gizle(GameObject? panel, GameObject? haric)
    {
        if (panel != null && panel != haric) panel.SetActive(false);
    }

    private void Yaz(string[] metinler)
    {
        for (var i = 0; i < etiketler.Length; i++)
        {
            var etiket = etiketler[i];
            if (etiket != null) etiket.Text = metinler[i];
        }
    }

    // In the order of the text table.
    private void EtiketleriTopla()
    {
        Label?[] sirali =
        [
            dilsecme, ogreticibaslik, ogreticiyazi, missionsbaslik, missionsyazi, kataltinbaslik, kataltinyazi,
            altin10kbaslik, altin10ktext, yoldasbaslik, yoldastext, yoldasicbaslik, yoldasictext, karakterbaslik,
            karaktertext, karaktericbaslik, karakterictext, haritabaslik, haritatext, haitaicbaslik, haritaictext,
            playbaslik, playtext,
        ];
        sirali.CopyTo(etiketler, 0);
    }
}
