using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The small hint of a first battle (at level 1 of its mode): how to move, aim, fire and pause with the device in
/// use. It shows from the battle's first frame until the player has both moved and fired, or for
/// <see cref="MaxSeconds"/> of play at most.
/// </summary>
internal sealed class FirstBattleHint : Behaviour
{
    public const float MaxSeconds = 12f;

    private bool _decided;
    private bool _moved;
    private bool _fired;
    private double _shownAt;

    public GameObject? Panel { get; set; }

    public Playermovement? Avatar { get; set; }

    public override void Start() => Panel?.SetActive(false);

    public override void Update()
    {
        if (Panel == null) return;
        if (!_decided)
        {
            // The levels are loaded by the battle's own objects as it starts: decided on the first frame.
            _decided = true;
            var level = oyunmodu.mod == 2 ? seviye.metinseviyelevel : seviye.seviyelevel;
            if (level > 1) return;
            _shownAt = Runtime.Time.GameTimeExact;
            Panel.SetActive(true);
        }
        if (!Panel.ActiveSelf) return;
        _moved |= Avatar != null && Avatar.moveVelocity != System.Numerics.Vector2.Zero;
        _fired |= Runtime.FindFirst<Shooting>() is { nextTimeOfFire: > 0 };
        if ((_moved && _fired) || Runtime.Time.GameTimeExact - _shownAt >= MaxSeconds) Panel.SetActive(false);
    }
}
