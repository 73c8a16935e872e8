using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;

namespace Taskiran.Tests.Battle;

/// <summary>Small object recipes for battle tests, built the way the scenes build theirs.</summary>
internal static class Sablonlar
{
    /// <summary>An ordinary enemy: tagged Enemy, a trigger, a body, the chase and the health.</summary>
    public static Template Dusman(string name = "dusman", float health = 100, int score = 1, float gold = 10,
        float speed = 0, float damage = 10) =>
        new(name, o =>
        {
            o.AddComponent(Collider.Circle(0.5f));
            o.Add<Body>();
            var f = o.Add<EnemyFollow>();
            f.speed = speed;
            f.damage = damage;
            var h = o.Add<Enemyhealth>();
            h.health = health;
            h.scorereward = score;
            h.oldurmekazanc = gold;
        }, "Enemy");

    /// <summary>A bare marker object that only counts how often it is made, and where.</summary>
    public static Template Isaret(string name, List<Vector3>? yerler = null, string tag = "Enemy") =>
        new(name, o => yerler?.Add(o.Position), tag);

    /// <summary>The avatar: tagged Player, a trigger, a body and the movement.</summary>
    public static Playermovement Oyuncu(Platform.GameRuntime rt, Vector2 yer = default, float speed = 5)
    {
        var o = rt.Create("Player", null, "Player");
        o.LocalPosition = new Vector3(yer, 0);
        o.AddComponent(Collider.Circle(0.5f));
        o.Add<Body>();
        var p = o.Add<Playermovement>();
        p.speed = speed;
        p.kaybetmeekrani = rt.Create("kaybetmeekrani");
        p.healthbar = rt.Create("healthbar");
        p.kirmizi = rt.Create("kirmizi");
        return p;
    }

    /// <summary>A player projectile laid on a target, so its contact begins at the next physics step.</summary>
    public static GameObject Mermi(Platform.GameRuntime rt, GameObject hedef, string tag = "mermi1")
    {
        var m = rt.Create("mermi", null, tag);
        m.LocalPosition = hedef.Position;
        m.AddComponent(Collider.Circle(0.2f));
        return m;
    }
}
