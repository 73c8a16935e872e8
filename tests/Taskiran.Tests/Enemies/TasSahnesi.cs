/*
 * Builds the scene the stone tests share and records what the stone places. Load starts the game,
 * sets up the battle and then instantiates the stone, running a frame after the battle and another
 * after the stone, so tests receive a stone that has started. They then drive it through HealthTo
 * or Hit, while its templates add to Placed as they are instantiated.
 */
using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

/// <summary>
/// A stone-mode battle with one stone whose 37 templates note what they place: creature templates 0 … 35 are tagged
/// Enemy and named "c" + index, template 36 is the gold drop.
/// </summary>
internal sealed class TasSahnesi
{
    public GameFixture Game = null!;
    public SavasSahnesi Battle = null!;
    public tas Stone = null!;
    public readonly List<(int Template, Vector3 At)> Placed = new();

    public Vector2 PlayerAt => new(Battle.Oyuncu.GameObject.Position.X, Battle.Oyuncu.GameObject.Position.Y);

    /// <summary>
    /// Puts mode 2 into the caller's store before the game starts. The target of 1000 keeps a
    /// destroyed stone, worth 5, from winning the battle.
    /// </summary>
    public static TasSahnesi Load(RecordingStore store, float templateHealth = 100, float templateGold = 77, int seed = 1)
    {
        var s = new TasSahnesi { Game = GameFixture.Start(seed, store.With("puanmod", 2)) };
        s.Battle = new SavasSahnesi { TasHedefi = 1000 }.Yukle(s.Game);
        s.Game.Frames(1);
        s.Stone = s.Game.Runtime.Instantiate(s.Template(templateHealth, templateGold), new Vector3(0, 6, 0)).Get<tas>()!;
        s.Game.Frames(1);
        return s;
    }

    public Template Template(float health, float gold) => new("tas", o =>
    {
        o.AddComponent(Collider.Circle(2));
        o.Add<Visual>();
        var t = o.Add<tas>();
        (t.health, t.maxhealth, t.oldurmekazanc, t.scorereward) = (health, health, gold, 5);
        t.slider = Game.Runtime.Create("slider", o).Add<Slider>();
        t.enemies = new Template[37];
        for (var i = 0; i < 36; i++)
        {
            // The callback needs its own copy: a for loop has one i for all its passes, so every
            // creature would be noted as 36.
            var index = i;
            t.enemies[i] = new Template("c" + i, c => Placed.Add((index, c.Position)), "Enemy");
        }
        // Without the Enemy tag the drop stays out of searches for enemies.
        t.enemies[36] = new Template("golddrop", c => Placed.Add((36, c.Position)));
        t.blood = new Template("blood", _ => { });
    }, "Stone");

    /// <summary>Templates placed, in order, leaving out the gold drop.</summary>
    public List<int> Creatures() => Placed.Where(p => p.Template != 36).Select(p => p.Template).ToList();

    /// <summary>Sets the stone's health and runs the frame that reacts to it.</summary>
    public void HealthTo(float health)
    {
        Stone.health = health;
        Game.Frames(1);
    }

    /// <summary>
    /// Release k is at index k - 1.
    /// </summary>
    public bool[] Flags() =>
    [
        Stone.yrtkcikma1, Stone.yrtkcikma2, Stone.yrtkcikma3, Stone.yrtkcikma4, Stone.yrtkcikma5, Stone.yrtkcikma6,
        Stone.yrtkcikma7, Stone.yrtkcikma8, Stone.yrtkcikma9, Stone.yrtkcikma10, Stone.yrtkcikma11,
    ];

    public void Hit()
    {
        var shot = Sablonlar.Mermi(Game.Runtime, Stone.GameObject);
        // Fails here if the shot is not used up in time, rather than later on an unchanged health.
        Assert.True(Game.RunUntil(() => shot.IsDestroyed, 5));
    }
}
