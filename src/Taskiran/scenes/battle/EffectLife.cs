using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// A short-lived effect: its sprite's age (Param 0 … 1) runs over its life, and it removes itself at the end unless
/// something else already times its removal (the death splash is removed by the enemy that left it).
/// </summary>
public sealed class EffectLife : Behaviour
{
    public float Life = 0.4f;

    /// <summary>Removes the object when its life is over.</summary>
    public bool Ends = true;

    private double _born;
    private Visual? _look;

    public override void Start()
    {
        _born = Runtime.Time.GameTimeExact;
        _look = GameObject.Get<Visual>();
        if (Ends) Runtime.Destroy(GameObject, Life);
    }

    public override void Update()
    {
        if (_look == null || Life <= 0) return;
        _look.Param = Math.Clamp((float)((Runtime.Time.GameTimeExact - _born) / Life), 0f, 1f);
    }
}
