using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// The real game, headless at a fixed frame time in a window of a given size, in a chosen interface language, played
/// through the screen: buttons are pressed with the pointer at their centre, as a player would.
/// </summary>
internal sealed class TourGame
{
    public const float FrameTime = 1f / 60f;

    private TourGame(GameRuntime runtime, ScriptedInput input, FakeAdService ads)
    {
        Runtime = runtime;
        Input = input;
        Ads = ads;
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; }

    public FakeAdService Ads { get; }

    public UserSettings Settings => Runtime.Services.UserSettings;

    /// <summary>A returning player's game (past the first launch and the tutorial unless the store says otherwise), opened on a scene.</summary>
    public static TourGame Open(string scene, InterfaceLanguage language, Vector2 window, int seed, params (string Key, float Value)[] values)
    {
        var input = new ScriptedInput();
        var services = ReturningGame.Services(ReturningGame.Store(values), input, seed, new UserSettings { Language = language });
        var ads = (FakeAdService)services.Ads;
        var runtime = new GameRuntime(services);
        ScenePicker.RegisterAll(runtime);
        runtime.Screen.Size = window;
        runtime.LoadSceneNow(scene);
        var game = new TourGame(runtime, input, ads);
        game.Frames(2);
        return game;
    }

    public void Frames(int count) => Runtime.Frames(count, FrameTime);

    /// <summary>Runs frames until the condition holds; fails the tour when it does not within the given number.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Runtime.Frame(FrameTime);
        if (!condition()) throw new InvalidOperationException($"The tour waited in vain for {what}.");
    }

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

    /// <summary>Presses and releases the pointer over a button's centre; fails when it is hidden or covered.</summary>
    public void Press(string name)
    {
        var target = Object(name);
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{name}' is not on screen.");
        var rect = target.Require<UiRect>();
        rect.CanvasRect(out var min, out var size);
        var at = rect.Canvas!.CanvasToScreen(Runtime.Screen.Size, min + size / 2);
        var hit = Runtime.Ui.HitTest(at);
        if (hit == null || !IsWithin(hit.GameObject, target))
            throw new InvalidOperationException($"'{name}' is covered by '{hit?.GameObject.Name ?? "nothing"}'.");
        Input.PointerDown(0, at);
        Frames(1);
        Input.PointerUp(0);
        Frames(2);
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == ancestor) return true;
        return false;
    }
}
