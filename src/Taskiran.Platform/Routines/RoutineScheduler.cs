using Taskiran.Platform.Objects;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Routines;

/// <summary>
/// Runs timed routines. A routine's first step runs inside <see cref="Start"/>; later steps run in the routine phase
/// of the frame, after the frame steps, once their wait is over. Waits count game time, so they stand still at time scale 0.
/// A routine ends when its owner (a behaviour, or the scene) is destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _waiting = new();
    private bool _resuming;

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public int RunningCount => _waiting.Count;

    /// <summary>Starts a routine owned by a behaviour, or by the scene when owner is null.</summary>
    public Routine Start(IEnumerator<float> body, Behaviour? owner)
    {
        var r = new Routine();
        r.Body = body;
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
            if (r.Body == null) continue;
            if (OwnerGone(r)) { r.Finish(); continue; }
            if (frame < r.ResumeFrame || time + GameTime.DueTolerance < r.ResumeAt) continue;
            Step(r);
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
        var body = r.Body!;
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
        if (!more || r.Body == null)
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

    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var r = _waiting[i];
            if (r.Body != null) _waiting[w++] = r;
        }
        _waiting.RemoveRange(w, _waiting.Count - w);
    }
}

/// <summary>Identity of one loaded scene; routines owned by a scene end when another scene is loaded.</summary>
internal sealed class SceneToken;
