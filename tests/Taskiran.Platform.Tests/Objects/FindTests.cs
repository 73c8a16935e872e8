/*
 * Checks the runtime's lookups by tag, name and behaviour type, and the creation of objects from a
 * template. The rule running through the finds is creation order among active objects not marked
 * for destruction, and it has to survive retagging, switching off and removal. Tests build a scene
 * with TestWorld, change it through the runtime, then repeat the same lookup to see that the
 * answer has moved on. Results are compared by name or by reference.
 */
using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Objects;

public class FindTests
{
    /// <summary>
    /// The player stands between e1 and e2 in creation order, which is what lets the retag test
    /// tell a kept place from one added at the end.
    /// </summary>
    private static TestWorld ThreeEnemiesAndAPlayer() => TestWorld.WithScene(w =>
    {
        w.Create("e1", tag: "Enemy");
        w.Create("player", tag: "Player");
        w.Create("e2", tag: "Enemy");
        w.Create("e3", tag: "Enemy");
    });

    private static List<string> Names(IEnumerable<GameObject> objects) => objects.Select(o => o.Name).ToList();

    [Fact]
    public void Find_with_tag_gives_the_first_active_live_object_in_creation_order()
    {
        var world = ThreeEnemiesAndAPlayer();
        var rt = world.Runtime;
        Assert.Equal("e1", rt.FindWithTag("Enemy")?.Name);

        rt.Find("e1")!.SetActive(false);
        Assert.Equal("e2", rt.FindWithTag("Enemy")?.Name);

        // No frame is run after this, so the move to e3 shows that the mark alone hides e2 from
        // the find.
        rt.Destroy(rt.Find("e2"));
        Assert.Equal("e3", rt.FindWithTag("Enemy")?.Name);

        Assert.Null(rt.FindWithTag("Boss"));
        // Tags are compared with case: "enemy" does not match "Enemy".
        Assert.Null(rt.FindWithTag("enemy"));
    }

    [Fact]
    public void Find_all_with_tag_refills_the_callers_list_in_creation_order()
    {
        var world = ThreeEnemiesAndAPlayer();
        var rt = world.Runtime;
        // The list starts with an object that does not match, so the first check also proves that
        // old contents are cleared and not added to.
        var into = new List<GameObject> { rt.Find("player")! };

        rt.FindAllWithTag("Enemy", into);
        Assert.Equal(["e1", "e2", "e3"], Names(into));

        rt.Find("e2")!.SetActive(false);
        rt.FindAllWithTag("Enemy", into);
        Assert.Equal(["e1", "e3"], Names(into));

        // A tag without objects must still empty the list, or the caller would go on with the last
        // result.
        rt.FindAllWithTag("Nobody", into);
        Assert.Empty(into);
    }

    [Fact]
    public void A_retagged_object_keeps_its_creation_place_among_the_tag()
    {
        var world = ThreeEnemiesAndAPlayer();
        var rt = world.Runtime;
        var into = new List<GameObject>();

        // The player was created after e1 and before e2, so it must come out ahead of e2 and not
        // at the end. The empty tag then takes e1 out of the list.
        rt.Find("player")!.Tag = "Enemy";
        rt.Find("e1")!.Tag = "";
        rt.FindAllWithTag("Enemy", into);

        Assert.Equal(["player", "e2", "e3"], Names(into));
        Assert.Null(rt.FindWithTag("Player"));
    }

    [Fact]
    public void Destroyed_objects_leave_the_tag_lists()
    {
        var world = ThreeEnemiesAndAPlayer();
        var rt = world.Runtime;
        var into = new List<GameObject>();

        rt.Destroy(rt.Find("e1"));
        rt.Destroy(rt.Find("e3"));
        // Unlike the mark checks above, this runs the frame, so the tag list is read after the
        // objects have really been removed.
        world.Frame();
        rt.FindAllWithTag("Enemy", into);

        Assert.Equal(["e2"], Names(into));
    }

