/*
 * Holds the Turkish wording of the game's texts and merges it once, when the class is first used,
 * into the lookup Table. Build copies the Fixed list, then derives further entries from Names and
 * Stats, such as purchase questions and popup titles, so that these need no line of their own.
 * InterfaceTexts.Of looks a whole text up in Table and shows the English when the key is absent. A
 * key therefore has to equal what the game writes, down to spaces, case and punctuation, and a
 * text reworded elsewhere must be reworded here too.
 */
namespace Taskiran.Scenes.Texts;

/// <summary>
/// The game's own texts in Turkish, each under the English the game writes. A composite label (a text, a number,
/// a text) finds its two parts here on their own: "Level " and " Completed" around the level number.
/// </summary>
public static class TurkishTexts
{
    /// <summary>
    /// Names that Build also puts into longer texts. A name spelled alike in both languages still
    /// belongs here, because its purchase question needs a Turkish form: "Ninja" stays "Ninja", but
    /// "Buy Ninja?" does not stay as it is. Each English name may stand here once only, since a
    /// second one makes Build add the same question twice and throw.
    /// </summary>
    private static readonly (string English, string Turkish)[] Names =
    [
        ("Meadow", "Çayır"), ("Desert", "Çöl"), ("Snowfield", "Kar Ovası"), ("Lava Cave", "Lav Mağarası"), ("Bare Arena", "Çıplak Arena"),
        ("Taşçı", "Taşçı"), ("Okçu", "Okçu"), ("Pars", "Pars"), ("Simyacı", "Simyacı"), ("Ninja", "Ninja"),
        ("Şahin", "Şahin"), ("Kaplumbağa", "Kaplumbağa"), ("Arı", "Arı"), ("Baykuş", "Baykuş"),
    ];

    /// <summary>
    /// Used in two ways by Build, alone and behind each name. "Attack Speed" and "Attack speed" are
    /// separate entries because keys are compared with their case, and each spelling gets a Turkish
    /// form with matching capitals.
    /// </summary>
    private static readonly (string English, string Turkish)[] Stats =
        [("Attack", "Saldırı"), ("Attack Speed", "Saldırı Hızı"), ("Defence", "Savunma"), ("Attack speed", "Saldırı hızı"), ("Kill gold", "Öldürme altını")];

