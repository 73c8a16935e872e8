using Taskiran.Autoplay;
using Taskiran.Enemies;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Bench.Battle;

/// <summary>The real battle scene in a headless runtime on a prepared store, with the autoplay pilot on the input (timed apart).</summary>
internal static class PilotedBattle
{
    public static GameRuntime Start(int seed, IReadOnlyList<(string Key, float Value)> store, out TimedInput input)
    {
        var memory = new MemoryProgressStore();
        foreach (var (key, value) in store) memory.SetFloat(key, value);
        var headless = RuntimeServices.Headless(seed, memory);
        // The bench keeps no history of the sounds played: the list growing would count as the game's allocation.
        ((RecordingAudio)headless.Audio).KeepHistory = false;
        var pilot = new AutoplayInput(headless.Input);
        input = new TimedInput(pilot);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = headless.Store,
            Audio = headless.Audio,
            Log = headless.Log,
            Links = headless.Links,
            Ads = headless.Ads,
            Input = input,
            MainThread = headless.MainThread,
            Seed = seed,
        });
        pilot.Attach(runtime);
        GameSetup.Install(runtime);
        runtime.LoadSceneNow(GameSetup.BattleSceneIndex);
        return runtime;
    }

    /// <summary>Creatures and enemies alive on the field (the stone is not one of them).</summary>
    public static int Walkers(GameRuntime runtime)
    {
        var n = 0;
        foreach (var o in runtime.Objects)
            if (o.IsAlive && o.Get<EnemyFollow>() != null) n++;
        return n;
    }
}
