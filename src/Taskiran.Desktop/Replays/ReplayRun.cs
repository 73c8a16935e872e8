using System.Numerics;
using Taskiran.Core;
using Taskiran.Desktop.Ads;
using Taskiran.Platform;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// Plays a recorded run back into a runtime: it puts back what the recording started from (the game-wide values,
/// the random source, the clocks, the advert service's state) and loads the recorded scene; then, frame by frame,
/// it gives the recorded screen size, advert clock and events before the frame and the recorded input during it,
/// and after it compares the digests the recording took with the state here, saying once where they first differ.
/// </summary>
internal sealed class ReplayRun
{
    private readonly ReplayPlayback _playback;
    private readonly ILog _log;
    private GameRuntime _runtime = null!;
    private SimulatedAdService _ads = null!;
    private readonly List<StateDigest> _loads = new();
    private readonly List<string> _keys = new();
    private int _markAt;
    private bool _differenceSaid;

    public ReplayRun(ReplayContents contents, ILog log)
    {
        _playback = new ReplayPlayback(contents);
        _log = log;
    }

    public ReplayContents Contents => _playback.Contents;

    /// <summary>The frame being played; the replay's input source reads it.</summary>
    public ReplayFrame Frame { get; } = new();

    public int Played => _playback.Played;

    public bool Done => _playback.Done;

    /// <summary>A digest the recording took differed from the replay's.</summary>
    public bool Differed { get; private set; }

    /// <summary>
    /// Puts the recorded start back into a runtime that reads its input from <see cref="Frame"/> and loads the
    /// recorded scene (the scenes must be registered already, which resets the game-wide values).
    /// </summary>
    public void Begin(GameRuntime runtime, SimulatedAdService ads)
    {
        _runtime = runtime;
        _ads = ads;
        var start = Contents.Start;
        var unused = OyunDurumu.Restore(start.GameValues);
        if (unused.Count > 0) _log.Warning($"The replay names game values this version does not hold: {string.Join(", ", unused)}.");
        _runtime.Random.Restore(start.Random);
        _runtime.ResumeAt(start.Point);
        _runtime.Screen.Size = RunState.ScreenOf(start);
        _ads.StartReplay(start.RewardedLoaded, start.InterstitialsCreated);
        _runtime.LoadSceneNow(start.Scene);
        // A scene loaded at the end of a frame had its focus settled in that frame.
        if (start.InFrame) _runtime.Ui.SettleFocus();
        _runtime.SceneBuilding += (_, _) => _loads.Add(StateDigest.Of(_runtime, _keys));
    }

    /// <summary>Takes the next recorded frame and hands the runtime what came before it; false after the last.</summary>
    public bool Next()
    {
        if (!_playback.Next(Frame)) return false;
        _runtime.Screen.Size = Vector2.Max(Vector2.One, Frame.ScreenSize);
        _ads.Tick(Frame.AdClock);
        foreach (var e in Frame.AdEvents) _ads.Deliver(e);
        return true;
    }

    /// <summary>After the runtime's frame: the recording's digests of this frame against the state here.</summary>
    public void Compare()
    {
        var marks = Contents.Marks;
        var load = 0;
        for (; _markAt < marks.Count && marks[_markAt].AfterFrames <= Played; _markAt++)
        {
            var m = marks[_markAt];
            if (m.AfterFrames < Played) continue;
            var here = m.Kind == ReplayRecordKind.SceneLoad
                ? load < _loads.Count ? _loads[load++] : (StateDigest?)null
                : StateDigest.Of(_runtime, _keys);
            if (here is { } d && d.Hash == m.Hash) continue;
            Differ(m, here);
        }
        if (load < _loads.Count && !_differenceSaid)
        {
            Differed = true;
            _differenceSaid = true;
            _log.Warning($"The replay differs from its recording from frame {_runtime.Time.FrameCount} on: it loaded a scene the recording did not load there.");
        }
        _loads.Clear();
    }

    private void Differ(ReplayMark m, StateDigest? here)
    {
        Differed = true;
        if (_differenceSaid) return;
        _differenceSaid = true;
        var what = m.Kind == ReplayRecordKind.SceneLoad ? "at the scene load" : "at the checkpoint";
        _log.Warning(here == null
            ? $"The replay differs from its recording from frame {m.FrameCount} on: the recording loaded scene {m.Note} there and the replay did not."
            : $"The replay differs from its recording by frame {m.FrameCount} ({what}: recorded {m.Hash:x16}, replayed {here.Value.Text}); it plays on to the end.");
    }

    /// <summary>The last word on the replay: the end digest against the recording's, or why there is none to compare.</summary>
    public (string Line, bool Same) Outcome(StateDigest final)
    {
        if (!Done)
            return ($"the replay stopped after {Played} of its {Contents.FrameCount} frames, before the recording's end", !Differed);
        if (Contents.End is not { } end)
            return ($"the recording was cut off after {Contents.FrameCount} frames (the game was stopped while recording), so there is no end to compare with", !Differed);
        var same = end.Hash == final.Hash && !Differed;
        return same
            ? ($"the same state as the recording ended in ({end.Note})", true)
            : ($"NOT the state the recording ended in (it ended with {end.Hash:x16} at frame {end.FrameCount}, {end.Note})", false);
    }
}
