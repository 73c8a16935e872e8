/*
 * Inspects the assembled battle through reflection and its object list: links, placement counts,
 * start order and contact layers. For the links, Check reads the public fields of the game's
 * behaviours, notes the unset ones and queues templates it has not met before; the test then
 * instantiates the queue and checks the results, children included. GameBehaviours keeps to
 * behaviours from the game's own assembly, so those of other assemblies are not examined. The
 * layer test builds its own set of templates and compares each collider's layer with the role its
 * tag or component gives it.
 */
using System.Collections;
using System.Reflection;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The real battle scene, built through the game's setup: every behaviour it holds, or that its templates make, is linked.</summary>
public class BattleWiringTests
{
    // The HUD shows the level of the mode being played through mainseviye; the stone-mode-only label is the menu's.
    private static readonly HashSet<string> NotInTheBattle = ["seviye.metinmainseviye"];

    /// <summary>
    /// Matched with IsAssignableFrom, so derived types count too: a field of type Shooting is
    /// covered by Behaviour. A null field of a type outside this list is not reported.
    /// </summary>
    private static readonly Type[] LinkKinds =
    [
        typeof(GameObject), typeof(Label), typeof(UiImage), typeof(AudioSource), typeof(AudioClip), typeof(Slider), typeof(Animator),
        typeof(Template), typeof(Behaviour), typeof(ParticleEmitter), typeof(Body), typeof(Visual),
    ];