    /// <summary>
    /// Spaces at the ends belong to the key, as the parts of a composite label are looked up one by
    /// one. Turkish puts the verb last, so " Kill " becomes a lone space and " Enemies" carries the
    /// verb: " Kill 20 Enemies" turns into " 20 Düşman Öldür". Placeholders such as {0} must
    /// survive in the translation, though they may change place, and so must the tabs and line
    /// breaks that part a hint's rows. An English text may appear only once in this list, because
    /// Build adds it with Add.
    /// </summary>
    private static readonly (string English, string Turkish)[] Fixed =
    [
        // The rules' own texts.
        ("Level ", "Seviye "), (" Completed", " Tamamlandı"), ("Wave ", "Dalga "), (" Done", " Bitti"),
        (" Kill ", " "), (" Enemies", " Düşman Öldür"), (" Boss", " Boss Öldür"), (" Complete ", " "), (" Waves", " Dalga Tamamla"),
        (" Destroy ", " "), (" Stones", " Taş Yok Et"), (" You've killed ", " Öldürülen: "), (" You've completed ", " Tamamlanan: "),
        (" You've Destroyed ", " Yok edilen: "), ("Max Upgrade", "Azami Seviye"), ("ON", "AÇIK"), ("OFF", "KAPALI"),
        ("You Earned 10k Gold", "10 Bin Altın Kazandın"), ("You Earned 2x Gold,for 1 round", "1 tur için 2 kat altın kazandın"),

        // Main screen, HUD and navigation.
        ("PLAY", "OYNA"), ("STONE", "TAŞ"), ("MISSIONS", "GÖREVLER"), ("FREE REWARDS", "BEDAVA ÖDÜLLER"), ("CLAIM", "AL"),
        ("2x Gold", "2x Altın"), ("Characters", "Karakterler"), ("Maps", "Haritalar"), ("Companions", "Yoldaşlar"), ("Levels", "Seviyeler"),
        ("Shop", "Mağaza"), ("Credits", "Künye"), ("Settings", "Ayarlar"), ("Quit", "Çıkış"), ("Map: ", "Harita: "),
        ("Double Gold", "2 Kat Altın"), ("Kill gold ×2 in your next battle", "Sonraki savaşında öldürme altını ×2"),
        ("+10 000 Gold", "+10 000 Altın"), ("Watch an advert, get 10 000 gold", "Reklam izle, 10 000 altın al"),
        ("Free Companion", "Bedava Yoldaş"), ("Adverts ", "Reklam "), ("Open", "Aç"), ("Owned", "Sahipsin"), ("Watch", "İzle"),
        ("Active for your next battle", "Sonraki savaşın için etkin"), ("No advert available right now", "Şu an reklam yok"),
        ("+10 000 Gold taken. It comes back after your next wave.", "+10 000 Altın alındı. Sonraki dalgandan sonra geri gelir."),
        ("Mission complete!", "Görev tamamlandı!"), ("Tap it in the mission panel to claim your gold.", "Altınını almak için görev panelinde ona dokun."),

        // Screens.
        ("CHARACTERS", "KARAKTERLER"), ("MAPS", "HARİTALAR"), ("COMPANIONS", "YOLDAŞLAR"), ("SHOP", "MAĞAZA"), ("CREDITS", "KÜNYE"),
        ("LEVELS", "SEVİYELER"), ("SETTINGS", "AYARLAR"), ("Select", "Seç"), ("Selected", "Seçili"), ("Locked", "Kilitli"), ("Buy", "Satın Al"),
        ("Cancel", "Vazgeç"), ("Close", "Kapat"), ("Upgrade", "Geliştir"), ("Upgrades bought: ", "Alınan geliştirme: "),
        ("Tap to buy", "Satın almak için dokun"), ("Tap to buy, or watch 5 adverts", "Satın almak için dokun ya da 5 reklam izle"),
        ("Not owned", "Sahip değilsin"), ("Ready", "Hazır"),
        ("Counts only while owned; upgrades are kept either way.", "Yalnızca sahipken sayılır; geliştirmeler her durumda kalır."),
        ("Counts only while owned. Five adverts also bring it for free.", "Yalnızca sahipken sayılır. Beş reklam da onu bedava getirir."),
        ("A steady starter with a plain sling.", "Sade sapanıyla sağlam bir başlangıç."),
        ("Twin arrows, quick on the string.", "İkiz oklar, yayda çevik."), ("Strikes like a panther's paw.", "Bir pars pençesi gibi vurur."),
        ("Fizzing flasks that burst on hit.", "Çarpınca patlayan fokurdayan şişeler."), ("Silent stars from the shadows.", "Gölgelerden sessiz yıldızlar."),
        ("Green fields at the edge of the village.", "Köyün kıyısında yeşil tarlalar."), ("Hot dunes where the sand hides stings.", "Kumun iğneler sakladığı sıcak tepeler."),
        ("A frozen plain under a pale sky.", "Solgun gökyüzü altında donmuş bir ova."), ("Glowing rock, fierce foes, rich gold.", "Parlayan kaya, azgın düşmanlar, bol altın."),
        ("Plain stone floor, nothing to gain.", "Çıplak taş zemin, kazanç yok."), ("Kill gold ×1 (base)", "Öldürme altını ×1 (temel)"),
        ("Kill gold +50 %", "Öldürme altını +%50"), ("Kill gold +75 %", "Öldürme altını +%75"), ("Kill gold +100 %", "Öldürme altını +%100"),
        ("No kill gold", "Öldürme altını yok"), ("Comes with Lava Cave", "Lav Mağarası ile gelir"),
        ("Raises your attack", "Saldırını artırır"), ("Raises your defence", "Savunmanı artırır"), ("Raises your attack speed", "Saldırı hızını artırır"),
        ("Raises your kill gold", "Öldürme altınını artırır"),
        ("Watch an advert, take a reward. Gold rewards come back as you play.", "Reklam izle, ödülünü al. Altın ödülleri oynadıkça geri gelir."),
        ("Kill gold ×2 in your next battle. Renewed after each battle.", "Sonraki savaşında öldürme altını ×2. Her savaştan sonra yenilenir."),
        ("10 000 gold at once. Comes back after your next wave.", "Anında 10 000 altın. Sonraki dalgandan sonra geri gelir."),
        ("Five adverts bring Baykuş, who raises the gold of every kill.", "Beş reklam, her öldürmenin altınını artıran Baykuş'u getirir."),
        ("Watch Advert", "Reklam İzle"), ("Baykuş is yours", "Baykuş senin"), ("Baykuş is already yours.", "Baykuş zaten senin."),
        ("Active: enjoy your next battle", "Etkin: sonraki savaşının tadını çıkar"), ("Taken: back after your next wave", "Alındı: sonraki dalgandan sonra geri gelir"),
        ("Watch five adverts and Baykuş joins you for free: more gold from every kill.", "Beş reklam izle, Baykuş bedava katılsın: her öldürmeden daha çok altın."),
        ("Not Enough Gold", "Yetersiz Altın"), ("Get Gold", "Altın Al"),
        ("You need more gold for this. Win battles, finish missions or get free gold in the shop.", "Bunun için daha çok altın gerek. Savaş kazan, görev bitir ya da mağazadan bedava altın al."),
        ("Reward!", "Ödül!"), ("Great!", "Harika!"),
        ("A top-down arena shooter. Pick a hero, bring your companions, clear four waves and their boss, or break the great stone.\n\nThank you for playing!",
            "Yukarıdan bakışlı bir arena nişancı oyunu. Bir kahraman seç, yoldaşlarını getir, dört dalgayı ve boss'larını temizle ya da büyük taşı kır.\n\nOynadığın için teşekkürler!"), ("With thanks to", "Teşekkürler"), ("Rate Us", "Bizi Değerlendir"),
        ("Privacy Policy", "Gizlilik Politikası"), ("Follow Us", "Bizi Takip Et"), ("Sound effects I", "Ses efektleri I"), ("Icons", "Simgeler"),
        ("Sound effects II", "Ses efektleri II"),
        ("Your next normal battle: Level ", "Sıradaki normal savaşın: Seviye "), ("4 waves, boss on the last", "4 dalga, sonuncusunda boss"),
        ("Swipe, scroll or use the arrows to browse the levels. Every win takes you one level further.", "Seviyelere göz atmak için kaydır, tekerleği ya da okları kullan. Her zafer seni bir seviye ileri taşır."),
        ("Completed", "Tamamlandı"), ("Up next", "Sıradaki"), ("Your first battle", "İlk savaşın"),
        ("New foes: Raiders", "Yeni düşmanlar: Akıncılar"), ("New foes: Brutes and a rare kind", "Yeni düşmanlar: Kabadayılar ve nadir bir tür"),
        ("New foes: Fiends", "Yeni düşmanlar: İblisler"), ("Foe health ", "Düşman canı "), ("Boss health ", "Boss canı "), ("Slimes", "Balçıklar"), ("Raiders", "Akıncılar"), ("Brutes", "Kabadayılar"), ("Fiends", "İblisler"),
        ("Get ready!", "Hazırlan!"), ("Break the stone!", "Taşı kır!"), ("Normal mode · Level ", "Normal mod · Seviye "), ("Stone mode · Level ", "Taş modu · Seviye "),
        ("Tip: move with W A S D, aim and fire with the mouse.", "İpucu: W A S D ile yürü, fareyle nişan al ve ateş et."),

        // Control hints: the loading tip and a first battle's hint, for keys and mouse, the pad and touch. {0}, {1} …
        // are the keys and buttons bound; the hint's rows are "what" and "how", parted by a tab.
        ("Tip: move with {0} and aim with the mouse; auto-fire shoots for you. {1} pauses.",
            "İpucu: {0} ile yürü, fareyle nişan al; otomatik ateş senin yerine ateş eder. {1} oyunu durdurur."),
        ("Tip: move with {0}, aim with the mouse and hold the left button{1} to fire. {2} pauses.",
            "İpucu: {0} ile yürü, fareyle nişan al, ateş etmek için sol tuşu{1} basılı tut. {2} oyunu durdurur."),
        (" (or {0})", " (ya da {0})"),
        ("Tip: move with the left stick, aim and fire with the right stick{0}. {1} pauses.",
            "İpucu: sol çubukla yürü, sağ çubukla nişan alıp ateş et{0}. {1} oyunu durdurur."),
        (" (or hold {0})", " (ya da {0} basılı tut)"),
        ("Tip: move with the left stick on the screen, aim and fire with the right one.", "İpucu: ekrandaki sol çubukla yürü, sağdakiyle nişan alıp ateş et."),
        ("Move\t{0}\nAim\t{1}\nFire\t{2}\nPause\t{3}", "Yürü\t{0}\nNişan\t{1}\nAteş\t{2}\nDurdur\t{3}"),
        ("the mouse", "fare"), ("automatic (auto-fire is on)", "otomatik (otomatik ateş açık)"), ("hold the left button", "sol tuşu basılı tut"),
        ("hold the left button or {0}", "sol tuşu ya da {0} basılı tut"), ("left stick", "sol çubuk"), ("right stick", "sağ çubuk"),
        ("push the right stick", "sağ çubuğu it"), ("push the right stick or hold {0}", "sağ çubuğu it ya da {0} basılı tut"),
        ("the left stick", "sol çubuk"), ("the right stick", "sağ çubuk"), ("hold the right stick", "sağ çubuğu tut"),
        ("the pause button", "durdurma düğmesi"), ("the arrow keys", "ok tuşları"), ("Up arrow", "yukarı ok"), ("Down arrow", "aşağı ok"),
        ("Left arrow", "sol ok"), ("Right arrow", "sağ ok"), ("D-pad up", "yön tuşu yukarı"), ("D-pad down", "yön tuşu aşağı"),
        ("D-pad left", "yön tuşu sol"), ("D-pad right", "yön tuşu sağ"),

        // Settings and leaving.
        ("Master volume", "Ana ses"), ("Music volume", "Müzik sesi"), ("Effects volume", "Efekt sesi"), ("Fullscreen", "Tam ekran"),
        ("Vsync", "Dikey eşitleme"), ("Screen shake", "Ekran sarsıntısı"), ("Damage numbers", "Hasar sayıları"),
        ("On-screen sticks", "Ekran çubukları"), ("Auto", "Otomatik"), ("Always", "Her zaman"), ("Never", "Asla"), ("Auto-fire", "Otomatik ateş"),
        ("Language", "Dil"), ("On", "Açık"), ("Off", "Kapalı"), ("Controls", "Kontroller"), ("Key", "Tuş"), ("Game pad", "Oyun kolu"),
        ("Move up", "Yukarı git"), ("Move down", "Aşağı git"), ("Move left", "Sola git"), ("Move right", "Sağa git"), ("Fire", "Ateş"),
        ("Pause", "Duraklat"), ("Press", "Bas"), ("Back", "Geri"), ("Press a key", "Bir tuşa bas"), ("Press a button", "Bir düğmeye bas"),
        ("Reset controls", "Kontrolleri sıfırla"), ("Reset progress", "İlerlemeyi sıfırla"), ("Reset progress?", "İlerleme sıfırlansın mı?"),
        ("Gold, levels, everything bought and every mission go back to a first launch. Your settings stay.",
            "Altın, seviyeler, satın alınan her şey ve bütün görevler ilk açılıştaki hâline döner. Ayarların kalır."),
        ("Reset", "Sıfırla"), ("Are you sure?", "Emin misin?"),
        ("This cannot be undone in the game. The old progress file is kept beside the new one.",
            "Bu, oyunun içinden geri alınamaz. Eski ilerleme dosyası yenisinin yanında saklanır."),
        ("Reset everything", "Her şeyi sıfırla"), ("Leave the game?", "Oyundan çıkılsın mı?"),
        ("Your progress is saved. See you soon!", "İlerlemen kaydedildi. Yakında görüşmek üzere!"), ("Stay", "Kal"),
        ("Space", "Boşluk"), ("Escape", "Esc"), ("Backspace", "Geri Sil"), ("Up", "Yukarı"), ("Down", "Aşağı"), ("Left", "Sol"), ("Right", "Sağ"),

        // Battle.
        ("Paused", "Duraklatıldı"), ("Take a breath. The battle waits for you.", "Bir nefes al. Savaş seni bekliyor."), ("Resume", "Devam Et"), ("Menu", "Menü"),
        ("Save Replay", "Tekrarı Kaydet"), ("Replay saved beside your progress file.", "Tekrar, ilerleme dosyanın yanına kaydedildi."),
        ("The replay could not be saved; the log says why.", "Tekrar kaydedilemedi; nedeni günlükte yazıyor."),
        ("Victory!", "Zafer!"), ("Gold earned", "Kazanılan altın"), ("Continue", "Devam"), ("Next", "Sonraki"), ("Defeated", "Yenildin"),
        ("The level waits for your return.", "Seviye dönüşünü bekliyor."), ("Back to Menu", "Menüye Dön"), ("Retry", "Tekrar Dene"),
        ("Enjoying Taşkıran?", "Taşkıran hoşuna gitti mi?"), ("A rating in the store helps the game grow.", "Mağazadaki bir puan oyunun büyümesine yardım eder."),
        ("Not Now", "Şimdi Değil"), ("Stone", "Taş"), ("Waves", "Dalgalar"), ("Wave 1", "Dalga 1"), ("Wave 1 Done", "Dalga 1 Bitti"),
        ("Gold", "Altın"), ("Health", "Can"), ("Score", "Puan"), ("Now", "Şimdi"), ("After upgrade", "Geliştirince"),
        ("Slime King", "Balçık Kralı"), ("Raider Chief", "Akıncı Beyi"), ("Brute Warlord", "Kabadayı Reisi"), ("Fiend Lord", "İblis Lordu"),
    ];

