using System.Diagnostics;
using Taskiran.Platform;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>
/// Times every scene change as the player sees it: the frame that loads the new scene and the next drawn frame (the
/// new scene's first full frame), the longer of the two being how long the window stood still, and writes it to the
/// log with the share of the game's frames, of drawing and of presenting: a change that holds the window up shows
/// there with its length and its cause.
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
    private long _longest;

    public void FrameStarting(GameRuntime runtime)
    {
        if (_loads < 0) _loads = runtime.SceneLoads;
        _frameStart = Stopwatch.GetTimestamp();
        _mark = _frameStart;
        _sceneAtFrameStart = runtime.ActiveSceneName;
    }

    /// <summary>The game's frame is done; drawing starts.</summary>
    public void GameDone() => _frameGame = Lap();

    /// <summary>The drawing is issued; presenting starts.</summary>
    public void DrawingDone() => _frameDrawing = Lap();

    public void FrameDrawn(GameRuntime runtime, ILog log)
    {
        var presenting = Lap();
        var frame = Stopwatch.GetTimestamp() - _frameStart;
        if (_timing)
        {
            _game += _frameGame;
            _drawing += _frameDrawing;
            _presenting += presenting;
            _longest = Math.Max(_longest, frame);
            log.Info($"Scene change from {_from} to {runtime.ActiveSceneName} held the window {Ms(_longest):F0} ms at most "
                + $"({Ms(Stopwatch.GetTimestamp() - _changeStart):F0} ms over the frame that loaded it and the next drawn frame: "
                + $"game {Ms(_game):F0}, drawing {Ms(_drawing):F0}, presenting {Ms(_presenting):F0}).");
            _timing = false;
        }
        if (runtime.SceneLoads == _loads) return;
        _loads = runtime.SceneLoads;
        _timing = true;
        _changeStart = _frameStart;
        _from = _sceneAtFrameStart;
        _game = _frameGame;
        _drawing = _frameDrawing;
        _presenting = presenting;
        _longest = frame;
    }

    private long Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = now - _mark;
        _mark = now;
        return lap;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
