using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The damage numbers of an ordinary enemy: when one of the player's shots touches it, after the rules have taken the
/// hit off its health, the health it lost rises as a number. It listens to contacts only, so a crowd of enemies costs
/// nothing in the frames between hits; the boss and the stone, which also shake the picture, have <see cref="HitWatch"/>.
/// </summary>
public sealed class HitNumbers : Behaviour
{
    public DamageNumbers? Numbers;

    /// <summary>Where the numbers rise from, above the middle of the body, in world units.</summary>
    public float Above = 0.6f;

    private Enemyhealth? _health;
    private float _last;

    public override void Start()
    {
        _health = GameObject.Get<Enemyhealth>();
        _last = _health?.health ?? 0;
    }

    public override void OnContactBegin(GameObject other)
    {
        if (_health == null || !MermiKurali.MermiMi(other.Tag)) return;
        var lost = _last - _health.health;
        _last = _health.health;
        if (lost > 0) Numbers?.Show(GameObject.Position + new Vector3(0, Above, 0), lost, strong: false);
    }
}
