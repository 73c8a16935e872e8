using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>
/// The real game in the headless runtime, played through the screen: buttons are pressed with the pointer at their
/// centre, so a button hidden or covered by something else cannot be pressed either.
/// </summary>
internal sealed class MenuPlayer
{
    private readonly ScriptedInput _input;

    private MenuPlayer(GameFixture game, ScriptedInput input)
    {
        Game = game;
        _input = input;
    }

    public GameFixture Game { get; }

    public GameRuntime Runtime => Game.Runtime;

    public IProgressStore Store => Game.Store;

    public RecordingAudio Audio => (RecordingAudio)Runtime.Audio;

    public FakeAdService Ads => (FakeAdService)Runtime.Ads;

    /// <summary>The player's own pointer and keys (under the autoplay pilot, when one plays).</summary>
    public ScriptedInput Input => _input;

    /// <summary>
    /// The game installed on a store (fresh when none is given) and the menu opened, its first frame run; with
    /// <paramref name="autoplay"/> the autoplay pilot plays, as with the game's --autoplay; with a
    /// <paramref name="career"/> it also plays the menu between battles.
    /// </summary>
    public static MenuPlayer Open(IProgressStore? store = null, bool autoplay = false, int seed = 1, CareerMenu? career = null)
    {
        ScriptedInput? scripted = null;
        AutoplayInput? pilot = null;
        var game = GameFixture.Start(seed, store, inner =>
        {
            scripted = (ScriptedInput)inner;
            return autoplay || career != null ? pilot = new AutoplayInput(inner, career) : inner;
        });
        pilot?.Attach(game.Runtime);
        var player = new MenuPlayer(game, scripted!);
        GameSetup.Install(player.Runtime);
        player.Runtime.LoadSceneNow(GameSetup.MenuScene);
        player.Game.Frames(1);
        return player;
    }

