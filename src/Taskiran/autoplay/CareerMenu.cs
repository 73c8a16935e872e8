using System.Numerics;
using Taskiran.Ads;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Platform;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Autoplay;

/// <summary>
/// The career pilot's hands in the menu: between battles it claims every complete mission, watches the offered
/// adverts (when its profile does), spends its gold by <see cref="ShoppingRule"/>, selects its strongest character
/// and starts the next battle of its mode, tapping one button at a time at a player's pace. It finds each button by
/// its name and taps its centre, so a button that is hidden, disabled or covered cannot be pressed; a popup it did
/// not ask for is closed first. It reads the game only: every change goes through the taps.
/// </summary>
public sealed class CareerMenu(CareerProfile profile)
{
    /// <summary>Seconds between two taps: a player reading the screen before the next press.</summary>
    public const double PressPause = 0.8;

    /// <summary>Seconds the profile that watches adverts waits in the menu for one to load before it plays on.</summary>
    public const double AdvertPatience = 4;

    /// <summary>A button pressed this many times over without anything changing is given up for the rest of the visit.</summary>
    private const int StuckPresses = 3;

    /// <summary>After this many taps in one visit the pilot only starts the battle (a safety net against a loop).</summary>
    private const int VisitPresses = 400;

    private static readonly string[] Screens = [MenuGoal.Characters, MenuGoal.Companions, "mapsekran", "buyingscreen", "credits", "bolumler"];

    private static readonly string[] StepPopups = ["strupgrade", "sldrhiziupgrade", "defansupgrade"];

    private static readonly (string Popup, string Close)[] Popups = MakePopups();

    private readonly Dictionary<string, int> _stuck = new();
    private int _sceneLoads = -1;
    private double _visitStart;
    private double _nextPress;
    private int _presses;
    private CareerTurn _between = CareerTurn.Wait;
    private string? _lastAction;
    private (float, float, float, float, float) _lastPrint;

    public CareerProfile Profile => profile;

    /// <summary>What to do this frame in the menu, and where to tap when it is <see cref="CareerTurn.Press"/>.</summary>
    public CareerTurn Decide(GameRuntime rt, out Vector2 point)
    {
        point = default;
        if (rt.ActiveSceneName != GameSetup.MenuScene) return CareerTurn.Pass;
        var now = rt.Time.RealTime;
        if (rt.SceneLoads != _sceneLoads)
        {
            _sceneLoads = rt.SceneLoads;
            _visitStart = now;
            _nextPress = now + PressPause;
            _presses = 0;
            _stuck.Clear();
            _lastAction = null;
        }
        if (now < _nextPress) return _between;

        var goal = NextGoal(rt, now);
        var name = goal is { } g ? ButtonFor(rt, g) : null;
        var button = name != null ? rt.Find(name)?.Get<Button>() : null;
        if (name == null) return _between = CareerTurn.Wait;
        if (button != null && !button.Interactable)
        {
            // Disabled meanwhile: that goal waits for the next visit.
            if (goal is { } missed && name == missed.Action) _stuck[missed.Action] = StuckPresses;
            return _between = CareerTurn.Wait;
        }
        if (button == null || !ButtonPresser.Reachable(rt, button, out point))
        {
            // Something hides or covers the menu (the tutorial, a loading screen): the plain pilot deals with it.
            _nextPress = now + PressPause;
            return _between = CareerTurn.Pass;
        }
        if (goal is { } done && name == done.Action) CountPress(done.Action);
        _presses++;
        _nextPress = now + PressPause;
        _between = CareerTurn.Wait;
        return CareerTurn.Press;
    }

