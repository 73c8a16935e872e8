using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Store;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform;

// The frame: its phases in the order the class comment gives, each as its own method.
public sealed partial class GameRuntime
{
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private double _physicsAccumulator;
    private bool _inFrame;

    /// <summary>Runs one frame of the given real duration (seconds).</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (_inFrame) throw new InvalidOperationException("Frames do not nest.");
        _inFrame = true;
        try
        {
            AdvanceTime(realDeltaSeconds);
            MainThread.RunPending();
            Services.Input.Poll(Input);
            Ui.Process(Input);
            RunStarts();
            SceneStarted = true;
            RunPhysics();
            RunUpdates();
            Routines.ResumeDue();
            foreach (var e in _emitters.Items) e.Simulate(Time.DeltaTime);
            ProcessDestruction();
            if (HasPendingSceneLoad)
            {
                var name = _pendingSceneName;
                var index = _pendingSceneIndex;
                _pendingSceneName = null;
                _pendingSceneIndex = null;
                if (name != null && Scenes.TryGet(name, out var byName)) SwitchTo(byName);
                else if (index != null && Scenes.TryGet(index.Value, out var byIndex)) SwitchTo(byIndex);
            }
            Ui.SettleFocus();
            Store.FlushIfDue(Time.RealTime);
        }
        finally
        {
            _inFrame = false;
        }
    }

    /// <summary>Runs frames of a fixed duration.</summary>
    public void Frames(int count, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++) Frame(deltaSeconds);
    }

    private void AdvanceTime(float realDelta)
    {
        var real = float.IsFinite(realDelta) && realDelta > 0 ? realDelta : 0f;
        Time.RealTime += real;
        var clamped = MathF.Min(real, GameTime.MaxFrameTime);
        Time.UnscaledDeltaTime = clamped;
        Time.DeltaTime = clamped * Time.TimeScale;
        Time.GameTimeExact += Time.DeltaTime;
        Time.FrameCount++;
    }

    private void RunStarts()
    {
        while (true)
        {
            _startBatch.Clear();
            var w = 0;
            for (var i = 0; i < _startQueue.Count; i++)
            {
                var b = _startQueue[i];
                if (b.Removed || b.IsMarkedForDestruction) { b.InStartQueue = false; continue; }
                if (b.Enabled && b.GameObject.ActiveInHierarchy) _startBatch.Add(b);
                else _startQueue[w++] = b;
            }
            _startQueue.RemoveRange(w, _startQueue.Count - w);
            if (_startBatch.Count == 0) return;
            _startBatch.Sort(static (a, b) => a.StartOrder != b.StartOrder
                ? a.StartOrder.CompareTo(b.StartOrder)
                : a.GameObject.CreationIndex != b.GameObject.CreationIndex
                    ? a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex)
                    : IndexOnObject(a).CompareTo(IndexOnObject(b)));
            foreach (var b in _startBatch)
            {
                if (b.Removed || b.IsMarkedForDestruction)
                {
                    b.InStartQueue = false;
                    continue;
                }
                // Switched off by an earlier Start of this batch (a manager hiding a screen): back to the queue, so it
                // starts when it is next switched on instead of never.
                if (!b.IsLive)
                {
                    _startQueue.Add(b);
                    continue;
                }
                b.InStartQueue = false;
                b.Started = true;
                b.Start();
            }
        }
    }

    private static int IndexOnObject(Behaviour b)
    {
        var list = b.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] == b) return i;
        return int.MaxValue;
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        var frameDelta = Time.DeltaTime;
        while (_physicsAccumulator >= GameTime.FixedDeltaTime - 1e-7 && steps < 5)
        {
            _physicsAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Time.InPhysicsStep = true;
            Time.DeltaTime = GameTime.FixedDeltaTime;
            try
            {
                var count = _stepping.Count;
                for (var i = 0; i < count; i++)
                {
                    var b = _stepping[i];
                    if (b.WantsFixedUpdate && b.Started && b.IsLive) b.FixedUpdate();
                }
                Physics.MoveBodies(GameTime.FixedDeltaTime);
                DeliverContacts(Physics.DetectContacts());
            }
            finally
            {
                Time.InPhysicsStep = false;
                Time.DeltaTime = frameDelta;
            }
        }
        if (steps == 5 && _physicsAccumulator > GameTime.FixedDeltaTime) _physicsAccumulator = 0;
    }

    private static void DeliverContacts(List<(Collider A, Collider B)> begun)
    {
        foreach (var (a, b) in begun)
        {
            // A pair is skipped once an earlier contact has marked either side (one projectile hits once). Within
            // the pair each side is told unless it has been marked by then: a side that marks itself in its own
            // callback (a projectile ending, an enemy dying of the hit) still lets the other hear of the contact,
            // while a side the first callback marked hears nothing.
            if (!a.GameObject.IsAlive || !b.GameObject.IsAlive) continue;
            Notify(a.GameObject, b.GameObject);
            Notify(b.GameObject, a.GameObject);
        }
    }

    private static void Notify(GameObject receiver, GameObject other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A receiver marked for destruction takes no further callbacks.
            if (!receiver.IsAlive) return;
            if (components[i] is Behaviour { WantsContacts: true, Started: true } b && b.IsLive)
                b.OnContactBegin(other);
        }
    }

    private void RunUpdates()
    {
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updating[i];
            if (b.WantsUpdate && b.Started && b.IsLive) b.Update();
        }
    }
}
