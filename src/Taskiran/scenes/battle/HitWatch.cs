using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Watches the health of the boss or the stone and shows what the rules did to it: a number rising from each hit, a
/// shake of the picture on a boss hit of a tenth of its health or more, on each
/// release from the stone and on the destruction of the boss or the stone. It changes nothing the rules read. It
/// stands before the rules on its object, so it looks in the frame of a destruction too, before the object goes; it
/// takes its first reading on its first frame, once the rules have set the health they start with.
/// </summary>
public sealed class HitWatch : Behaviour
{
    /// <summary>A boss hit that takes at least this share of its full health shakes the picture.</summary>
    public const float HeavyShare = 0.1f;

    public DamageNumbers? Numbers;
    public ViewShake? Shake;

    /// <summary>The boss's full health (0 for others).</summary>
    public float BossFull;

    /// <summary>Where the numbers rise from, above the middle of the body, in world units.</summary>
    public float Above = 0.6f;

    private Bosscan? _boss;
    private tas? _stone;
    private float _last;
    private int _releases;
    private bool _ended;
    private bool _read;

    public override void Start()
    {
        _boss = GameObject.Get<Bosscan>();
        _stone = GameObject.Get<tas>();
        _read = false;
        _ended = false;
    }

    public override void Update()
    {
        var health = Health();
        if (!_read)
        {
            _read = true;
            _last = health;
            _releases = _stone != null ? StoneShake.Releases(_stone) : 0;
            return;
        }
        if (health < _last)
        {
            var lost = _last - health;
            Numbers?.Show(GameObject.Position + new Vector3(0, Above, 0), lost, strong: _boss != null || _stone != null);
            if (_boss != null && BossFull > 0 && lost >= BossFull * HeavyShare) Shake?.Kick(ViewShake.Hit);
        }
        _last = health;
        if (_stone != null)
        {
            var releases = StoneShake.Releases(_stone);
            if (releases > _releases) Shake?.Kick(ViewShake.Release);
            _releases = releases;
        }
        if (!_ended && health < 1 && (_boss != null || _stone != null))
        {
            _ended = true;
            Shake?.Kick(ViewShake.Destruction);
        }
    }

    private float Health() => _boss?.health ?? _stone?.health ?? 0f;
}