    [Fact]
    public void EveryLinkOfTheSceneAndOfEveryTemplateItMakesIsSet()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        // Fields are read after a frame, so links that behaviours set while starting count as set.
        p.Game.Frames(1);
        var templates = new Queue<Template>();
        var seen = new HashSet<Template>();
        var unset = new List<string>();
        Check(p.Runtime.Objects.ToList(), templates, seen, unset);
        // Every template the scene's behaviours can make, and every template those make, instantiated far away.
        var made = new List<GameObject>();
        while (templates.Count > 0) made.Add(p.Runtime.Instantiate(templates.Dequeue(), new System.Numerics.Vector3(500, 500, 0)));
        // Gives the new objects a frame to start, like the scene's own, before their fields are
        // read.
        p.Game.Frames(1);
        Check(made.SelectMany(Tree).ToList(), templates, seen, unset);
        // Several objects of one type report the same field, so duplicates are dropped to keep a
        // failure readable.
        Assert.Empty(unset.Distinct());
        Assert.True(seen.Count > 150, "the scene should offer every enemy, boss, bullet, creature, effect and projectile");
    }

    [Fact]
    public void TheSceneBuildsWithoutAWarning()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(120);
        // The whole log is compared, so any extra line within the 120 frames fails the test,
        // whether or not it is a warning.
        var log = (MemoryLog)p.Runtime.Log;
        // The spawner's level line is the only diagnostic a normal battle writes.
        Assert.Equal(["Spawner: level 1"], log.Lines);
    }

    [Fact]
    public void TheSceneHoldsEachRuleOnce()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var counts = GameBehaviours(p.Runtime.Objects).GroupBy(b => b.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        string[] once =
        [
            "Gameplaymanager", "Enemyspawner", "seviye", "bolumsonugold", "durdur", "paraanim", "Goldearn", "ProgressBar", "Playermovement",
            "anakarakter", "BaslangicKarakter", "CamFollow", "suppbaslama", "baslangicsuppsecme", "baslangicharita",
            "karakter1str", "karakter2", "karakter3", "karakter4", "karakter5", "support1", "support2", "support3", "support4",
        ];
        // A missing name and a name placed twice both fail here.
        foreach (var name in once) Assert.True(counts.TryGetValue(name, out var n) && n == 1, name + " should be placed once");
        // The object list holds the models that are not shown as well, so this counts five
        // shooters although one character is chosen.
        Assert.Equal(5, counts["Shooting"]);
        Assert.Equal(5, counts["Rotationoffcharacter"]);
        Assert.Equal(2, counts["Joystick"]);
    }

    /// <summary>The stat records start before the combat values and the avatar, which start before the spawner's first run.</summary>
    [Theory]
    [InlineData("karakter1str", "anakarakter")]
    [InlineData("support4", "anakarakter")]
    [InlineData("anakarakter", "Playermovement")]
    [InlineData("anakarakter", "Shooting")]
    [InlineData("Playermovement", "Enemyspawner")]
    [InlineData("Gameplaymanager", "Enemyspawner")]
    public void StartsBefore(string first, string then)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var all = GameBehaviours(p.Runtime.Objects).ToList();
        // Where a type is placed several times, as Shooting is, the first in list order stands for
        // it.
        var a = all.First(b => b.GetType().Name == first);
        var b = all.First(b => b.GetType().Name == then);
        // The tuples compare StartOrder first, and the creation index only breaks a tie: (0, 9)
        // comes before (1, 2), and (0, 2) before (0, 9). Creating objects in another order can
        // therefore break this where the start orders are equal.
        Assert.True((a.StartOrder, a.GameObject.CreationIndex).CompareTo((b.StartOrder, b.GameObject.CreationIndex)) < 0,
            $"{first} must start before {then}");
    }

    /// <summary>Only meaningful pairs are tested for contacts.</summary>
    [Theory]
    [InlineData(BattleLayers.Shots, BattleLayers.Enemies, true)]
    [InlineData(BattleLayers.Shots, BattleLayers.Stone, true)]
    [InlineData(BattleLayers.EnemyBullets, BattleLayers.Avatar, true)]
    [InlineData(BattleLayers.Pickups, BattleLayers.Avatar, true)]
    [InlineData(BattleLayers.Pickups, BattleLayers.Enemies, true)]
    [InlineData(BattleLayers.Enemies, BattleLayers.Enemies, false)]
    [InlineData(BattleLayers.Enemies, BattleLayers.Avatar, false)]
    [InlineData(BattleLayers.Shots, BattleLayers.Shots, false)]
    [InlineData(BattleLayers.Shots, BattleLayers.Avatar, false)]
    [InlineData(BattleLayers.Shots, BattleLayers.EnemyBullets, false)]
    [InlineData(BattleLayers.EnemyBullets, BattleLayers.Enemies, false)]
    [InlineData(BattleLayers.Stone, BattleLayers.Enemies, false)]
    [InlineData(BattleLayers.Pickups, BattleLayers.Shots, false)]
    public void ContactLayers(int a, int b, bool collide)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        Assert.Equal(collide, p.Runtime.Physics.Layers.Collide(a, b));
        // Asked both ways round, because the answer must not depend on which layer is named first.
        Assert.Equal(collide, p.Runtime.Physics.Layers.Collide(b, a));
    }

    /// <summary>Each thing that touches sits on the layer of its role.</summary>
    [Fact]
    public void EveryColliderSitsOnTheLayerOfItsRole()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var spawner = p.Behaviour<Enemyspawner>();
        var templates = Enumerable.Range(1, 20).SelectMany(l => spawner.SeviyeListesi(l)!).ToList();
        templates.AddRange(spawner.tas1!);
        templates.AddRange(spawner.tas1![0] is { } stone ? Instantiated(p, stone).Get<tas>()!.enemies : []);
        templates.AddRange(p.Runtime.Objects.Select(o => o.Get<Shooting>()?.bullet).OfType<Template>());
        // The loop runs over a copy because it adds to the same list, and changing a list while
        // enumerating it throws. Templates without a Boss yield null, which OfType drops, so
        // bullets are added for bosses alone.
        foreach (var t in templates.ToList()) templates.AddRange(new[] { Instantiated(p, t).Get<Boss>() }.OfType<Boss>()
            .SelectMany(b => new[] { b.bulletobject!, b.bulletobject2! }));
        foreach (var t in templates) Instantiated(p, t);

        // No frame runs after the instantiation, so short-lived objects such as bullets are still
        // there to be checked.
        var colliders = p.Runtime.Objects.Where(o => o.IsAlive).Select(o => (o, c: o.Get<Collider>())).Where(x => x.c != null).ToList();
        foreach (var (o, c) in colliders)
        {
            // The tag decides first; the tas and goldtas components are consulted for objects
            // whose tag matches no case above them. The fallback of -1 makes a collider with no
            // known role fail, so a new kind of touching object needs a case here.
            var expected = o.Tag switch
            {
                "Player" => BattleLayers.Avatar,
                "Enemy" => BattleLayers.Enemies,
                "enemy1bullet" or "bossmermi" => BattleLayers.EnemyBullets,
                _ when o.Tag.StartsWith("mermi", StringComparison.Ordinal) => BattleLayers.Shots,
                _ when o.Get<tas>() != null => BattleLayers.Stone,
                _ when o.Get<goldtas>() != null => BattleLayers.Pickups,
                _ => -1,
            };
            Assert.True(expected == c!.Layer, $"{o.Name} (tag '{o.Tag}') sits on layer {c.Layer}");
        }
        // The loop passes for roles that never appear, so these two checks make sure that a pickup
        // and a boss bullet were among the colliders.
        Assert.Contains(colliders, x => x.o.Get<goldtas>() != null);
        Assert.Contains(colliders, x => x.o.Tag == "bossmermi");
    }

    private static GameObject Instantiated(BattlePlayer p, Template t) => p.Runtime.Instantiate(t, new System.Numerics.Vector3(500, 500, 0));

    /// <summary>
    /// Adds its findings to the caller's collections, so that several passes share one record of
    /// the templates met and the fields unset.
    /// </summary>
    private static void Check(List<GameObject> objects, Queue<Template> templates, HashSet<Template> seen, List<string> unset)
    {
        foreach (var b in GameBehaviours(objects))
        {
            foreach (var f in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var id = b.GetType().Name + "." + f.Name;
                var value = f.GetValue(b);
                // Add returns false for a template already met, so each is queued once, even when
                // templates refer to one another in a circle.
                if (value is Template one && seen.Add(one)) templates.Enqueue(one);
                if (value is Template[] many)
                {
                    if (many.Length == 0 || many.Any(m => m == null)) unset.Add(id + " (empty or with gaps)");
                    foreach (var m in many.Where(m => m != null && seen.Add(m))) templates.Enqueue(m);
                }
                // Placed after the template steps, so an excused field would still have its
                // templates queued.
                if (NotInTheBattle.Contains(id)) continue;
                if (value == null && LinkKinds.Any(k => k.IsAssignableFrom(f.FieldType))) unset.Add(id);
                // Arrays must have entries, while lists are let through, since the IsArray test
                // leaves them out.
                if (value is IList { Count: 0 } && f.FieldType.IsArray) unset.Add(id + " (empty)");
            }
        }
    }

    /// <summary>
    /// Yields the object itself and then its descendants, since components may sit on children.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject o) => new[] { o }.Concat(o.Children.SelectMany(Tree));

    private static IEnumerable<Behaviour> GameBehaviours(IEnumerable<GameObject> objects) =>
        objects.SelectMany(o => o.Components).OfType<Behaviour>().Where(b => b.GetType().Assembly == typeof(Gameplaymanager).Assembly);
}