    // Declared after the lists it is built from: static fields start in the order they are written.
    public static readonly IReadOnlyDictionary<string, string> Table = Build();

    /// <summary>
    /// Runs inside the static initialiser of Table, so an exception here, such as the one Add
    /// throws for a duplicate key, surfaces as a TypeInitializationException at the first use of
    /// the class, and each later use fails as well. After changing a list, look up one text in
    /// Turkish to see that the table still builds.
    /// </summary>
    private static Dictionary<string, string> Build()
    {
        // Ordinal comparison keeps texts apart that differ only in case: "ON" gives "AÇIK" and
        // "On" gives "Açık". A comparer that ignores case would see them as one key, and Add would
        // throw. It also keeps the lookup independent of the machine's culture.
        var t = new Dictionary<string, string>(StringComparer.Ordinal);
        // Goes first, so the entries written out by hand are in place before the derived ones. A
        // later TryAdd then yields to them, while a later Add of the same key throws instead of
        // replacing the text.
        foreach (var (en, tr) in Fixed) t.Add(en, tr);
        // Gives each name up to three entries: the name itself, its purchase question and its map
        // caption.
        foreach (var (en, tr) in Names)
        {
            // Only names that differ need an entry, such as "Desert" to "Çöl". For "Pars" the
            // missing key has the same outcome, as InterfaceTexts.Of returns a text it cannot find
            // unchanged.
            if (en != tr) t.Add(en, tr);
            // Added for unchanged names too, since the words around them differ. The name moves to
            // the front: "Buy Desert?" becomes "Çöl satın alınsın mı?". The key copies the title
            // SupportScreen.Confirm composes, so its "Buy " and "?" have to change together with
            // that one.
            t.Add("Buy " + en + "?", tr + " satın alınsın mı?");
            // A whole caption such as "Map: Meadow" becomes "Harita: Çayır". It is a different key
            // from the bare "Map: " in Fixed, which serves a label whose name is looked up on its
            // own. The list does not tell maps from characters, so each name gets this entry.
            t.Add("Map: " + en, "Harita: " + tr);
        }
        // Covers titles made of a name and a statistic, as SupportScreen composes them for its
        // upgrade popups: "Arı: Attack" becomes "Arı: Saldırı". The name is carried over as
        // written and only the statistic is translated. Fourteen names and five statistics make 70
        // keys, so a new name or statistic is covered here without further work.
        foreach (var (name, _) in Names)
            foreach (var (en, tr) in Stats)
                t.TryAdd(name + ": " + en, name + ": " + tr);
        // The statistics on their own, for labels that show only the caption. TryAdd lets a
        // wording in Fixed take precedence; as the lists stand, none of the five is there, so each
        // of them is added.
        foreach (var (en, tr) in Stats) t.TryAdd(en, tr);
        // Covers "LEVEL 1" to "LEVEL 20", both ends included, as complete texts: "LEVEL 7" becomes
        // "SEVİYE 7". They are separate from "Level " in Fixed, which is one part of a composite
        // label and differs in case. A number outside the range has no key here and is shown as
        // written, so the bound belongs with the highest level captioned this way.
        for (var level = 1; level <= 20; level++) t.Add("LEVEL " + level, "SEVİYE " + level);
        // Table exposes this dictionary through a read-only type, and nothing in the class changes
        // it after this point, so each lookup sees the same entries.
        return t;
    }
}
