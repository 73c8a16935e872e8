using System.Diagnostics;
using Taskiran.Platform.Objects;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// Times the physics step from inside the runtime. Created before anything else, so its physics callback is the first
/// of the step and its frame step the first after it: the time between them is the step itself (callbacks, body
/// motion, contact detection and contact callbacks), without the frame steps that follow.
/// </summary>
internal sealed class StepProbe : Behaviour
{
    private long _stepStart;

    /// <summary>Stopwatch ticks of the last physics step; 0 when the last frame had none.</summary>
    public long LastStepTicks { get; private set; }

    public int StepsThisFrame { get; private set; }

    /// <summary>Runs right after the step is timed, while the world is exactly as the contact detection saw it.</summary>
    public Action? AfterStep { get; set; }

    public override void FixedUpdate()
    {
        StepsThisFrame++;
        _stepStart = Stopwatch.GetTimestamp();
    }

    public override void Update()
    {
        LastStepTicks = StepsThisFrame == 1 ? Stopwatch.GetTimestamp() - _stepStart : 0;
        if (StepsThisFrame == 1) AfterStep?.Invoke();
        StepsThisFrame = 0;
    }
}
