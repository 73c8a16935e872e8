using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;

namespace Taskiran.Autoplay;

/// <summary>
/// How the pilot fights, from what is on the field (read only): it aims at the nearest enemy (in stone mode at the
/// stone, unless creatures come close), keeps its distance from every threat, steps out of the path of boss bullets,
/// picks up gold stones when it is safe, and keeps its target within the reach of its shots. Each frame it weighs
/// sixteen directions and standing still half a second ahead and takes the cheapest.
/// </summary>
internal sealed class BattlePilot
{
    // What the pilot knows of the battle, as a player learns it by playing.
    private const float Reach = 14.5f;
    private static readonly Vector2 Bounds = new(20, 11);
    private const float Strike = 3f;
    private const float SightY = 7.5f;
    // Creatures within a shot's reach are dealt with before the stone, which does not fight back.
    private const float CreatureAlarm = Reach + 1f;
    private const float GoldSafety = 6f;
    private const float CentrePull = 0.12f;

    private static readonly float[] Horizons = [0.15f, 0.35f, 0.6f];
    private static readonly Vector2[] Directions = MakeDirections();

    private readonly List<GameObject> _enemies = new();
    private readonly List<GameObject> _round = new();
    private readonly List<GameObject> _heavy = new();
    private readonly StickAim _stick = new();
    private Vector2 _lastMove;

    /// <summary>Plays one frame of battle; false when there is nothing to play (no battle, dead, paused).</summary>
    public bool Step(GameRuntime rt, InputSnapshot s, PilotPointer finger, out Vector2 hover)
    {
        hover = default;
        var player = rt.FindWithTag("Player");
        // After the victory is declared bullets still fly: it keeps dodging until a screen covers the field.
        if (rt.ActiveSceneName != GameSetup.BattleScene || player == null || Playermovement.health <= 0 ||
            rt.Time.TimeScale <= 0)
        {
            finger.Release();
            _lastMove = Vector2.Zero;
            return false;
        }
        var p = Plane(player.Position);
        rt.FindAllWithTag("Enemy", _enemies);
        rt.FindAllWithTag("enemy1bullet", _round);
        rt.FindAllWithTag("bossmermi", _heavy);
        var stone = rt.FindFirst<tas>();
        var gold = rt.FindFirst<goldtas>();

        var target = Target(p, stone, out var isStone);
        var speed = player.Get<Playermovement>()?.speed ?? 6f;
        var move = Move(p, speed, target, isStone, SafeGold(p, gold));
        _lastMove = move;
        s.Horizontal = move.X;
        s.Vertical = move.Y;

        if (target == null)
        {
            finger.Release();
            return true;
        }
        var aim = Plane(target.Position) - p;
        if (aim == Vector2.Zero) aim = Vector2.UnitY;
        var camera = rt.MainCamera;
        if (camera != null) hover = camera.WorldToScreen(target.Position);
        if (_stick.Point(rt, Vector2.Normalize(aim) * 0.8f, out var onStick)) finger.Hold(onStick);
        else finger.Release();
        return true;
    }

    /// <summary>The nearest enemy; in stone mode the stone unless a creature is close.</summary>
    private GameObject? Target(Vector2 p, tas? stone, out bool isStone)
    {
        isStone = false;
        GameObject? nearest = null;
        var best = float.MaxValue;
        foreach (var e in _enemies)
        {
            var d = Vector2.Distance(p, Plane(e.Position)) - Radius(e);
            if (d < best)
            {
                best = d;
                nearest = e;
            }
        }
        if (stone == null || !stone.GameObject.IsAlive) return nearest;
        if (nearest != null && best < CreatureAlarm) return nearest;
        isStone = true;
        return stone.GameObject;
    }

    private GameObject? SafeGold(Vector2 p, goldtas? gold)
    {
        if (gold == null) return null;
        foreach (var e in _enemies)
            if (Vector2.Distance(p, Plane(e.Position)) < GoldSafety) return null;
        return gold.GameObject;
    }

