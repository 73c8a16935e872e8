/*
 * Yields a lazy list of menu stops, each made of a title, the menu scene, the saved values to
 * start from and an action that drives the running game to the screen in question. The saved
 * values set the gold, owned items, step counts and tutorial state, and the action then gets there
 * by button presses, arrow steps, faked adverts and waiting. A press throws when its button is
 * hidden or covered, so the order of presses within an action has to follow the menu's own path.
 * Object names and save keys are plain strings that must match the game's.
 */
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>Every screen and popup of the menu, each reached by the buttons a player presses.</summary>
internal static class MenuTour
{
    private const string Scene = GameSetup.MenuScene;

    /// <summary>
    /// No values of its own, so a stop using it starts from the returning player's store as it
    /// stands.
    /// </summary>
    private static readonly (string, float)[] Fresh = [];

    /// <summary>A player with gold to spend, every item owned, some statistics at their last step and missions to claim.</summary>
    private static readonly (string, float)[] Rich =
    [
        ("puanaltin", 2_500_000), ("puankarakterkayit", 2), ("puankarakterkayitiki", 2), ("puankarakterkayituc", 2),
        ("puankarakterkayitdort", 2), ("puanharitakayit", 2), ("puanharitakayitiki", 2), ("puanharitakayituc", 2),
        ("puanharitakayitdort", 2), ("puansupportkayit", 2), ("puansupportkayitiki", 2), ("puansupportkayituc", 2),
        ("puansupportkayitdort", 2), ("puankarakterstrsayma", 10), ("puansuppsayma", 10), ("puanseviyelevel", 7),
        ("puangorev1yaratik", 60), ("puangorev2yaratik", 4), ("puangorev3yaratik", 9), ("puangorev4yaratik", 3), ("puanmod", 2),
        ("puankaraktersecim", 2), ("puanharitasecim", 3),
    ];

    /// <summary>A first launch: the tutorial runs.</summary>
    private static readonly (string, float)[] FirstLaunch = [("puangiris", 0), ("puanbaskayit", 0)];

    /// <summary>
    /// Indexed by the same stat number as CountKeys, so both must keep the order attack, attack
    /// speed, defence. Character 2 with stat 1 gives the popup "karakter2sldrhiziupgrade".
    /// </summary>
    private static readonly string[] PopupNames = ["strupgrade", "sldrhiziupgrade", "defansupgrade"];

    /// <summary>The saved step counts of attack, attack speed and defence (character 1; the others add their number).</summary>
    private static readonly string[] CountKeys = ["puankarakterstrsayma", "puankaraktersldrhizisayma", "puankaraktersayma"];

    /// <summary>
    /// In the order the player meets them: a stop continues through all the entries before its own,
    /// so a wrong order makes a press fail on a panel that is not on screen yet.
    /// </summary>
    private static readonly string[] TutorialSteps =
    [
        "ogretici_baslangic", "ogretici_missions", "ogretici_gold2x", "ogretici_gold10k", "ogretici_supp", "ogretici_suppic",
        "ogretici_karakter", "ogretici_karakteric", "ogretici_haritalar", "ogretici_haritalaric", "ogretici_bitis",
    ];

    /// <summary>The notice of a completed mission shows for five seconds when the menu opens; the rich stops wait it out.</summary>
    private const int NoticeFrames = 330;

