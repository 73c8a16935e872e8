using System.Diagnostics;
using Taskiran.Bench.Store;
using Taskiran.Desktop;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Replays;
using Taskiran.Platform.Input;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Bench.Replays;

/// <summary>
/// What recording costs and what it takes: a minute (3 600 frames, after a warm-up of 600) of the normal-mode battle
/// at level 1 played by the autoplay pilot without a window, recorded as <c>--headless --record</c> records it. From
/// that recording: the bytes a frame takes in the file; the recorder's own work per frame (writing the frame for the
/// file and for the memory recording since the scene load, and appending both), timed over the same minute of frames
/// apart from the game; its allocations once the memory recording has its blocks; and how fast a headless replay
/// plays the file against the run that recorded it.
/// </summary>
internal static class ReplayBench
{
    private const string Section = "replays";
    private const int Warmup = 600;
    private const int Minute = 3600;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        using var folder = new BenchFolder();
        var file = Path.Combine(folder.Path, "minute.replay");
        var (bytesPerFrame, recordedFps) = Record(file, settings.Seed);
        var runs = settings.Quick ? 1 : 5;
        var contents = Check(file, out _);
        var checks = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            Check(file, out var msPerMb);
            checks.Add(msPerMb);
        }
        var frames = LastMinute(contents);

        var median = new List<double>();
        var p99 = new List<double>();
        var bytesMedian = new List<double>();
        var bytesMean = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var (m, p, bm, bmean) = TimeRecorder(frames, contents.Start, folder.Path, run);
            median.Add(m);
            p99.Add(p);
            bytesMedian.Add(bm);
            bytesMean.Add(bmean);
        }
        var replayFps = new List<double>();
        // One untimed replay first, so that the timed ones meet code already compiled.
        Replay(file, contents.FrameCount);
        for (var run = 0; run < runs; run++) replayFps.Add(Replay(file, contents.FrameCount));

        var note = $"normal mode, level 1, the autoplay pilot; seed {settings.Seed}";
        var perHour = bytesPerFrame * 60 * 3600 / (1 << 20);
        table.Add(new BenchRow(Section, "recording: bytes per frame in the file", "bytes", Summary.Of([bytesPerFrame]), "", Verdict.None,
            note + "; the frame records and the digest every 300 frames"));
        table.Add(new BenchRow(Section, "recording: an hour at 60 frames per second", "MB", Summary.Of([perHour]), "", Verdict.None,
            $"the memory recording's cap of {RunRecorder.RollingCap >> 20} MB holds {RunRecorder.RollingCap / (bytesPerFrame * 60 * 60):F0} minutes of it, the file's cap of {RunRecorder.FileCap >> 20} MB {RunRecorder.FileCap / (bytesPerFrame * 60 * 3600):F1} hours"));
        table.Add(new BenchRow(Section, "recorder: its work per frame, median", "µs", Summary.Of(median), "", Verdict.None,
            "writing the frame twice (file, memory since the scene load) and appending both, the file's write handed to the system each frame"));
        table.Add(new BenchRow(Section, "recorder: its work per frame, 99th percentile", "µs", Summary.Of(p99), "", Verdict.None));
        table.Add(new BenchRow(Section, "recorder: allocated, median frame", "bytes", Summary.Of(bytesMedian), "0 in steady state",
            Summary.Of(bytesMedian).Median == 0 ? Verdict.Met : Verdict.Missed, "after a scene load the memory recording reuses the blocks it had"));
        table.Add(new BenchRow(Section, "recorder: allocated, mean per frame", "bytes", Summary.Of(bytesMean), "", Verdict.None));
        table.Add(new BenchRow(Section, "recorded run without a window: frames per second", "frames/s", Summary.Of([recordedFps]), "", Verdict.None,
            "the whole game's frame with the recorder, warm-up included"));
        table.Add(new BenchRow(Section, "replay without a window: frames per second", "frames/s", Summary.Of(replayFps), "", Verdict.None,
            "--headless --replay of that file in this process: reading and checking it, building the scene, every frame and its digests"));
        table.Add(new BenchRow(Section, "checking a replay file before it plays", "ms/MB", Summary.Of(checks), "", Verdict.None,
            "every record's length and checksum, the start read and every frame decoded"));
    }

    /// <summary>Plays the battle recorded into the file; the file's bytes per frame over the timed minute, and frames per second.</summary>
    private static (double BytesPerFrame, double FramesPerSecond) Record(string path, int seed)
    {
        var log = new MemoryLog();
        var store = new MemoryProgressStore();
        store.SetFloat("puanmod", 1);
        store.SetFloat("puanseviyelevel", 1);
        store.SetFloat("puankarakterdefans", 1000);
        var file = RecordingFile.Create(path, RunRecorder.FileCap, log, out var problem)
            ?? throw new InvalidOperationException("The bench cannot record: " + problem);
        using var run = new RecordedRun(store, log, new GameSettings(), new UserSettings(), seed, new ScriptedInput(), autoplay: true, file,
            Path.GetDirectoryName(path)!, ScenePicker.RegisterAll);
        run.Runtime.LoadSceneNow(GameSetup.BattleScene);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Warmup; i++) Step(run);
        var before = file.Length;
        for (var i = 0; i < Minute; i++) Step(run);
        var bytes = (file.Length - before) / (double)Minute;
        var fps = (Warmup + Minute) / clock.Elapsed.TotalSeconds;
        run.Recorder.Finish("the bench's minute");
        file.Dispose();
        return (bytes, fps);
    }

    // The avatar is kept at full health so the whole minute is battle.
    private static void Step(RecordedRun run)
    {
        Playermovement.health = Playermovement.TamSaglik;
        run.Step();
    }

    private static ReplayContents Check(string path, out double msPerMb)
    {
        var bytes = File.ReadAllBytes(path);
        var clock = Stopwatch.StartNew();
        if (!ReplayFile.TryRead(bytes, GameVersion.Text, out var contents, out var problem))
            throw new InvalidOperationException("The bench's recording does not read back: " + problem);
        msPerMb = clock.Elapsed.TotalMilliseconds / (bytes.Length / (double)(1 << 20));
        return contents!;
    }

    /// <summary>The timed minute's frames, each its own copy.</summary>
    private static List<ReplayFrame> LastMinute(ReplayContents contents)
    {
        var playback = new ReplayPlayback(contents);
        var frame = new ReplayFrame();
        var frames = new List<ReplayFrame>();
        while (playback.Next(frame))
        {
            if (playback.Played <= contents.FrameCount - Minute) continue;
            var copy = new ReplayFrame { DeltaTime = frame.DeltaTime, ScreenSize = frame.ScreenSize, Focused = frame.Focused, AdClock = frame.AdClock };
            frame.Input.CopyTo(copy.Input);
            copy.AdEvents.AddRange(frame.AdEvents);
            frames.Add(copy);
        }
        return frames;
    }

    /// <summary>The recorder's work on each frame of the minute, after one untimed pass gave the memory recording its blocks.</summary>
    private static (double MedianUs, double P99Us, double MedianBytes, double MeanBytes) TimeRecorder(
        List<ReplayFrame> frames, ReplayStart start, string folder, int run)
    {
        var file = RecordingFile.Create(Path.Combine(folder, $"timed-{run}.replay"), RunRecorder.FileCap, new MemoryLog(), out var problem)
            ?? throw new InvalidOperationException("The bench cannot record: " + problem);
        using (file)
        {
            file.Begin(start);
            var rolling = new RollingRecording(RunRecorder.RollingCap);
            rolling.Restart(start);
            foreach (var f in frames) Append(file, rolling, f);
            // A scene load: the memory recording starts again on the blocks it already has.
            rolling.Restart(start);
            var times = new double[frames.Count];
            var allocated = new double[frames.Count];
            for (var i = 0; i < frames.Count; i++)
            {
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                var t = Stopwatch.GetTimestamp();
                Append(file, rolling, frames[i]);
                times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            }
            var mean = allocated.Average();
            Array.Sort(times);
            Array.Sort(allocated);
            return (Summary.Percentile(times, 50), Summary.Percentile(times, 99), Summary.Percentile(allocated, 50), mean);
        }
    }

    private static void Append(RecordingFile file, RollingRecording rolling, ReplayFrame f)
    {
        file.Append(file.Writer.Frame(f));
        rolling.Append(rolling.Writer.Frame(f));
    }

    /// <summary>A headless replay of the file in this process; frames per second.</summary>
    private static double Replay(string path, int frames)
    {
        var output = new StringWriter();
        var console = new StringWriter();
        var clock = Stopwatch.StartNew();
        var exit = HeadlessApp.Run(new LaunchOptions { Headless = true, ReplayPath = path }, console, output);
        var seconds = clock.Elapsed.TotalSeconds;
        if (exit != ExitCodes.Ok) throw new InvalidOperationException($"The bench's replay ended with {exit}: {console}");
        return frames / seconds;
    }
}