    /// <summary>The cheapest of sixteen directions and standing still, judged a little ahead in time.</summary>
    private Vector2 Move(Vector2 p, float speed, GameObject? target, bool isStone, GameObject? gold)
    {
        var bestCost = Cost(p, Vector2.Zero, speed, target, isStone, gold);
        var best = Vector2.Zero;
        foreach (var dir in Directions)
        {
            var c = Cost(p, dir, speed, target, isStone, gold);
            if (c < bestCost)
            {
                bestCost = c;
                best = dir;
            }
        }
        return best;
    }

    private float Cost(Vector2 p, Vector2 dir, float speed, GameObject? target, bool isStone, GameObject? gold)
    {
        // A small price on turning keeps the pilot from dithering between two equal ways.
        var cost = _lastMove == Vector2.Zero || dir == Vector2.Zero ? 0.15f : 0.3f * (1 - Vector2.Dot(dir, _lastMove));
        foreach (var t in Horizons)
        {
            var q = Vector2.Clamp(p + dir * (speed * t), -Bounds, Bounds);
            // A light pull to the middle keeps it out of corners, where a crowd can pin it.
            cost += Threats(p, q, t) + Bullets(q, t) + Walls(q) + q.Length() * CentrePull;
            if (target != null) cost += Spacing(q, target, isStone);
            if (gold != null) cost += Vector2.Distance(q, Plane(gold.Position)) * 0.6f;
        }
        return cost;
    }

    /// <summary>Enemies closing in on where the pilot will be: felt inside a ring well outside their strike.</summary>
    private float Threats(Vector2 p, Vector2 q, float t)
    {
        var cost = 0f;
        foreach (var e in _enemies)
        {
            var at = Plane(e.Position);
            var toPlayer = p - at;
            var len = toPlayer.Length();
            var ahead = len > 0.01f ? at + toPlayer / len * MathF.Min(len, Walk(e) * t) : at;
            var boss = e.Get<Boss>() != null;
            var safe = Radius(e) + (boss ? 8f : Strike + 2.8f);
            var d = Vector2.Distance(q, ahead);
            if (d < safe)
            {
                var x = (safe - d) / safe;
                cost += x * x * (boss ? 8f : 14f);
            }
        }
        return cost;
    }

    /// <summary>Boss bullets: where each will be at the same moment; a near miss costs a lot.</summary>
    private float Bullets(Vector2 q, float t) => BulletList(_round, q, t, 1.3f) + BulletList(_heavy, q, t, 1.5f);

    private static float BulletList(List<GameObject> bullets, Vector2 q, float t, float danger)
    {
        var cost = 0f;
        foreach (var b in bullets)
        {
            var body = b.Get<Body>();
            var at = Plane(b.Position) + (body?.Velocity ?? Vector2.Zero) * t;
            var d = Vector2.Distance(q, at);
            if (d < danger) cost += 60f * (danger - d) / danger + 20f;
        }
        return cost;
    }

    private static float Walls(Vector2 q)
    {
        var cost = 0f;
        var x = MathF.Abs(q.X) - (Bounds.X - 2.5f);
        var y = MathF.Abs(q.Y) - (Bounds.Y - 2.5f);
        if (x > 0) cost += x * 2.5f;
        if (y > 0) cost += y * 2.5f;
        return cost;
    }

    /// <summary>
    /// Keeps the target inside the reach of a shot, without walking into it, and in sight: the screen shows less
    /// above and below the avatar than a shot reaches.
    /// </summary>
    private static float Spacing(Vector2 q, GameObject target, bool isStone)
    {
        var at = Plane(target.Position);
        var d = Vector2.Distance(q, at) - Radius(target);
        var far = Reach - 1.5f;
        var near = isStone ? 4f : 7f;
        var cost = d > far ? (d - far) * 1.2f : d < near ? (near - d) * 0.8f : 0;
        var above = MathF.Abs(at.Y - q.Y) - SightY;
        if (above > 0) cost += above * 0.5f;
        return cost;
    }

    private static float Walk(GameObject e) => e.Get<EnemyFollow>()?.speed ?? e.Get<Boss>()?.speed ?? 2.5f;

    private static float Radius(GameObject o)
    {
        var c = o.Get<Collider>();
        if (c == null) return 0.5f;
        var s = o.WorldScale;
        return c.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);

    private static Vector2[] MakeDirections()
    {
        var d = new Vector2[16];
        for (var i = 0; i < d.Length; i++)
        {
            var a = i * MathF.Tau / d.Length;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }
}
