using Taskiran.Platform.Objects;

namespace Taskiran.Bench.Store;

/// <summary>Writes its keys every frame, as the mission floors do: either a new value each frame or the same one.</summary>
internal sealed class EveryFrameWriter : Behaviour
{
    public string[] Keys = [];
    public bool Changing;
    private float _frame;

    public override void Update()
    {
        _frame++;
        for (var i = 0; i < Keys.Length; i++) Runtime.Store.SetFloat(Keys[i], Changing && i == 0 ? _frame : 1f);
    }
}
