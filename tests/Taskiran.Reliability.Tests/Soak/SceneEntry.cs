namespace Taskiran.Reliability.Tests.Soak;

/// <summary>What the runtime held right after a scene had loaded: objects, colliders, running routines, canvases.</summary>
internal readonly record struct SceneEntry(string Scene, int Objects, int Colliders, int Routines, int Canvases)
{
    public override string ToString() => $"{Scene}: {Objects} objects, {Colliders} colliders, {Routines} routines, {Canvases} canvases";
}