    /// <summary>The next thing to do on this visit, or null to wait a moment.</summary>
    private MenuGoal? NextGoal(GameRuntime rt, double now)
    {
        var start = MenuGoal.OnMain(profile.PlaysStone ? "start.stone" : "start.normal");
        if (_presses >= VisitPresses) return start;

        MenuGoal? goal = null;
        if (gorevler.gorev1yaratik >= gorevler.gorev1maxoldurme) goal ??= Usable(MenuGoal.OnMain("mission1"));
        if (gorevler.gorev2yaratik >= gorevler.gorev2maxoldurme) goal ??= Usable(MenuGoal.OnMain("mission2"));
        if (gorevler.gorev3yaratik >= gorevler.gorev3maxoldurme) goal ??= Usable(MenuGoal.OnMain("mission3"));
        if (gorevler.gorev4yaratik >= gorevler.gorev4maxoldurme) goal ??= Usable(MenuGoal.OnMain("mission4"));
        if (goal != null) return goal;

        var advert = OdReklam.instance is { IsLoaded: true };
        if (profile.WatchesAdverts && advert)
        {
            if (reklamkayit3.reklam3 <= 0) goal ??= Usable(MenuGoal.OnMain("gold10k.watch"));
            if (supportsatin.supportkayitdort < 2) goal ??= Usable(new MenuGoal(MenuGoal.Main, "offer.companion.open", "watchad", "watchad.watch"));
            if (reklamkayit2.reklam2 <= 0) goal ??= Usable(MenuGoal.OnMain("offer.double.watch"));
            if (goal != null) return goal;
        }

        if (ShoppingRule.Affordable() is { } buy) goal = Usable(GoalOf(buy));
        if (goal != null) return goal;

        var strongest = ShoppingRule.Strongest();
        if (KarakterSecme.karaktersecim != strongest - 1)
            goal = Usable(new MenuGoal(MenuGoal.Characters, null, null, "character" + strongest + ".select"));
        if (goal != null) return goal;

        if (profile.WatchesAdverts && WantsAdvert() && !advert && now - _visitStart < AdvertPatience) return null;
        return start;
    }

    private static bool WantsAdvert() =>
        reklamkayit3.reklam3 <= 0 || supportsatin.supportkayitdort < 2 || reklamkayit2.reklam2 <= 0;

    private MenuGoal? Usable(MenuGoal goal) => _stuck.TryGetValue(goal.Action, out var n) && n >= StuckPresses ? null : goal;

    private static MenuGoal GoalOf(Purchase p) => p.Kind switch
    {
        PurchaseKind.Step => Popup(MenuGoal.Characters, "character" + p.Number + ".stat" + p.Stat + ".upgrade",
            "karakter" + p.Number + StepPopups[p.Stat], ".upgrade"),
        PurchaseKind.CompanionStep => Popup(MenuGoal.Companions, "companion" + p.Number + ".bonus.upgrade", "support" + p.Number + "upgrade", ".upgrade"),
        PurchaseKind.Companion => Popup(MenuGoal.Companions, "companion" + p.Number + ".buy", "supportsatinalimuyari" + p.Number, ".yes"),
        _ => Popup(MenuGoal.Characters, "karaktersatinalim" + (p.Number - 1), "satinalimuyari" + (p.Number - 1), ".yes"),
    };

    private static MenuGoal Popup(string screen, string opener, string popup, string action) => new(screen, opener, popup, popup + action);

    /// <summary>The button that brings the goal one tap nearer from what the screen shows now.</summary>
    private static string ButtonFor(GameRuntime rt, MenuGoal goal)
    {
        foreach (var (popup, close) in Popups)
            if (popup != goal.Popup && rt.Find(popup) != null) return close;
        if (goal.Popup != null && rt.Find(goal.Popup) != null) return goal.Action;
        var open = MenuGoal.Main;
        foreach (var s in Screens)
            if (rt.Find(s) != null) open = s;
        if (open != goal.Screen)
            return open != MenuGoal.Main ? open + ".back" : goal.Screen == MenuGoal.Characters ? "nav.characters" : "nav.supports";
        return goal.Opener ?? goal.Action;
    }

    /// <summary>Counts a press that changed nothing since the same press before it.</summary>
    private void CountPress(string action)
    {
        var print = (gold.altin, reklamkayit.reklam, reklamkayit2.reklam2, reklamkayit3.reklam3, KarakterSecme.karaktersecim);
        if (action == _lastAction && print == _lastPrint) _stuck[action] = _stuck.GetValueOrDefault(action) + 1;
        _lastAction = action;
        _lastPrint = print;
    }

    private static (string, string)[] MakePopups()
    {
        var list = new List<(string, string)> { ("OdulEkrani", "OdulEkrani.close"), ("yetersizpara", "yetersizpara.close"), ("watchad", "watchad.close") };
        for (var n = 1; n <= 5; n++)
            foreach (var p in StepPopups) list.Add(("karakter" + n + p, "karakter" + n + p + ".close"));
        for (var n = 1; n <= 4; n++)
        {
            list.Add(("support" + n + "upgrade", "support" + n + "upgrade.close"));
            list.Add(("satinalimuyari" + n, "satinalimuyari" + n + ".no"));
            list.Add(("supportsatinalimuyari" + n, "supportsatinalimuyari" + n + ".no"));
        }
        for (var n = 1; n <= 3; n++) list.Add(("haritasatinalimuyari" + n, "haritasatinalimuyari" + n + ".no"));
        return list.ToArray();
    }
}