    /// <summary>
    /// Compares the runtime with a plain list, alive, that is changed in step with it. After each
    /// frame the object list, tag list, collider count and emitter list must match what alive
    /// predicts.
    /// </summary>
    [Fact]
    public void Many_objects_destroyed_over_several_frames_leave_the_rest_in_creation_order_everywhere()
    {
        var world = TestWorld.WithScene(w =>
        {
            for (var i = 0; i < 300; i++)
            {
                var o = w.Create("o" + i, tag: i % 3 == 0 ? "Enemy" : "");
                // Colliders sit on every second object and emitters on every fifth, so removals
                // leave different gaps in each of the lists being checked.
                if (i % 2 == 0) o.AddComponent(Collider.Circle(0.5f));
                if (i % 5 == 0) o.AddComponent(new ParticleEmitter());
            }
        });
        var rt = world.Runtime;
        // The fixed seed makes each run destroy the same objects, so a failure can be repeated.
        var random = new Random(3);
        var alive = rt.Objects.ToList();
        var into = new List<GameObject>();
        for (var frame = 0; frame < 6; frame++)
        {
            // ToList finishes the random choice before the loop starts, because the body removes
            // from alive and that would break an enumeration still in progress.
            foreach (var o in alive.Where(_ => random.Next(4) == 0).ToList())
            {
                rt.Destroy(o);
                alive.Remove(o);
            }
            // A retag between removals still keeps its creation place.
            if (frame == 2) alive.First(o => o.Tag == "").Tag = "Enemy";
            world.Frame(0.02f);

            Assert.Equal(Names(alive), Names(rt.Objects));
            rt.FindAllWithTag("Enemy", into);
            Assert.Equal(Names(alive.Where(o => o.Tag == "Enemy")), Names(into));
            Assert.Equal(alive.Count(o => o.Get<Collider>() != null), rt.Physics.ColliderCount);
            Assert.Equal(Names(alive.Where(o => o.Get<ParticleEmitter>() != null)), Names(rt.Emitters.Select(e => e.GameObject)));
        }
        // Checks the test itself. Losing about a quarter in each of 6 frames leaves near 300 ×
        // 0.75^6 = 53, so both removals and survivors were plentiful.
        Assert.InRange(alive.Count, 20, 100);
    }

    [Fact]
    public void Find_by_name_gives_the_first_active_live_object_with_that_name()
    {
        var world = TestWorld.WithScene(w =>
        {
            // The two share a name, so their x of 1 or 2 is what tells which one a find returned.
            w.Create("twin").LocalPosition = new Vector3(1, 0, 0);
            w.Create("twin").LocalPosition = new Vector3(2, 0, 0);
        });
        var rt = world.Runtime;
        Assert.Equal(1, rt.Find("twin")!.Position.X);

        rt.Find("twin")!.SetActive(false);
        Assert.Equal(2, rt.Find("twin")!.Position.X);

        // The first twin is inactive, so this destroys the second. The null that follows shows
        // that an inactive object is not used as a fallback.
        rt.Destroy(rt.Find("twin"));
        Assert.Null(rt.Find("twin"));
        Assert.Null(rt.Find("Twin"));
    }

    [Fact]
    public void Find_first_gives_the_first_enabled_behaviour_of_the_type_on_an_active_object()
    {
        var world = TestWorld.WithScene(w =>
        {
            // The two unfit recorders come first in creation order, so the find has to pass over
            // both an inactive object and a disabled behaviour to reach "wanted".
            w.Recorded("off").GameObject.SetActive(false);
            w.Recorded("disabled", r => r.Enabled = false);
            w.Recorded("wanted");
            w.Recorded("later");
        });
        var rt = world.Runtime;

        Assert.Equal("wanted", rt.FindFirst<Recorder>()?.GameObject.Name);
        Assert.Null(rt.FindFirst<LinkProbe>());

        rt.Destroy(rt.Find("wanted"));
        Assert.Equal("later", rt.FindFirst<Recorder>()?.GameObject.Name);
    }

