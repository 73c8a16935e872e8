using System.Diagnostics;
using Taskiran.Platform;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>
/// Times every scene change as the player sees it, from the start of the frame that loads the new scene to the end
/// of the next drawn frame (the new scene's first full frame), and writes it to the log: a change that holds the
/// window up shows there with its length.
/// </summary>
internal sealed class SceneChangeWatch
{
    private int _loads = -1;
    private long _frameStart;
    private string _sceneAtFrameStart = "";
    private long _changeStart;
    private string _from = "";

    public void FrameStarting(GameRuntime runtime)
    {
        if (_loads < 0) _loads = runtime.SceneLoads;
        _frameStart = Stopwatch.GetTimestamp();
        _sceneAtFrameStart = runtime.ActiveSceneName;
    }

    public void FrameDrawn(GameRuntime runtime, ILog log)
    {
        if (_changeStart != 0)
        {
            var ms = Stopwatch.GetElapsedTime(_changeStart).TotalMilliseconds;
            log.Info($"Scene change from {_from} to {runtime.ActiveSceneName} held the window {ms:F0} ms "
                + "(the frame that loaded it and the next drawn frame).");
            _changeStart = 0;
        }
        if (runtime.SceneLoads == _loads) return;
        _loads = runtime.SceneLoads;
        _changeStart = _frameStart;
        _from = _sceneAtFrameStart;
    }
}
