using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// A headless battle field with one player, its projectiles and a crowd of enemies. Layers as the game uses them:
/// enemies meet the player and the player's projectiles, never each other; the player never meets its own shots.
/// </summary>
/// <remarks>
/// Enemies chasing one point would all end on it. A real crowd is held apart by separation, so each enemy here is
/// given a place of its own around the player on a sunflower spiral (even spacing, no rings), starting outside the
/// 3-unit strike distance, and walks to that place as the player moves. Neighbours sit <see cref="Spacing"/> apart:
/// radius-0.5 circles nearly touching, the densest crowd a separation would allow.
/// </remarks>
internal sealed class CrowdField
{
    public const int PlayerLayer = 1;
    public const int EnemyLayer = 2;
    public const int ProjectileLayer = 3;
    public const float EnemyRadius = 0.5f;
    public const float Spacing = 1.2f;
    public const int Projectiles = 16;

    private const float StrikeDistance = 3f;
    private const float GoldenAngle = 2.39996323f;

    private CrowdField(GameRuntime runtime, StepProbe probe, List<Collider> colliders, List<LoopingProjectile> shots)
    {
        Runtime = runtime;
        Probe = probe;
        Colliders = colliders;
        Shots = shots;
    }

    public GameRuntime Runtime { get; }

    public StepProbe Probe { get; }

    /// <summary>Every collider on the field, player first.</summary>
    public List<Collider> Colliders { get; }

    public List<LoopingProjectile> Shots { get; }

    public int Hits => Shots.Sum(s => s.Hits);

    public static CrowdField Build(int enemies, int seed)
    {
        var runtime = new GameRuntime(RuntimeServices.Headless(seed));
        var layers = runtime.Physics.Layers;
        layers.Only(EnemyLayer, PlayerLayer, ProjectileLayer);
        layers.Only(PlayerLayer, EnemyLayer);
        layers.Only(ProjectileLayer, EnemyLayer);

        StepProbe? probe = null;
        var colliders = new List<Collider>(enemies + Projectiles + 1);
        var shots = new List<LoopingProjectile>(Projectiles);
        runtime.Scenes.Register("crowd", 0, rt =>
        {
            probe = rt.Create("probe").Add<StepProbe>();
            var player = rt.Create("player", null, "Player");
            player.Add<Body>();
            player.Add<KitingPlayer>();
            colliders.Add(AddCollider(player, EnemyRadius, PlayerLayer));

            for (var i = 0; i < Projectiles; i++)
            {
                var shot = rt.Create("mermi", null, "mermi1");
                var looping = shot.Add<LoopingProjectile>();
                looping.Player = player;
                looping.Body = shot.Add<Body>();
                looping.Angle = i * GoldenAngle;
                looping.Age = looping.Lifetime * i / Projectiles;
                colliders.Add(AddCollider(shot, 0.2f, ProjectileLayer));
                shots.Add(looping);
            }

            var random = new Random(seed);
            for (var i = 0; i < enemies; i++)
            {
                var enemy = rt.Create("enemy", null, "Enemy");
                enemy.Add<Body>();
                var walker = enemy.Add<CrowdEnemy>();
                walker.Player = player;
                walker.Slot = SlotOf(i);
                // Start near the place with a little scatter, as a crowd that has just caught up would be.
                var jitter = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * Spacing;
                enemy.Position = new Vector3(walker.Slot + jitter, 0);
                colliders.Add(AddCollider(enemy, EnemyRadius, EnemyLayer));
            }
        });
        runtime.LoadSceneNow("crowd");
        return new CrowdField(runtime, probe!, colliders, shots);
    }

    /// <summary>The i-th place of a sunflower spiral with one enemy per Spacing² area, outside the strike distance.</summary>
    public static Vector2 SlotOf(int i)
    {
        var area = Spacing * Spacing;
        var radius = MathF.Sqrt(StrikeDistance * StrikeDistance + (i + 0.5f) * area / MathF.PI);
        var (s, c) = MathF.SinCos(i * GoldenAngle);
        return new Vector2(c, s) * radius;
    }

    private static Collider AddCollider(GameObject owner, float radius, int layer)
    {
        var collider = Collider.Circle(radius, layer);
        owner.AddComponent(collider);
        return collider;
    }
}