    /// <summary>A store of a player past the first launch and the tutorial, with the given values.</summary>
    public static MemoryProgressStore Returning(params (string Key, float Value)[] values)
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puangiris", 1);
        store.SetFloat("puanbaskayit", 5);
        foreach (var (key, value) in values) store.SetFloat(key, value);
        return store;
    }

    /// <summary>Any live object of the scene by name, shown or not.</summary>
    public GameObject Object(string name)
    {
        foreach (var o in Runtime.Objects)
            if (o.Name == name && o.IsAlive) return o;
        throw new InvalidOperationException($"The scene has no object named '{name}'.");
    }

    public T Behaviour<T>() where T : Behaviour
    {
        foreach (var o in Runtime.Objects)
        {
            var b = o.Get<T>();
            if (b != null) return b;
        }
        throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public string Text(string name) => Object(name).Require<Label>().Text;

    public Button Button(string name) => Object(name).Require<Button>();

    /// <summary>Presses and releases the pointer over the button's centre, then runs one more frame.</summary>
    public void Press(string name)
    {
        var target = Object(name);
        var button = target.Require<Button>();
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{name}' is not on screen.");
        var at = ScreenCentre(target);
        var hit = Runtime.Ui.HitTest(at);
        if (hit == null || !IsWithin(hit.GameObject, target))
            throw new InvalidOperationException($"'{name}' is covered by '{hit?.GameObject.Name ?? "nothing"}'.");
        if (!button.Interactable) throw new InvalidOperationException($"'{name}' is disabled.");
        Input.PointerDown(0, at);
        Game.Frames(1);
        Input.PointerUp(0);
        Game.Frames(2);
    }

    /// <summary>True when a press at the button's centre would reach it and it takes clicks.</summary>
    public bool CanPress(string name)
    {
        var target = Object(name);
        if (!target.ActiveInHierarchy || !target.Require<Button>().Interactable) return false;
        var hit = Runtime.Ui.HitTest(ScreenCentre(target));
        return hit != null && IsWithin(hit.GameObject, target);
    }

    /// <summary>The control the keyboard and pad focus is on.</summary>
    public string? Focused => Runtime.Ui.FocusedObject?.Name;

    /// <summary>One arrow key or D-pad step, then one frame.</summary>
    public void Step(int x, int y)
    {
        Input.Navigate(x, y);
        Game.Frames(1);
    }

    /// <summary>Enter, Space or the pad's A on the focused control, then two frames.</summary>
    public void Submit()
    {
        Input.PressSubmit();
        Game.Frames(2);
    }

    /// <summary>Esc or the pad's B, then two frames.</summary>
    public void Back()
    {
        Input.PressBack();
        Game.Frames(2);
    }

    /// <summary>
    /// Moves the focus to a control with the arrows the way a player looking at the screen does: a step towards it
    /// along the wider gap, the other way when that step does nothing. Fails when the control cannot be reached.
    /// </summary>
    public void FocusOn(string name, int maxSteps = 40)
    {
        var target = Object(name);
        for (var i = 0; i < maxSteps && Focused != name; i++)
        {
            var from = Runtime.Ui.FocusedObject ?? throw new InvalidOperationException("Nothing has the focus.");
            var delta = ScreenCentre(target) - ScreenCentre(from);
            var x = Math.Sign(delta.X);
            var y = Math.Sign(delta.Y);
            // Straight down (or up) to a control in the same column, across to one in the same row, else the longer way.
            var horizontalFirst = Overlap(from, target, vertical: true) ? x != 0 : !Overlap(from, target, vertical: false) && MathF.Abs(delta.X) >= MathF.Abs(delta.Y);
            if (horizontalFirst ? x != 0 : y == 0) Step(x, 0);
            else Step(0, y);
            if (Runtime.Ui.FocusedObject != from) continue;
            if (horizontalFirst && y != 0) Step(0, y);
            else if (!horizontalFirst && x != 0) Step(x, 0);
            if (Runtime.Ui.FocusedObject == from) throw new InvalidOperationException($"The focus is stuck on '{from.Name}' on the way to '{name}'.");
        }
        if (Focused != name) throw new InvalidOperationException($"'{name}' was not reached; the focus is on '{Focused}'.");
    }

    /// <summary>True when the two controls share a row (their vertical extents overlap) or, with vertical false, a column.</summary>
    private static bool Overlap(GameObject a, GameObject b, bool vertical)
    {
        a.Require<UiRect>().CanvasRect(out var aMin, out var aSize);
        b.Require<UiRect>().CanvasRect(out var bMin, out var bSize);
        return vertical
            ? aMin.Y < bMin.Y + bSize.Y && bMin.Y < aMin.Y + aSize.Y
            : aMin.X < bMin.X + bSize.X && bMin.X < aMin.X + aSize.X;
    }

    /// <summary>Focuses a control with the arrows and presses it with Enter / pad A.</summary>
    public void Choose(string name)
    {
        FocusOn(name);
        Submit();
    }

    /// <summary>Drags the primary pointer from one screen point to another over a number of frames, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Input.PointerDown(0, from);
        Game.Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            Game.Frames(1);
        }
        Input.PointerUp(0);
        Game.Frames(1);
    }

    public Vector2 ScreenCentre(GameObject o)
    {
        var rect = o.Require<UiRect>();
        rect.CanvasRect(out var min, out var size);
        return rect.Canvas!.CanvasToScreen(Runtime.Screen.Size, min + size / 2);
    }

    /// <summary>Loads an advert into the shared rewarded object and delivers the load.</summary>
    public void AdvertLoads()
    {
        Ads.Video.CompleteLoad();
        Game.Frames(1);
    }

    /// <summary>The advert shown is watched to the end; the service delivers the reward and the close.</summary>
    public void AdvertWatched()
    {
        Ads.Video.CompleteView();
        Game.Frames(1);
    }

    /// <summary>Leaves the tutorial through the skip control of its first step.</summary>
    public void SkipTutorial()
    {
        Press("ogretici_dil.continue");
        Press("ogretici_baslangic.skip");
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == ancestor) return true;
        return false;
    }
}
