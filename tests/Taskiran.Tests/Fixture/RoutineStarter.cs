using Taskiran.Platform.Objects;

namespace Taskiran.Tests.Fixture;

/// <summary>Starts one routine on its first frame, the way a scene object's start step would.</summary>
public sealed class RoutineStarter : Behaviour
{
    public Func<IEnumerator<float>>? Routine;

    public override void Start()
    {
        if (Routine != null) StartRoutine(Routine());
    }
}
