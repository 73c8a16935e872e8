using System.Numerics;
using Taskiran.Desktop.Ads;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// Records the run as it is played: at each scene load what the game holds (see <see cref="RunState"/>), and each
/// frame what reached it from outside — the frame time, the screen's size, the focus, the advert service's clock and
/// events, and the input the game read. Always into a rolling recording since the last scene load (kept as a replay
/// file when asked), and with <c>--record</c> into a file as well. Every <see cref="CheckpointFrames"/> frames and
/// at each scene load the state's digest goes in too, so a replay can tell where it first differs.
/// <para>The host calls <see cref="BeginFrame"/> before anything of the frame happens (before the advert service's
/// tick and the card's input), then the runtime's frame, then <see cref="EndFrame"/>.</para>
/// </summary>
internal sealed class RunRecorder : IDisposable
{
    public const int CheckpointFrames = 300;

    /// <summary>The rolling recording's cap: at 60 frames a second, some hours of one scene.</summary>
    public const long RollingCap = 16L << 20;

    /// <summary>The <c>--record</c> file's cap: many hours of play.</summary>
    public const long FileCap = 128L << 20;

    // More than any frame and the marks after it take.
    private const long Room = 64 << 10;

    private readonly SimulatedAdService _ads;
    private readonly ReplayKeeper _keeper;
    private readonly RecordingFile? _file;
    private readonly ILog _log;
    private readonly bool _autoplay;
    private readonly bool _headless;
    private readonly RollingRecording _rolling;
    private readonly ReplayFrame _frame = new();
    private readonly List<string> _keys = new();
    private GameRuntime _runtime = null!;
    private bool _fileFullSaid;
    private bool _rollingFullSaid;

    public RunRecorder(SimulatedAdService ads, ReplayKeeper keeper, RecordingFile? file, ILog log,
        bool autoplay, bool headless, long rollingCap = RollingCap)
    {
        _ads = ads;
        _keeper = keeper;
        _file = file;
        _log = log;
        _autoplay = autoplay;
        _headless = headless;
        _rolling = new RollingRecording(rollingCap);
        ads.Delivered += _frame.AdEvents.Add;
    }

    /// <summary>The runtime whose input is <see cref="Watch"/>ed, before its first scene is loaded.</summary>
    public void Attach(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.SceneBuilding += SceneBuilding;
    }

    public RecordingFile? File => _file;

    internal RollingRecording Rolling => _rolling;

    /// <summary>The input source the game should read: the given one, watched.</summary>
    public IInputSource Watch(IInputSource inner) => new RecordingInput(inner, this);

    public void BeginFrame(float deltaTime, Vector2 screen, bool focused, double adClock)
    {
        _frame.Clear();
        _frame.DeltaTime = deltaTime;
        _frame.ScreenSize = screen;
        _frame.Focused = focused;
        _frame.AdClock = adClock;
    }

    /// <summary>The game has read its input: the frame is complete (the advert events come before), so it is written.</summary>
    internal void InputRead(InputSnapshot snapshot)
    {
        snapshot.CopyTo(_frame.Input);
        if (_file is { Started: true }) _file.Append(_file.Writer.Frame(_frame));
        if (!_rolling.Full) _rolling.Append(_rolling.Writer.Frame(_frame));
    }

    public void EndFrame()
    {
        var digest = default(StateDigest);
        var taken = false;
        if (_runtime.Time.FrameCount % CheckpointFrames == 0)
        {
            digest = Digest();
            taken = true;
            if (_file is { Started: true }) _file.Append(_file.Writer.Mark(ReplayRecordKind.Checkpoint, digest));
            _rolling.Append(_rolling.Writer.Mark(ReplayRecordKind.Checkpoint, digest));
        }
        if (_file is { Closed: false, Started: true } f && f.Length + Room > f.Cap)
        {
            if (!taken) digest = Digest();
            taken = true;
            f.End(digest, "the recording reached its cap");
            if (!_fileFullSaid)
                _log.Warning($"The recording '{f.Path}' reached its cap of {f.Cap >> 20} MB at frame {digest.FrameCount}: it ends there and plays back to there; the game goes on unrecorded.");
            _fileFullSaid = true;
        }
        if (!_rolling.Full && _rolling.Start != null && _rolling.Length + Room > _rolling.Cap)
        {
            if (!taken) digest = Digest();
            taken = true;
            _rolling.FillCheck(Room, digest);
            if (!_rollingFullSaid)
                _log.Warning($"The replay kept in memory since the last scene load reached its cap of {_rolling.Cap >> 20} MB at frame {digest.FrameCount}: a replay kept now ends there.");
            _rollingFullSaid = true;
        }
        if (_keeper.Asked) _keeper.Write(_rolling, _rolling.Full ? _rolling.FullAt : taken ? digest : Digest());
    }

    /// <summary>The run is over: the digest of where it ended, written as the recording's end.</summary>
    public StateDigest Finish(string why)
    {
        var digest = Digest();
        if (_file is { Closed: false, Started: true }) _file.End(digest, why);
        return digest;
    }

    private StateDigest Digest() => StateDigest.Of(_runtime, _keys);

    private void SceneBuilding(string scene, bool inFrame)
    {
        if (_file is { Started: false }) _file.Begin(RunState.Capture(_runtime, _ads, scene, inFrame, kept: false, _autoplay, _headless));
        else if (_file is { Closed: false }) _file.Append(_file.Writer.Mark(ReplayRecordKind.SceneLoad, Digest(), scene));
        _rolling.Restart(RunState.Capture(_runtime, _ads, scene, inFrame, kept: true, _autoplay, _headless));
        _rollingFullSaid = false;
    }

    public void Dispose()
    {
        if (_runtime != null) _runtime.SceneBuilding -= SceneBuilding;
        _ads.Delivered -= _frame.AdEvents.Add;
        _file?.Dispose();
    }
}
