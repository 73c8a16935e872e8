using System.Numerics;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;
using Taskiran.Scenes;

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
    private PilotThreat[] _threats = new PilotThreat[64];
    private PilotBullet[] _shots = new PilotBullet[64];
    private int _threatCount;
    private int _shotCount;
    private int _roundCount;
    private Vector2 _lastMove;

    /// <summary>Plays one frame of battle; false when there is nothing to play (no battle, dead, paused).</summary>
    public bool Step(GameRuntime rt, InputSnapshot s, PilotPointer finger, out Vector2 hover)
    {
        hover = default;
        var player = rt.FindWithTag(Etiketler.Oyuncu);
        // After the victory is declared bullets still fly: it keeps dodging until a screen covers the field.
        if (rt.ActiveSceneName != GameSetup.BattleScene || player == null || Playermovement.health <= 0 ||
            rt.Time.TimeScale <= 0)
        {
            finger.Release();
            _lastMove = Vector2.Zero;
            return false;
        }
        var p = Plane(player.Position);
        rt.FindAllWithTag(Etiketler.Dusman, _enemies);
        rt.FindAllWithTag(Etiketler.BossYuvarlakMermi, _round);
        rt.FindAllWithTag(Etiketler.BossAgirMermi, _heavy);
        var stone = rt.FindFirst<tas>();
        var gold = rt.FindFirst<goldtas>();

        var speed = player.Get<Playermovement>()?.speed ?? 6f;
        Survey(p, speed);
        var target = Target(p, stone, out var isStone);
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
            cost += Threats(q, t) + Bullets(q, t) + Walls(q) + q.Length() * CentrePull;
            if (target != null) cost += Spacing(q, target, isStone);
            if (gold != null) cost += Vector2.Distance(q, Plane(gold.Position)) * 0.6f;
        }
        return cost;
    }

    /// <summary>Enemies closing in on where the pilot will be: felt inside a ring well outside their strike.</summary>
    private float Threats(Vector2 q, float t)
    {
        var cost = 0f;
        for (var i = 0; i < _threatCount; i++)
        {
            ref readonly var e = ref _threats[i];
            var ahead = e.Len > 0.01f ? e.At + e.Toward * MathF.Min(e.Len, e.Walk * t) : e.At;
            var d = Vector2.Distance(q, ahead);
            if (d < e.Safe)
            {
                var x = (e.Safe - d) / e.Safe;
                cost += x * x * e.Weight;
            }
        }
        return cost;
    }

    /// <summary>Boss bullets: where each will be at the same moment; a near miss costs a lot.</summary>
    private float Bullets(Vector2 q, float t) => BulletCost(0, _roundCount, q, t) + BulletCost(_roundCount, _shotCount, q, t);

    private float BulletCost(int from, int to, Vector2 q, float t)
    {
        var cost = 0f;
        for (var i = from; i < to; i++)
        {
            ref readonly var b = ref _shots[i];
            var d = Vector2.Distance(q, b.At + b.Velocity * t);
            if (d < b.Danger) cost += 60f * (b.Danger - d) / b.Danger + 20f;
        }
        return cost;
    }

    /// <summary>
    /// What the weighing needs of each enemy and bullet, read from the field once a frame: every direction and
    /// horizon asks again, and a crowd of a hundred would otherwise be looked up thousands of times.
    /// </summary>
    private void Survey(Vector2 p, float speed)
    {
        _threatCount = 0;
        Grow(ref _threats, _enemies.Count);
        // Every point weighed lies within speed × the last horizon of the pilot (the arena's bounds only pull it
        // closer while the pilot stands inside them), and every enemy within its walk × that horizon of where it is.
        var inside = MathF.Abs(p.X) <= Bounds.X && MathF.Abs(p.Y) <= Bounds.Y;
        var horizon = Horizons[^1];
        foreach (var e in _enemies)
        {
            var at = Plane(e.Position);
            var toPlayer = p - at;
            var len = toPlayer.Length();
            var boss = e.Get<Boss>() != null;
            var walk = Walk(e);
            var safe = Radius(e) + (boss ? 8f : Strike + 2.8f);
            // One that cannot come that near at any horizon would only ever add nothing.
            if (inside && len > safe + (speed + walk) * horizon + 0.5f) continue;
            _threats[_threatCount++] = new PilotThreat(at, len > 0.01f ? toPlayer / len : Vector2.Zero, len, walk, safe, boss ? 8f : 14f);
        }
        _shotCount = 0;
        Grow(ref _shots, _round.Count + _heavy.Count);
        foreach (var b in _round) _shots[_shotCount++] = Shot(b, 1.3f);
        _roundCount = _shotCount;
        foreach (var b in _heavy) _shots[_shotCount++] = Shot(b, 1.5f);
    }

    private static PilotBullet Shot(GameObject b, float danger) =>
        new(Plane(b.Position), b.Get<Body>()?.Velocity ?? Vector2.Zero, danger);

    private static void Grow<T>(ref T[] items, int count)
    {
        if (items.Length < count) items = new T[Math.Max(count, items.Length * 2)];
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
