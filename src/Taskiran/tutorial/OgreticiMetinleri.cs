/*
 * Holds the tutorial's wording as two parallel string tables that are matched to labels purely by
 * position. ogretici gathers its label fields into an array of Sayi slots, and on each Update
 * picks a table by dilkayit.dil, 1 for Turkce and 0 for Ingilizce, then copies entry i into label
 * i. Nothing checks a text against its label's name, so an entry moved in one table shows under
 * the wrong label in that language only. A new label needs an entry at the same index in both
 * tables, a higher Sayi and a place in ogretici's own list.
 */
namespace Taskiran.Tutorial;

/// <summary>
/// The tutorial's texts in its two languages, one entry per label in the order <see cref="ogretici"/> lists its
/// labels. They are shown as written, including their spelling.
/// </summary>
internal static class OgreticiMetinleri
{
    /// <summary>
    /// Sizes ogretici's label array and so bounds the loop that writes the texts. With a smaller
    /// value the copy of its 23 labels into that array would throw; with a larger one the extra
    /// slots would stay null and be skipped.
    /// </summary>
    public const int Sayi = 23;

    /// <summary>
    /// Used while dilkayit.dil is 1. Indexes run from 0 for dilsecme to 22 for playtext;
    /// altin10ktext, for example, is entry 8 here and the ninth label in ogretici's list. A missing
    /// entry would shift all later texts up by one and leave index 22 out of range when playtext is
    /// set.
    /// </summary>
    public static readonly string[] Turkce =
    [
        // dilsecme
        "Dili Seciniz",
        // ogreticibaslik
        "Ögretici",
        // ogreticiyazi
        "Öğreticiye hoş geldin,Oyun hakkında bilgi almak için öğreticiye başla!",
        // missionsbaslik
        "Görevler",
        // missionsyazi
        "Sol tarafta görevleri görebilirsin.Görevleri her bitirdiğinde yeni görevler eklenir.Bitirdiğin görevlerin üstüne tıklayarak altın kazanabilirsin!",
        // kataltinbaslik
        "2 Kat Altın",
        // kataltinyazi
        "Reklam izleyerek oyunun içinde 2 katı altın kazanabilirsin.Her oyun başı yenilenir.",
        // altin10kbaslik
        "+10 Bin Altın",
        // altin10ktext
        "Reklam izleyerek fazladan 10.000 altın kazanabilirsin.Her oyun başı yenilenir.",
        // yoldasbaslik
        "Yoldaş Ekranı",
        // yoldastext
        "Bu butona tıklayarak yoldaş ekranını açabilirsin.",
        // yoldasicbaslik
        "Yoldaş Bilgi",
        // yoldasictext
        "Yoldaşlar karakterin dışında sana yardımcı olan varlıklardır.Aynı anda birden çok yoldaş açabilirsin.Her yoldaşın kendine özgü özelliği vardır.Yoldaşların özelliğine yoldaş ekranından bakabilirsin.Yoldaşların üstüne tıklayarak onları satın alabilir veye seçebilirsin.",
        // karakterbaslik
        "Karakter Ekranı",
        // karaktertext
        "Bu butona tıklayarak karakter ekranını açabilirsin.",
        // karaktericbaslik
        "Karakter Bilgi",
        // karakterictext
        "Buradan yeni karakter satın alabilir,geliştirebilirsin.Yalnızca tek bir karakterle oyuna girebilirsin.Karakterlerin üstüne tıklayarak onları satın alabilir veye seçebilirsin.",
        // haritabaslik
        "Harita Ekranı",
        // haritatext
        "Bu butona tıklayarak harita ekranını açabilirsin.",
        // haitaicbaslik
        "Harita Bilgi",
        // haritaictext
        "Buradan farklı haritalar satın alabilirsin.Her haritanın kendine ait özelliği var.Haritaların üstüne tıklayarak onları satın alabilir veye seçebilirsin.",
        // playbaslik
        "Haydi Baslayalım",
        // playtext
        "Bu butona tıklayarak oyuna başlayabilirsin.",
    ];

    /// <summary>
    /// Used while dilkayit.dil is 0. Only the position has to agree with Turkce, not the content:
    /// yoldasictext is entry 12 in both, yet the Turkish text ends with a sentence on buying and
    /// choosing that has no counterpart here.
    /// </summary>
    public static readonly string[] Ingilizce =
    [
        // dilsecme
        "Select Language",
        // ogreticibaslik
        "Trainer",
        // ogreticiyazi
        "Welcome to the tutorial, start the tutorial to learn about the Game!",
        // missionsbaslik
        "Missions",
        // missionsyazi
        "You can see the missions on the left side. Each time you complete the missions, new missions are added. You can earn gold by clicking on the missions you have finished!",
        // kataltinbaslik
        "Double Gold",
        // kataltinyazi
        "You can earn double gold in the game by watching ads. Each game is renewed.",
        // altin10kbaslik
        "+10.000 Gold",
        // altin10ktext
        "You can earn an extra 10,000 gold by watching ads. Each game is renewed.",
        // yoldasbaslik
        "Support Screen",
        // yoldastext
        "By clicking this button, you can open the suport screen.",
        // yoldasicbaslik
        "Support Information",
        // yoldasictext
        "Supports are the assets that help you out of the character. You can open multiple comrades at the same time. Each comrade has its own unique feature. You can look at the feature of the comrades on the comrade screen.",
        // karakterbaslik
        "Character Screen",
        // karaktertext
        "By clicking this button, you can open the character screen.",
        // karaktericbaslik
        "Character Information",
        // karakterictext
        "Here you can buy new characters and develop them. You can enter the game with only one character. You can buy or select characters by clicking on them.",
        // haritabaslik
        "Maps Screen",
        // haritatext
        "You can open the map screen by clicking this button.",
        // haitaicbaslik
        "Maps Information",
        // haritaictext
        "You can buy different maps here. Each map has its own feature. You can buy or select them by clicking on the maps.",
        // playbaslik
        "So let's start",
        // playtext
        "You can start the game by clicking this button.",
    ];
}
