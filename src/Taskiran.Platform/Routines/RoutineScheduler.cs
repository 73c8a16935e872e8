using Taskiran.Platform.Objects;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Routines;

/// <summary>
/// Runs timed routines. A routine's first step runs inside <see cref="Start"/>; later steps run in the routine phase
/// of the frame, after the frame steps, once their wait is over. Waits count game time, so they stand still at time scale 0.
/// A routine ends when its owner (a behaviour, or the scene) is destroyed.
/// Delayed calls (<see cref="StartDelayed"/>) are routines of one wait and one action, kept in a pool: a behaviour
/// can start one every frame without creating anything once the pool has grown to what it needs.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _waiting = new(FirstPooled);
    private readonly Stack<Routine> _pool = new(FirstPooled);

    // The newest delayed call of each action, so that calls of the same action due at the same moment are one.
    private readonly Dictionary<Action, Routine> _newestDelayed = new(ReferenceEqualityComparer.Instance);
    private bool _resuming;

    // Made up front: a short streak of calls started every frame (a half-second flash is thirty) takes nothing new.
    private const int FirstPooled = 32;

    internal RoutineScheduler(GameRuntime runtime)
    {
        _runtime = runtime;
        for (var i = 0; i < FirstPooled; i++) _pool.Push(NewPooled());
    }

    public int RunningCount => _waiting.Count;

    /// <summary>Pooled routines made so far, those made up front included.</summary>
    internal int PooledMade { get; private set; }

    /// <summary>Starts a routine owned by a behaviour, or by the scene when owner is null.</summary>
    public Routine Start(IEnumerator<float> body, Behaviour? owner)
    {
        var r = new Routine { Work = body, Running = true };
        r.Owner = owner ?? (object)_runtime.SceneToken;
        if (Step(r))
        {
            _waiting.Add(r);
            if (owner != null)
            {
                r.Counted = true;
                owner.WaitingRoutines++;
            }
        }
        return r;
    }

    /// <summary>
    /// Calls <paramref name="then"/> once <paramref name="seconds"/> of game time have passed, owned by a behaviour or by
    /// the scene when owner is null: the same as starting a routine that waits and then calls it, in the same frame and
    /// the same order among the routines, and ended the same way with its owner. A call of the same action already
    /// waiting to run at the same moment (started again while the game is paused, or twice in a frame) stands for both.
    /// </summary>
    public void StartDelayed(float seconds, Action then, Behaviour? owner)
    {
        ArgumentNullException.ThrowIfNull(then);
        var owning = owner ?? (object)_runtime.SceneToken;
        var resumeAt = seconds > 0f ? _runtime.Time.GameTimeExact + seconds : double.NegativeInfinity;
        var resumeFrame = _runtime.Time.FrameCount + 1;
        // The same due time means the same frame of resumption once the wait is longer than the tolerance: only
        // standing time (a pause) or the same frame gives two calls the same due time.
        if (_newestDelayed.TryGetValue(then, out var newest) && newest.Running && ReferenceEquals(newest.Owner, owning)
            && newest.ResumeAt == resumeAt && (newest.ResumeFrame == resumeFrame || seconds > 2 * GameTime.DueTolerance))
            return;
        var r = _pool.Count > 0 ? _pool.Pop() : NewPooled();
        r.Work = then;
        r.Running = true;
        r.Owner = owning;
        r.ResumeAt = resumeAt;
        r.ResumeFrame = resumeFrame;
        _waiting.Add(r);
        _newestDelayed[then] = r;
        if (owner != null)
        {
            r.Counted = true;
            owner.WaitingRoutines++;
        }
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame after the frame steps.</summary>
    internal void ResumeDue()
    {
        _resuming = true;
        var time = _runtime.Time.GameTimeExact;
        var frame = _runtime.Time.FrameCount;
        // Routines started during this phase are appended and wait for a later frame.
        var count = _waiting.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _waiting[i];
            if (!r.IsRunning) continue;
            if (OwnerGone(r)) { r.Finish(); continue; }
            if (frame < r.ResumeFrame || time + GameTime.DueTolerance < r.ResumeAt) continue;
            if (r.Work is Action then)
            {
                r.Finish();
                then();
            }
            else Step(r);
        }
        _resuming = false;
        Compact();
    }

    internal void StopOwnedBy(Behaviour owner)
    {
        // Most behaviours have none waiting: then there is nothing to look through.
        if (owner.WaitingRoutines == 0) return;
        foreach (var r in _waiting)
            if (ReferenceEquals(r.Owner, owner)) r.Finish();
        if (!_resuming) Compact();
    }

    internal void StopAll()
    {
        foreach (var r in _waiting) r.Finish();
        if (!_resuming) Compact();
    }

    /// <summary>Runs one step; true when the routine is still waiting afterwards.</summary>
    private bool Step(Routine r)
    {
        var body = (IEnumerator<float>)r.Work!;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch
        {
            r.Finish();
            throw;
        }
        if (!more || !r.Running)
        {
            r.Finish();
            return false;
        }
        var wait = body.Current;
        if (wait > 0f)
        {
            r.ResumeAt = _runtime.Time.GameTimeExact + wait;
            r.ResumeFrame = _runtime.Time.FrameCount + 1;
        }
        else
        {
            r.ResumeAt = double.NegativeInfinity;
            r.ResumeFrame = _runtime.Time.FrameCount + 1;
        }
        return true;
    }

    private bool OwnerGone(Routine r) => r.Owner switch
    {
        Behaviour b => b.Removed || b.GameObject.IsDestroyed,
        SceneToken t => t != _runtime.SceneToken,
        _ => true,
    };

    /// <summary>Drops ended routines from the waiting list; pooled ones go back to the pool.</summary>
    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var r = _waiting[i];
            if (r.IsRunning) _waiting[w++] = r;
            else if (r.Pooled) Recycle(r);
        }
        _waiting.RemoveRange(w, _waiting.Count - w);
    }

    private Routine NewPooled()
    {
        PooledMade++;
        return new Routine { Pooled = true };
    }

    private void Recycle(Routine r)
    {
        if (r.Work is Action key && _newestDelayed.TryGetValue(key, out var newest) && ReferenceEquals(newest, r))
            _newestDelayed.Remove(key);
        r.Work = null;
        _pool.Push(r);
    }
}

/// <summary>Identity of one loaded scene; routines owned by a scene end when another scene is loaded.</summary>
internal sealed class SceneToken;