    private abstract class Shooter : Behaviour;

    private sealed class Archer : Shooter;

    private sealed class Mage : Shooter;

    /// <summary>
    /// Mage and Archer meet only in their base type Shooter, so asking for Shooter must look at the
    /// kind of each behaviour and not just its exact type.
    /// </summary>
    [Fact]
    public void Find_first_by_a_base_type_finds_the_first_of_any_kind_built_on_it_and_keeps_up_with_changes()
    {
        GameObject plain = null!, mage = null!, archer = null!;
        var world = TestWorld.WithScene(w =>
        {
            plain = w.Create("plain");
            plain.Add<Recorder>();
            mage = w.Create("mage");
            mage.Add<Mage>();
            archer = w.Create("archer");
            archer.Add<Archer>();
        });
        var rt = world.Runtime;

        // These three lookups run before any change, so that asking again below would catch an
        // answer kept from here.
        Assert.Same(mage, rt.FindFirst<Shooter>()?.GameObject);
        Assert.Same(archer, rt.FindFirst<Archer>()?.GameObject);
        // Every behaviour is a Behaviour, so the oldest one wins: the recorder on plain, which the
        // Shooter lookup passed over.
        Assert.Same(plain, rt.FindFirst<Behaviour>()?.GameObject);

        // Only the component goes; the mage object stays. After the frame the Shooter lookup must
        // move on to the archer.
        rt.DestroyComponent(mage.Require<Mage>());
        world.Frame();
        Assert.Same(archer, rt.FindFirst<Shooter>()?.GameObject);
        var late = rt.Create("late");
        late.Add<Mage>();
        // A Shooter added later must not come before an older one, while the Mage lookup below
        // finds it as the only Mage left.
        Assert.Same(archer, rt.FindFirst<Shooter>()?.GameObject);
        Assert.Same(late, rt.FindFirst<Mage>()?.GameObject);
        archer.SetActive(false);
        Assert.Same(late, rt.FindFirst<Shooter>()?.GameObject);
    }

    [Theory]
    [InlineData(3f, -4f, 0f)]
    [InlineData(-10.5f, 7.25f, 2f)]
    public void A_template_is_instantiated_at_the_position_with_no_rotation_and_its_own_name_and_tag(float x, float y, float z)
    {
        var world = TestWorld.Empty();
        // The builder receives the new root and works through root.Runtime, so the template is
        // tied to no world. It runs for each instance, giving each its own probe and trail.
        var template = new Template("bullet", root =>
        {
            root.Add<LinkProbe>();
            root.Runtime.Create("trail", root).LocalPosition = new Vector3(0, -1, 0);
        }, tag: "mermi1");

        var a = world.Runtime.Instantiate(template, new Vector3(x, y, z));
        // The Vector2 form places the object at z 0, whatever z the row has.
        var b = world.Runtime.Instantiate(template, new Vector2(x, y));

        Assert.Equal(new Vector3(x, y, z), a.Position);
        Assert.Equal(new Vector3(x, y, 0), b.Position);
        // The trail's local offset (0, -1, 0) is added to the root's position: a root at (3, -4,
        // 0) puts it at (3, -5, 0).
        Assert.Equal(new Vector3(x, y - 1, z), a.FindChild("trail")!.Position);
        Assert.All(new[] { a, b }, o =>
        {
            Assert.Equal(0f, o.Rotation);
            Assert.Equal("bullet", o.Name);
            Assert.Equal("mermi1", o.Tag);
            // No frame has run, so the behaviour must have woken during Instantiate itself.
            Assert.True(o.Require<LinkProbe>().Woke);
        });
        var tagged = new List<GameObject>();
        world.Runtime.FindAllWithTag("mermi1", tagged);
        Assert.Equal([a, b], tagged);
    }
}
