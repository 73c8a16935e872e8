using System.Diagnostics;
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Bench.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;

namespace Taskiran.Bench.Crowd;

/// <summary>
/// The real battle scene in normal mode at level 1 with a crowd of the level's real enemies (its two common kinds,
/// alternately) placed around the avatar, the autoplay pilot on the input. The spawner is switched off and shots do no
/// harm, so the crowd stays the size it was given; the avatar is put back at full health between frames (untimed).
/// </summary>
internal sealed class CrowdBattle
{
    /// <summary>Defence above every enemy's damage: a strike costs the least it can.</summary>
    private const float Sturdy = 1000;

    private const float StartSpacing = 1.2f;
    private const float StrikeDistance = 3f;
    private const float GoldenAngle = 2.39996323f;
    private const float FrameTime = 1f / 60f;

    private readonly GameRuntime _runtime;
    private readonly TimedInput _pilot;
    private readonly List<EnemyFollow> _walkers = new();
    private float[] _countdowns = [];

    private CrowdBattle(GameRuntime runtime, TimedInput pilot)
    {
        _runtime = runtime;
        _pilot = pilot;
    }

    public int Walkers => _walkers.Count;

    /// <summary>The farthest from the avatar any enemy stood when it struck, over the frames stepped with <see cref="Step"/>.</summary>
    public float FarthestStrike { get; private set; }

    public int Strikes { get; private set; }

    public static CrowdBattle Start(int enemies, int seed)
    {
        var runtime = PilotedBattle.Start(seed, [("puanmod", 1), ("puanseviyelevel", 1), ("puankarakterdefans", Sturdy)], out var pilot);
        var battle = new CrowdBattle(runtime, pilot);
        battle.Hold();
        runtime.Frame(FrameTime);
        Gameplaymanager.instance!.spawn = false;
        // No shot wounds from here on: the stored attack (every new enemy reloads it), the record's copy and the value
        // derived from it all read 0.
        runtime.Store.SetFloat("puankarakterstr", 0);
        karakter1str.karakterstr = 0;
        anakarakter.saldiri = 0;

        var kinds = Enemyspawner.instance!.enemies!;
        var player = runtime.FindWithTag("Player")!.Position;
        var centre = new Vector2(player.X, player.Y);
        for (var i = 0; i < enemies; i++)
            runtime.Instantiate(kinds[i % 2], new Vector3(centre + PlaceOf(i), 0));
        battle.Hold();
        runtime.Frame(FrameTime);
        battle.Refresh();
        return battle;
    }

    /// <summary>The i-th place of a sunflower spiral outside the strike distance, one enemy per StartSpacing² of area.</summary>
    private static Vector2 PlaceOf(int i)
    {
        var radius = MathF.Sqrt(StrikeDistance * StrikeDistance + (i + 0.5f) * StartSpacing * StartSpacing / MathF.PI) + 0.5f;
        var (s, c) = MathF.SinCos(i * GoldenAngle);
        return new Vector2(c, s) * radius;
    }

    /// <summary>Frames untimed, for the crowd to settle and the code to be compiled for speed.</summary>
    public void Warm(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>
    /// Milliseconds of one frame, less the pilot's time choosing its input: the frames are timed in batches of
    /// <paramref name="batch"/> and the median batch's mean is taken, so that a moment the machine gives to another
    /// program falls on one batch and not on the figure.
    /// </summary>
    public double TimeFrames(int frames, int batch)
    {
        var means = new List<double>();
        for (var done = 0; done < frames; done += batch)
        {
            var ticks = 0L;
            for (var i = 0; i < batch; i++)
            {
                Hold();
                _pilot.TakeTicks();
                var start = Stopwatch.GetTimestamp();
                _runtime.Frame(FrameTime);
                ticks += Stopwatch.GetTimestamp() - start - _pilot.TakeTicks();
                Watch();
            }
            means.Add(ticks * 1000.0 / Stopwatch.Frequency / batch);
        }
        means.Sort();
        return Summary.Percentile([.. means], 50);
    }

    private void Step()
    {
        Hold();
        _runtime.Frame(FrameTime);
        Watch();
    }

    private void Hold() => Playermovement.health = Playermovement.TamSaglik;

    private void Refresh()
    {
        _walkers.Clear();
        foreach (var o in _runtime.Objects)
            if (o.IsAlive && o.Get<EnemyFollow>() is { } f) _walkers.Add(f);
        _countdowns = new float[_walkers.Count];
        for (var i = 0; i < _walkers.Count; i++) _countdowns[i] = _walkers[i].saniye;
    }

    // A strike sets the countdown to 6 from below 5; a countdown that reads 6 now and did not before struck this frame.
    private void Watch()
    {
        var player = Plane(_runtime.FindWithTag("Player")!.Position);
        for (var i = 0; i < _walkers.Count; i++)
        {
            var w = _walkers[i];
            var now = w.saniye;
            if (now == 6 && _countdowns[i] != 6)
            {
                Strikes++;
                FarthestStrike = MathF.Max(FarthestStrike, Vector2.Distance(Plane(w.GameObject.Position), player));
            }
            _countdowns[i] = now;
        }
    }

    /// <summary>How the crowd stands now: nearest-neighbour gaps against the two bodies' radii, and neighbours within 2 units.</summary>
    public CrowdShape Shape()
    {
        var n = _walkers.Count;
        var points = new Vector2[n];
        var radii = new float[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = Plane(_walkers[i].GameObject.Position);
            radii[i] = _walkers[i].GameObject.Get<Collider>()!.Radius;
        }
        var ratios = new double[n];
        var near = 0L;
        var mostNear = 0;
        for (var i = 0; i < n; i++)
        {
            var best = double.MaxValue;
            var count = 0;
            for (var j = 0; j < n; j++)
            {
                if (i == j) continue;
                var d = Vector2.Distance(points[i], points[j]);
                if (d <= 2) count++;
                best = Math.Min(best, d / (radii[i] + radii[j]));
            }
            ratios[i] = best;
            near += count;
            mostNear = Math.Max(mostNear, count);
        }
        Array.Sort(ratios);
        return new CrowdShape(Summary.Percentile(ratios, 50), Summary.Percentile(ratios, 5), (double)near / n, mostNear);
    }

    private static Vector2 Plane(Vector3 p) => new(p.X, p.Y);
}

/// <summary>
/// Nearest-neighbour distance over the sum of the two collider radii (1: touching), median and 5th percentile over
/// the crowd; mean and largest count of other enemies within 2 units.
/// </summary>
internal readonly record struct CrowdShape(double MedianGap, double LowGap, double MeanNear, int MostNear);
