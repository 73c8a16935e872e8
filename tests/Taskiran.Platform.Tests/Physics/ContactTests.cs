/*
 * Covers when contacts begin, who is told of them, and how bodies and queries behave, mostly by
 * running whole frames of one physics step. Scenes are built from Thing, which places a circle on
 * the x axis with a Recorder that writes to the world's journal, and Contacts filters the contact
 * entries out of that journal. Where the order of the two sides is not the point, tests sort the
 * entries before comparing. Several tests destroy objects inside callbacks, to pin down which
 * later callbacks still run.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Physics;

public class ContactTests
{
    // Frames of exactly one physics step each.
    private const float Step = 0.02f;

    /// <summary>
    /// All things share y = 0, so two of them meet when their distance in x is no more than the sum
    /// of their radii: 1 for two of the default size.
    /// </summary>
    private static Recorder Thing(TestWorld w, string name, float x, float radius = 0.5f, string tag = "", int layer = 0, Action<Recorder>? setup = null)
    {
        var o = w.Create(name, tag: tag);
        o.LocalPosition = new Vector3(x, 0, 0);
        o.AddComponent(Collider.Circle(radius, layer));
        return w.Record(o, setup);
    }

    private static List<string> Contacts(TestWorld world) => world.Journal.FindAll(e => e.Contains(".Contact(", StringComparison.Ordinal));

    [Fact]
    public void A_contact_begins_once_per_overlap_on_both_sides_and_again_after_separating()
    {
        var world = TestWorld.WithScene(w =>
        {
            Thing(w, "a", 0);
            Thing(w, "b", 5);
        });
        var b = world.Runtime.Find("b")!;

        // At distance 5 nothing meets, so the entries below all come from the moves that follow.
        world.Frame(Step);
        Assert.Empty(Contacts(world));

        b.LocalPosition = new Vector3(1f, 0, 0); // touching counts
        world.Frames(4, Step);
        Assert.Equal(["a.Contact(b)", "b.Contact(a)"], Contacts(world));

        // Moving deeper into an overlap that already exists begins nothing new.
        b.LocalPosition = new Vector3(0.3f, 0, 0);
        world.Frames(2, Step);
        Assert.Equal(2, Contacts(world).Count);

        b.LocalPosition = new Vector3(1.2f, 0, 0);
        // A step has to run while the two are 1.2 apart. Moving straight on to 0.9 would look like
        // one unbroken overlap.
        world.Frame(Step);
        b.LocalPosition = new Vector3(0.9f, 0, 0);
        world.Frame(Step);
        Assert.Equal(["a.Contact(b)", "b.Contact(a)", "a.Contact(b)", "b.Contact(a)"], Contacts(world));
    }

    [Fact]
    public void Switching_a_collider_off_and_on_while_overlapping_begins_a_new_contact()
    {
        var world = TestWorld.WithScene(w =>
        {
            Thing(w, "a", 0);
            Thing(w, "b", 0.5f);
        });
        var collider = world.Runtime.Find("b")!.Require<Collider>();
        world.Frame(Step);

        collider.Enabled = false;
        world.Frames(2, Step);
        collider.Enabled = true;
        world.Frame(Step);

        // Two contacts with two sides each: one from before the switch-off and one after it. The
        // steps run while the collider is off are what end the first overlap.
        Assert.Equal(4, Contacts(world).Count);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 3, true)]
    [InlineData(31, 31, true)]
    public void Collision_layers_decide_which_pairs_meet(int layerA, int layerB, bool meet)
    {
        var world = TestWorld.WithScene(w =>
        {
            w.Runtime.Physics.Layers.Set(1, 2, false);
            // Layer 3 is left meeting itself alone, hence the refused pair (3, 0) and the accepted
            // (3, 3). Set works both ways round, so (2, 1) is refused like (1, 2).
            w.Runtime.Physics.Layers.Only(3, 3);
            Thing(w, "a", 0, layer: layerA);
            Thing(w, "b", 0.5f, layer: layerB);
        });

        world.Frame(Step);

        Assert.Equal(meet ? 2 : 0, Contacts(world).Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_zero_to_thirty_one_is_refused_where_it_is_set(int layer)
    {
        var collider = Collider.Circle(1, 4);

        Assert.Throws<ArgumentOutOfRangeException>(() => collider.Layer = layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => Collider.Box(Vector2.One, layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CollisionLayers().Set(layer, 0, false));
        // The refused assignment above must leave the old layer in place.
        Assert.Equal(4, collider.Layer);
    }

    /// <summary>
    /// One projectile over two enemies in the same step. Either side may hold the rule that ends the projectile;
    /// either may have been created first. The projectile must hit exactly once: the first enemy, never the second.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_projectile_touching_two_enemies_in_one_step_hits_only_the_first(bool projectileCreatedFirst, bool projectileEndsItself)
    {
        var world = TestWorld.WithScene(w =>
        {
            void Projectile() => Thing(w, "bullet", 0, 0.2f, "mermi1", setup: r => r.OnContact = (self, other) =>
            {
                // Destroy marks the bullet at once, in the middle of handing out contacts. The
                // pair in hand is still told to both sides, but the bullet's next pair is dropped.
                if (projectileEndsItself && other.Tag == "Enemy") w.Runtime.Destroy(self.GameObject);
            });
            if (projectileCreatedFirst) Projectile();
            // Both enemies stand at 0.3, within the reach of 0.7, so the bullet overlaps both in
            // the same step. They overlap each other as well, which is why the handler checks the
            // tag.
            foreach (var name in new[] { "e1", "e2" })
                Thing(w, name, 0.3f, tag: "Enemy", setup: r => r.OnContact = (self, other) =>
                {
                    if (other.Tag != "mermi1") return;
                    self.Journal.Add(self.GameObject.Name + " hit");
                    if (!projectileEndsItself) w.Runtime.Destroy(other);
                });
            if (!projectileCreatedFirst) Projectile();
        });
        var bullet = world.Runtime.Find("bullet")!;

        world.Frame(Step);

        Assert.Equal(["e1 hit"], world.Journal.Where(e => e.EndsWith(" hit", StringComparison.Ordinal)));
        // The second enemy must not hear of the bullet at all; a missing "hit" entry alone would
        // not prove that.
        Assert.DoesNotContain("e2.Contact(bullet)", world.Journal);
        Assert.True(bullet.IsDestroyed);
    }

    /// <summary>An enemy that dies from the hit removes itself; the projectile must still learn it hit, or it flies on.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_still_learns_of_a_hit_on_an_enemy_that_died_from_it(bool projectileCreatedFirst)
    {
        var world = TestWorld.WithScene(w =>
        {
            void Projectile() => Thing(w, "bullet", 0, 0.2f, "mermi1", setup: r => r.OnContact = (self, other) =>
            {
                if (other.Tag == "Enemy") w.Runtime.Destroy(self.GameObject);
            });
            if (projectileCreatedFirst) Projectile();
            Thing(w, "enemy", 0.3f, tag: "Enemy", setup: r => r.OnContact = (self, other) =>
            {
                if (other.Tag == "mermi1") w.Runtime.Destroy(self.GameObject);
            });
            if (!projectileCreatedFirst) Projectile();
            // Stands at 5, beyond the bullet's reach of 0.7, so it must add no entry to the
            // journal.
            Thing(w, "next-enemy", 5, tag: "Enemy");
        });
        var bullet = world.Runtime.Find("bullet")!;

        world.Frame(Step);

        Assert.True(bullet.IsDestroyed);
        Assert.Null(world.Runtime.Find("enemy"));
        // Both sides appear although the enemy's handler may have destroyed its own object before
        // the bullet was told.
        Assert.Equal(["bullet.Contact(enemy)", "enemy.Contact(bullet)"], Contacts(world).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_object_marked_for_destruction_before_contacts_are_found_gets_none()
    {
        var world = TestWorld.WithScene(w =>
        {
            // The fixed callback runs before contacts are looked for in the same step, so b is
            // already marked by then and its pair is left out.
            Thing(w, "a", 0, setup: r => r.OnFixed = _ => w.Runtime.Destroy(w.Runtime.Find("b")));
            Thing(w, "b", 0.5f);
        });

        world.Frame(Step);

        Assert.Empty(Contacts(world));
    }

    [Fact]
    public void A_behaviour_on_the_other_side_that_destroys_its_own_object_stops_that_objects_later_behaviours()
    {
        var world = TestWorld.WithScene(w =>
        {
            Thing(w, "a", 0);
            var b = Thing(w, "b", 0.5f, setup: r => r.OnContact = (self, _) => w.Runtime.Destroy(self.GameObject)).GameObject;
            // A second Recorder on the same object. The first one destroys b, so this one must be
            // skipped, and b therefore has a single contact entry.
            w.Record(b, r => r.OnContact = (self, _) => self.Journal.Add("second behaviour"));
        });

        world.Frame(Step);

        Assert.DoesNotContain("second behaviour", world.Journal);
        Assert.Equal(["a.Contact(b)", "b.Contact(a)"], Contacts(world).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_velocity_body_moves_by_velocity_times_step_in_each_physics_step_only()
    {
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Create("mover");
            o.LocalPosition = new Vector3(1, 1, 5);
            o.Add<Body>().Velocity = new Vector2(3, -2);
        });
        var mover = world.Runtime.Find("mover")!;

        world.Frames(10, Step);
        // Ten steps of 0.02 s make 0.2 s: x = 1 + 3 * 0.2 = 1.6 and y = 1 - 2 * 0.2 = 0.6. The
        // depth of 5 is untouched.
        AssertNear(new Vector3(1.6f, 0.6f, 5), mover.Position);

        // Frames with time stopped, and then frames with the object inactive, must both leave the
        // position as it was.
        world.Runtime.Time.TimeScale = 0;
        world.Frames(10, Step);
        world.Runtime.Time.TimeScale = 1;
        mover.SetActive(false);
        world.Frames(10, Step);
        AssertNear(new Vector3(1.6f, 0.6f, 5), mover.Position);

        mover.SetActive(true);
        mover.Require<Body>().MovePosition(new Vector2(-4, 2));
        // MovePosition acts at once, with no step run in between, and keeps the depth.
        Assert.Equal(new Vector3(-4, 2, 5), mover.Position);
    }

    [Fact]
    public void Bodies_move_while_they_have_a_velocity_however_often_it_stops_and_starts_and_whatever_leaves()
    {
        var template = new Template("pooled mover", o => o.Add<Body>().Velocity = new Vector2(0, 10)) { Pooled = true };
        GameObject? pooled = null;
        var world = TestWorld.WithScene(w =>
        {
            w.Create("still").Add<Body>();
            w.Create("mover").Add<Body>().Velocity = new Vector2(10, 0);
            w.Create("leaver").Add<Body>().Velocity = new Vector2(10, 0);
            pooled = w.Runtime.Instantiate(template, Vector3.Zero);
        });
        var rt = world.Runtime;
        var still = rt.Find("still")!;
        var mover = rt.Find("mover")!;
        var leaver = rt.Find("leaver")!;

        world.Frame(Step);
        Assert.Equal(0.2f, mover.Position.X, 4);
        Assert.Equal(0.2f, pooled!.Position.Y, 4);

        // Stopped, it stays; given a velocity again, it moves again; the still one never moves.
        mover.Require<Body>().Velocity = Vector2.Zero;
        world.Frames(3, Step);
        Assert.Equal(0.2f, mover.Position.X, 4);
        mover.Require<Body>().Velocity = new Vector2(-10, 0);
        // Setting a moving body's velocity again must replace the old value and not enter the body
        // twice: one step gives y = -0.2, where moving twice would give -0.4.
        mover.Require<Body>().Velocity = new Vector2(0, -10);
        world.Frame(Step);
        AssertNear(new Vector3(0.2f, -0.2f, 0), mover.Position);
        Assert.Equal(Vector3.Zero, still.Position);

        // A body marked and removed with its object stops moving it; a pooled object given out again moves with its velocity.
        var body = leaver.Require<Body>();
        rt.Destroy(leaver);
        rt.Destroy(pooled);
        world.Frame(Step);
        // Five steps of 0.2 ran before the Destroy. The step that carries out the destruction must
        // not add a sixth, which would give 1.2.
        Assert.Equal(1.0f, leaver.Position.X, 4);
        var again = rt.Instantiate(template, new Vector3(5, 0, 0));
        Assert.Same(pooled, again);
        world.Frames(2, Step);
        // Two steps at the template's speed of 10 add 0.4 to y, so the reused body is moving again
        // without its velocity being set here.
        AssertNear(new Vector3(5, 0.4f, 0), again.Position);
        // A velocity given to a removed body must not bring it back into motion.
        body.Velocity = new Vector2(100, 0);
        world.Frame(Step);
        Assert.Equal(1.0f, leaver.Position.X, 4);
        // Five steps have run since the mover turned downwards, at -0.2 each.
        AssertNear(new Vector3(0.2f, -1.0f, 0), mover.Position);
    }

    [Fact]
    public void A_velocity_body_begins_its_contact_in_the_step_it_reaches_the_other()
    {
        var world = TestWorld.WithScene(w =>
        {
            Thing(w, "wall", 0, 0.55f);
            Thing(w, "runner", -2).GameObject.Add<Body>().Velocity = new Vector2(5, 0);
        });

        var frames = world.RunUntil(() => Contacts(world).Count > 0, 100, Step);

        // The runner covers 0.1 per step and the radii add up to 1.05. After nine steps the
        // distance is 1.1, after ten it is 1.0, so the contact begins in the tenth. The limit lies
        // midway between the two, which keeps rounding from shifting the result, and contacts must
        // be looked for after bodies move.
        Assert.Equal(10, frames);
        Assert.Equal(["runner.Contact(wall)", "wall.Contact(runner)"], Contacts(world).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Overlap_circle_collects_the_active_colliders_it_touches()
    {
        var world = TestWorld.WithScene(w =>
        {
            // Reaches the query circle because 1.4 is less than 1 + 0.5; the one at 3 does not.
            Thing(w, "near", 1.4f);
            Thing(w, "far", 3f);
            Thing(w, "off", 0).GameObject.SetActive(false);
            var box = w.Create("box");
            // The box is 2 high, so its top edge lies at y = -1 and just touches the query circle;
            // touching counts here too.
            box.LocalPosition = new Vector3(0, -2, 0);
            box.AddComponent(Collider.Box(new Vector2(4, 2)));
        });
        // Starts with a leftover entry to show that OverlapCircle clears the list before filling
        // it. If the null stayed, reading its GameObject below would throw.
        var found = new List<Collider> { null! };

        world.Runtime.Physics.OverlapCircle(Vector2.Zero, 1f, found);

        Assert.Equal(["box", "near"], found.Select(c => c.GameObject.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Allows for the small rounding errors that add up over repeated steps; an exact comparison of
    /// such sums could fail.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
