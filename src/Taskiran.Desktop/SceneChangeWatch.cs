using System.Diagnostics;
using Taskiran.Platform;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>
/// Times every scene change as the player sees it: the frame that loads the new scene (not drawn: the scene has not
/// started) and the next frame, the first drawn of the new scene, the longer of the two being how long the window
/// stood still; and writes it to the log with the share of the game's frames, of drawing and of presenting, the
/// garbage collector's pauses and the memory after it: a change that holds the window up shows there with its cause.
/// </summary>
internal sealed class SceneChangeWatch
{
    private int _loads = -1;
    private long _frameStart;
    private long _mark;
    private string _sceneAtFrameStart = "";
    private bool _timing;
    private long _changeStart;
    private string _from = "";
    private long _game;
    private long _drawing;
    private long _presenting;
    private long _frameGame;
    private long _frameDrawing;
    private bool _drawn;
    private long _longest;
    private TimeSpan _pausedBefore;
    private int _fullBefore;
    private TimeSpan _pausedAtFrameStart;
    private int _fullAtFrameStart;

    public void FrameStarting(GameRuntime runtime)
    {
        if (_loads < 0) _loads = runtime.SceneLoads;
        _frameStart = Stopwatch.GetTimestamp();
        _mark = _frameStart;
        _pausedAtFrameStart = GC.GetTotalPauseDuration();
        _fullAtFrameStart = GC.CollectionCount(2);
        _sceneAtFrameStart = runtime.ActiveSceneName;
    }

    /// <summary>The game's frame is done; drawing starts, if the frame is drawn.</summary>
    public void GameDone()
    {
        _frameGame = Lap();
        _frameDrawing = 0;
        _drawn = false;
    }

    /// <summary>The drawing is issued; presenting starts.</summary>
    public void DrawingDone()
    {
        _frameDrawing = Lap();
        _drawn = true;
    }

    /// <summary>The frame is over, drawn and presented or not drawn at all; true when it ended a scene change.</summary>
    public bool FrameEnded(GameRuntime runtime, ILog log)
    {
        var ended = false;
        var presenting = _drawn ? Lap() : 0;
        var frame = Stopwatch.GetTimestamp() - _frameStart;
        if (_timing)
        {
            _game += _frameGame;
            _drawing += _frameDrawing;
            _presenting += presenting;
            _longest = Math.Max(_longest, frame);
            log.Info($"Scene change from {_from} to {runtime.ActiveSceneName} held the window {Ms(_longest):F0} ms at most "
                + $"({Ms(Stopwatch.GetTimestamp() - _changeStart):F0} ms over the frame that loaded it and the first drawn one: "
                + $"game {Ms(_game):F0}, drawing {Ms(_drawing):F0}, presenting {Ms(_presenting):F0}; the garbage collector paused it "
                + $"{(GC.GetTotalPauseDuration() - _pausedBefore).TotalMilliseconds:F0} ms in {GC.CollectionCount(2) - _fullBefore} full collections); {Memory()}.");
            _timing = false;
            ended = true;
        }
        if (runtime.SceneLoads == _loads) return ended;
        _loads = runtime.SceneLoads;
        _timing = true;
        _changeStart = _frameStart;
        _from = _sceneAtFrameStart;
        _game = _frameGame;
        _drawing = _frameDrawing;
        _presenting = presenting;
        _longest = frame;
        _pausedBefore = _pausedAtFrameStart;
        _fullBefore = _fullAtFrameStart;
        return ended;
    }

    /// <summary>Where the memory is after the change: the whole process, and the managed heap within it.</summary>
    private static string Memory()
    {
        var gc = GC.GetGCMemoryInfo();
        return $"resident {Environment.WorkingSet / Mib:F0} MiB, managed heap {gc.HeapSizeBytes / Mib:F0} MiB ({gc.TotalCommittedBytes / Mib:F0} MiB committed)";
    }

    private const double Mib = 1024 * 1024;

    private long Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = now - _mark;
        _mark = now;
        return lap;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
