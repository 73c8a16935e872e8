using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Support;

/// <summary>
/// A headless runtime with one scene built by the test, a shared journal for <see cref="Recorder"/>s, scripted
/// input and helpers that step frames the way the game loop does.
/// </summary>
public sealed class TestWorld
{
    public const float Frame60 = 1f / 60f;

    private TestWorld(int seed, IInputSource? input)
    {
        var services = RuntimeServices.Headless(seed);
        if (input != null)
        {
            services = new RuntimeServices
            {
                Store = services.Store, Audio = services.Audio, Log = services.Log, Links = services.Links, Ads = services.Ads,
                Input = input, MainThread = services.MainThread, Seed = services.Seed, Settings = services.Settings,
            };
        }
        Runtime = new GameRuntime(services);
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input => (ScriptedInput)Runtime.Services.Input;

    public InputMapper Mapper => (InputMapper)Runtime.Services.Input;

    public MemoryLog Log => (MemoryLog)Runtime.Services.Log;

    public List<string> Journal { get; } = new();

    /// <summary>A runtime whose scene "test" (build index 0) is built by the given step and loaded.</summary>
    public static TestWorld WithScene(Action<TestWorld> build, int seed = 1) => WithScene(build, null, seed);

    /// <summary>The same on another input source (the raw devices through the mapper).</summary>
    public static TestWorld WithScene(Action<TestWorld> build, IInputSource? input, int seed = 1)
    {
        var world = new TestWorld(seed, input);
        world.Runtime.Scenes.Register("test", 0, _ => build(world));
        world.Runtime.LoadSceneNow("test");
        return world;
    }

    /// <summary>A runtime with an empty scene loaded.</summary>
    public static TestWorld Empty(int seed = 1) => WithScene(_ => { }, seed);

    public GameObject Create(string name, GameObject? parent = null, string tag = "") => Runtime.Create(name, parent, tag);

    /// <summary>Adds a recorder writing into this world's journal; it wakes with the journal already linked.</summary>
    public Recorder Record(GameObject o, Action<Recorder>? setup = null)
    {
        Recorder? r = null;
        Runtime.Build(() =>
        {
            r = o.Add<Recorder>();
            r.Journal = Journal;
            setup?.Invoke(r);
        });
        return r!;
    }

    /// <summary>A new object carrying a recorder.</summary>
    public Recorder Recorded(string name, Action<Recorder>? setup = null, GameObject? parent = null) =>
        Record(Create(name, parent), setup);

    public void Frames(int count, float delta = Frame60) => Runtime.Frames(count, delta);

    public void Frame(float delta = Frame60) => Runtime.Frame(delta);

    /// <summary>Runs frames until the condition holds after a frame; returns how many ran. Fails after the limit.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, float delta = Frame60)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Runtime.Frame(delta);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>The journal without physics-step entries, for tests about the other phases.</summary>
    public List<string> JournalWithoutPhysics() => Journal.FindAll(e => !e.EndsWith(".Fixed", StringComparison.Ordinal));

    /// <summary>The journal entries written since the given count, for checking one frame's callbacks.</summary>
    public List<string> JournalSince(int count) => Journal.GetRange(count, Journal.Count - count);

    // ----- a player's pointer, one frame per action -----

    public void Press(Vector2 screenPoint, int pointer = 0)
    {
        Input.PointerDown(pointer, screenPoint);
        Frame();
    }

    public void MoveTo(Vector2 screenPoint, int pointer = 0)
    {
        Input.PointerMove(pointer, screenPoint);
        Frame();
    }

    public void Release(int pointer = 0)
    {
        Input.PointerUp(pointer);
        Frame();
    }

    public void Tap(Vector2 screenPoint, int pointer = 0)
    {
        Press(screenPoint, pointer);
        Release(pointer);
    }
}
