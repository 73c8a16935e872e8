using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Enemies;

/// <summary>
/// A boss bullet: on its first frame it is launched straight at where the player stands and it is gone 3 seconds
/// later. What it does to the player, and its removal on contact, belong to the avatar.
/// </summary>
public abstract class BossMermisi : Behaviour
{
    private const float Omur = 3f;

    public float speed;

    /// <summary>The bullet's own body, which carries it.</summary>
    public Body? rb;

    /// <summary>The launch velocity it was given.</summary>
    public Vector2 velocity;

    public override void Awake() => rb = GameObject.Get<Body>() ?? GameObject.Add<Body>();

    public override void Start()
    {
        velocity = Vector2.Zero;
        var oyuncu = Runtime.FindWithTag(Etiketler.Oyuncu);
        if (oyuncu != null)
        {
            var fark = oyuncu.Position - GameObject.Position;
            var yon = fark == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(fark);
            velocity = new Vector2(yon.X * speed, yon.Y * speed);
            if (rb != null) rb.Velocity = velocity;
        }
        Runtime.Destroy(GameObject, Omur);
    }
}
