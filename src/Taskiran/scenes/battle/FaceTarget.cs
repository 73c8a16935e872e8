/*
 * Looks the player up once at start, then moves the enemy's rotation toward that player's
 * direction each frame while the player is alive.
 */
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>Turns an enemy to face the player, smoothly (its sprite faces up at rotation 0).</summary>
public sealed class FaceTarget : Behaviour
{
    public float TurnRate = 8;

    private GameObject? _player;

    public override void Start() => _player = Runtime.FindWithTag(Etiketler.Oyuncu);

    public override void Update()
    {
        if (_player == null || !_player.IsAlive) return;
        var p = GameObject.Position;
        var q = _player.Position;
        // With both on one point, Atan2 would give 0 and so a false heading of -90.
        if (p.X == q.X && p.Y == q.Y) return;
        // Atan2 counts from the right: a player straight above gives 90 - 90 = 0.
        var wanted = MathF.Atan2(q.Y - p.Y, q.X - p.X) * (180f / MathF.PI) - 90f;
        // At rate 8, frames of 0.125 s or longer reach the cap of 1.
        var t = Math.Clamp(Runtime.Time.DeltaTime * TurnRate, 0f, 1f);
        GameObject.Rotation = Rotationoffcharacter.Yaklas(GameObject.Rotation, wanted, t);
    }
}