    /// <summary>
    /// Actions may run after the loop has moved on, and a for loop shares one counter between its
    /// passes. Names and counts an action needs are therefore copied into locals inside the loop
    /// body.
    /// </summary>
    public static IEnumerable<TourStop> Stops()
    {
        yield return new TourStop("main", Scene, Fresh, _ => { });
        yield return new TourStop("main, missions done", Scene, Rich, _ => { });
        yield return new TourStop("main, rich", Scene, Rich, g => g.Frames(NoticeFrames));
        // The save counts characters from 0 and the title from 1, so (3, 2) is "character 4" in
        // mode 2. Both keys are already in Rich, so these entries come last and count only if the
        // later value wins.
        foreach (var (character, mode) in new[] { (1, 1), (3, 2), (4, 1) })
            yield return new TourStop($"main, character {character + 1}", Scene, [.. Rich, ("puankaraktersecim", character), ("puanmod", mode)],
                g => g.Frames(NoticeFrames));
        yield return new TourStop("main, advert reward taken", Scene, [("puanreklam3", 1), ("puanreklam2", 1)], _ => { });
        yield return new TourStop("main, adverts ready", Scene, Fresh, g =>
        {
            g.Ads.Video.CompleteLoad();
            g.Frames(2);
        });
        yield return new TourStop("reward", Scene, Fresh, g =>
        {
            // The advert has to be loaded, and the game given frames to notice, before its watch
            // button is pressed. Completing the view then leads to the reward, which is waited for
            // because it need not appear in a fixed number of frames.
            g.Ads.Video.CompleteLoad();
            g.Frames(2);
            g.Press("gold10k.watch");
            g.Ads.Video.CompleteView();
            g.Until(() => g.Shown("OdulEkrani"), "the reward popup");
        });
        yield return new TourStop("free companion", Scene, Fresh, g => g.Press("offer.companion.open"));
        yield return new TourStop("characters", Scene, Fresh, g => g.Press("nav.characters"));
        yield return new TourStop("characters, rich", Scene, Rich, g =>
        {
            g.Frames(NoticeFrames);
            g.Press("nav.characters");
        });
        for (var character = 1; character <= 5; character++)
            for (var stat = 0; stat < 3; stat++)
            {
                // The button numbers its stats from 0, while the stop's title numbers them from 1.
                var row = $"character{character}.stat{stat}.upgrade";
                var popup = "karakter" + character + PopupNames[stat];
                // Character 1 has no number in its key: stat 1 gives "puankaraktersldrhizisayma"
                // for character 1 and "puankaraktersldrhizisayma3" for character 3.
                var count = CountKeys[stat] + (character == 1 ? "" : character.ToString(System.Globalization.CultureInfo.InvariantCulture));
                yield return new TourStop($"character {character} upgrade {stat + 1}", Scene, [("puanaltin", 5000)], g =>
                {
                    g.Press("nav.characters");
                    g.Press(row);
                });
                // Its last step bought with the popup open: the after side reads Max Upgrade.
                yield return new TourStop($"character {character} upgrade {stat + 1}, done", Scene, [("puanaltin", 999999), (count, 9)], g =>
                {
                    g.Press("nav.characters");
                    g.Press(row);
                    // The count starts at 9, so this single purchase brings it to 10, the last
                    // step.
                    g.Press(popup + ".upgrade");
                });
            }
        yield return new TourStop("character upgrade, no gold", Scene, Fresh, g =>
        {
            g.Press("nav.characters");
            g.Press("character2.stat0.upgrade");
        });
        for (var n = 1; n <= 4; n++)
        {
            var lockName = "karaktersatinalim" + n;
            // The gold grows with the character's number, 300,000 for the first and 1,200,000 for
            // the fourth.
            yield return new TourStop("character buy " + n, Scene, [("puanaltin", 300000 * n)], g =>
            {
                g.Press("nav.characters");
                g.Press(lockName);
            });
        }
        yield return new TourStop("not enough gold", Scene, Fresh, g =>
        {
            g.Press("nav.characters");
            g.Press("karaktersatinalim2");
            // Agrees to the purchase without the gold for it, which brings up the refusal instead
            // of the character.
            g.Press("satinalimuyari2.yes");
            g.Until(() => g.Shown("yetersizpara"), "the not-enough-gold popup");
        });
        yield return new TourStop("maps", Scene, Fresh, g => g.Press("nav.maps"));
        yield return new TourStop("maps, rich", Scene, Rich, g =>
        {
            g.Frames(NoticeFrames);
            g.Press("nav.maps");
        });
        for (var n = 1; n <= 3; n++)
        {
            var lockName = "satinalim" + n;
            yield return new TourStop("map buy " + n, Scene, Fresh, g =>
            {
                g.Press("nav.maps");
                g.Press(lockName);
            });
        }
        yield return new TourStop("companions", Scene, Fresh, g => g.Press("nav.supports"));
        yield return new TourStop("companions, rich", Scene, Rich, g =>
        {
            g.Frames(NoticeFrames);
            g.Press("nav.supports");
        });
        for (var n = 1; n <= 4; n++)
        {
            var row = $"companion{n}.bonus.upgrade";
            var popup = $"support{n}upgrade";
            // As with the characters, the first companion's key has no number; the third's is
            // "puansuppsayma3".
            var count = n == 1 ? "puansuppsayma" : "puansuppsayma" + n;
            yield return new TourStop("companion upgrade " + n, Scene, [("puanaltin", 9000)], g =>
            {
                g.Press("nav.supports");
                g.Press(row);
            });
            yield return new TourStop($"companion upgrade {n}, done", Scene, [("puanaltin", 999999), (count, 9)], g =>
            {
                g.Press("nav.supports");
                g.Press(row);
                g.Press(popup + ".upgrade");
            });
        }
        for (var n = 1; n <= 4; n++)
        {
            var buy = $"companion{n}.buy";
            yield return new TourStop("companion buy " + n, Scene, [("puanaltin", 60000)], g =>
            {
                g.Press("nav.supports");
                g.Press(buy);
            });
        }
        yield return new TourStop("shop", Scene, Fresh, g => g.Press("nav.shop"));
        yield return new TourStop("shop, adverts ready", Scene, Fresh, g =>
        {
            g.Ads.Video.CompleteLoad();
            g.Frames(2);
            g.Press("nav.shop");
        });
        yield return new TourStop("credits", Scene, Fresh, g => g.Press("nav.credits"));
        // The carousel stepped along by the arrow keys, as a player browses it.
        for (var n = 1; n <= 20; n += 3)
        {
            // The carousel starts at level 1, so level n is n - 1 steps away: the stops are at 1,
            // 4, 7 and so on to 19, the last after 18 steps.
            var steps = n - 1;
            yield return new TourStop("levels at " + n, Scene, [("puanseviyelevel", 8)], g =>
            {
                g.Press("nav.levels");
                for (var i = 0; i < steps; i++)
                {
                    g.Input.Navigate(1, 0);
                    // Frames between the steps let the game take them one at a time instead of all
                    // in one frame.
                    g.Frames(2);
                }
                // One more second of game time, so the carousel is read at rest and not in
                // mid-move.
                g.Frames(60);
            });
        }
        // Unlike the other rich stops this one does not wait, so the mission notice is still up
        // when the levels open.
        yield return new TourStop("levels, mission notice", Scene, Rich, g => g.Press("nav.levels"));
        yield return new TourStop("settings", Scene, Fresh, g => g.Press("anaekran.settings"));

        yield return new TourStop("settings, reset", Scene, Fresh, g =>
        {
            g.Press("anaekran.settings");
            g.Press("settings.progress.reset");
        });
        yield return new TourStop("settings, reset sure", Scene, Fresh, g =>
        {
            g.Press("anaekran.settings");
            g.Press("settings.progress.reset");
            g.Press("settings.reset1.yes");
        });
        yield return new TourStop("quit", Scene, Fresh, g => g.Press("anaekran.quit"));
        yield return new TourStop("loading", Scene, Fresh, g =>
        {
            g.Press("start.normal");
            // A third of a second only: the stop is read while loading, not after it.
            g.Frames(20);
        });
        yield return new TourStop("loading stone", Scene, Fresh, g =>
        {
            g.Press("start.stone");
            g.Frames(20);
        });
        yield return new TourStop("tutorial language", Scene, FirstLaunch, g => g.Frames(20));
        for (var i = 0; i < TutorialSteps.Length; i++)
        {
            var step = i;
            yield return new TourStop("tutorial " + (step + 1), Scene, FirstLaunch, g =>
            {
                g.Frames(20);
                // Picks the language the game was opened in, so the tutorial is read in that
                // language and not switched to the other.
                g.Press(g.Settings.Language == Platform.Settings.InterfaceLanguage.Turkish ? "ogretici_dil.tr" : "ogretici_dil.en");
                g.Press("ogretici_dil.continue");
                // Step 0 presses nothing here; step 2 continues past "ogretici_baslangic" and
                // "ogretici_missions", then waits for "ogretici_gold2x". A press runs only three
                // frames, so each next panel must be up by then.
                for (var k = 0; k < step; k++) g.Press(TutorialSteps[k] + ".continue");
                g.Until(() => g.Shown(TutorialSteps[step]), TutorialSteps[step]);
            });
        }
    }
}
