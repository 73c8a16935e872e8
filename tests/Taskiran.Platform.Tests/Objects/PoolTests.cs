/*
 * Exercises the reuse of game objects built from a pooled template. Most tests run one cycle:
 * instantiate, change the object or let it act, destroy it, run a frame so that the destruction is
 * carried out, then instantiate again. Assert.Same or Assert.NotSame then tells whether the
 * runtime gave back the old object or built a new one. ShotTemplate supplies the object, and the
 * counters in Shot show which life-cycle calls reached it in each life.
 */
using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Objects;

public class PoolTests
{
    /// <summary>A behaviour with a value its template sets and values it changes during its life, as a shot has.</summary>
    private sealed class Shot : Behaviour
    {
        /// <summary>
        /// Set by the template's build step and by no callback here, so it must still read 7 in a
        /// second life.
        /// </summary>
        public float Speed;
        public int Steps;
        public int Awakes;
        public int Starts;
        public int Destroys;
        public int Hits;
        public List<string> Journal = new();

        public override void Awake() => Awakes++;

        public override void Start()
        {
            // Steps restarts with each life, while the other counters are left alone and add up
            // over all lives. After one reuse and one frame, Starts is therefore 2 but Steps is 1.
            Steps = 0;
            Starts++;
        }

        public override void Update() => Steps++;

        public override void OnContactBegin(GameObject other) => Hits++;

        public override void OnDestroy() => Destroys++;

        public IEnumerator<float> Later()
        {
            yield return 1f;
            Journal.Add("later");
        }
    }

    /// <summary>
    /// With Rate 0 and Burst 5, the live particle count can be checked exactly. The scale of 2
    /// differs from Vector3.One, so a test can overwrite it and see whether reuse restores it. The
    /// last constructor argument is the tag that FindWithTag looks up.
    /// </summary>
    private static Template ShotTemplate(bool pooled = true) => new("shot", o =>
    {
        var look = o.Add<Visual>();
        look.Sprite = "shot";
        look.Layer = 3;
        o.AddComponent(Collider.Circle(0.5f));
        o.AddComponent(new ParticleEmitter { Rate = 0, Burst = 5, Capacity = 8, PlayOnAwake = true });
        o.Add<Shot>().Speed = 7;
        o.LocalScale = new Vector3(2, 2, 1);
    }, "mermi1") { Pooled = pooled };

    [Fact]
    public void A_destroyed_instance_of_a_pooled_template_comes_back_as_it_was_built()
    {
        var world = TestWorld.Empty();
        var rt = world.Runtime;
        var template = ShotTemplate();
        var first = rt.Instantiate(template, new Vector3(1, 2, 0));
        world.Frames(3);
        var shot = first.Require<Shot>();
        // Awake and Start have run once each, and all three frames updated the shot, the first one
        // included.
        Assert.Equal((1, 1, 3), (shot.Awakes, shot.Starts, shot.Steps));
        // A life's changes: turned, scaled, looked at, flashed, a wider collider, particles flying.
        first.LocalRotation = 45;
        first.LocalScale = Vector3.One;
        var look = first.Require<Visual>();
        look.Param = 0.7f;
        look.Flash(10);
        first.Require<Collider>().Radius = 3;
        var emitter = first.Require<ParticleEmitter>();
        emitter.Stop();
        world.Frame();

        rt.Destroy(first);
        world.Frame();
        // A pooled object still ends its life in full: OnDestroy runs, and the tag lookup, the
        // physics and the emitter list no longer know it.
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, shot.Destroys);
        Assert.Null(rt.FindWithTag("mermi1"));
        Assert.Equal(0, rt.Physics.ColliderCount);
        Assert.Empty(rt.Emitters);
        // Takes a creation index between the two lives, so the comparison below proves that the
        // reused object got a fresh index and did not keep its old one.
        var later = rt.Create("made in between");

        var again = rt.Instantiate(template, new Vector3(5, 6, 0));

        Assert.Same(first, again);
        Assert.True(again.IsAlive);
        Assert.True(again.CreationIndex > later.CreationIndex);
        Assert.Equal((new Vector3(5, 6, 0), 0f, new Vector3(2, 2, 1)), (again.Position, again.Rotation, again.LocalScale));
        Assert.Equal(("shot", 3, 0f, double.NegativeInfinity), (look.Sprite, look.Layer, look.Param, look.FlashUntil));
        Assert.Equal(0.5f, again.Require<Collider>().Radius);
        // The burst has already fired inside Instantiate, with no frame run. All five particles
        // sit at (5, 6), so the new position must be in place before the emitter plays, or they
        // would appear where the first life was.
        Assert.Equal(5, emitter.Alive.Length);
        Assert.All(emitter.Alive.ToArray(), p => Assert.Equal(new Vector2(5, 6), p.Position));
        Assert.Same(again, rt.FindWithTag("mermi1"));
        Assert.Equal(1, rt.Physics.ColliderCount);
        Assert.Single(rt.Emitters);
        Assert.Equal(7, shot.Speed);
        // Awake runs again during Instantiate, but Start waits for the next frame, which is why
        // Starts is checked after it.
        Assert.Equal(2, shot.Awakes);
        world.Frame();
        Assert.Equal((2, 1), (shot.Starts, shot.Steps));
    }

    [Fact]
    public void A_timed_destroy_asked_in_one_life_does_not_end_the_next()
    {
        var world = TestWorld.Empty();
        var rt = world.Runtime;
        var template = ShotTemplate();
        var first = rt.Instantiate(template, Vector3.Zero);
        // Leaves a one-second request pending, and the plain Destroy below ends this life long
        // before it falls due. If the request stayed tied to the object, it would end the second
        // life.
        rt.Destroy(first, 1f);
        world.Frame();
        rt.Destroy(first);
        world.Frame();

        var again = rt.Instantiate(template, Vector3.Zero);
        Assert.Same(first, again);
        world.Frames(120);

        Assert.True(again.IsAlive);
        rt.Destroy(again, 0.5f);
        // Needs 31 default frames to cover the half second, so a frame must last at least about
        // 0.0161 s. At that length the 120 frames above span over 1.9 s, well past the old
        // one-second request.
        world.Frames(31);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void Contacts_and_routines_of_one_life_do_not_carry_over_to_the_next()
    {
        Recorder target = null!;
        var world = TestWorld.WithScene(w =>
        {
            target = w.Recorded("target");
            target.GameObject.AddComponent(Collider.Circle(1));
        });
        var rt = world.Runtime;
        var template = ShotTemplate();
        var first = rt.Instantiate(template, Vector3.Zero);
        world.Frames(2);
        var shot = first.Require<Shot>();
        Assert.Equal(1, shot.Hits);
        // The routine is still waiting at its yield when the object is destroyed, so "later"
        // reaches the journal if the routine survives into the second life.
        shot.StartRoutine(shot.Later());
        rt.Destroy(first);
        world.Frame();

        var again = rt.Instantiate(template, Vector3.Zero);
        world.Frames(90);

        Assert.Same(first, again);
        Assert.Empty(shot.Journal);
        // Hits is not reset between lives, so 2 means one contact in each. The second shows that
        // the overlap was forgotten with the first life, because a remembered overlap would begin
        // no new contact.
        Assert.Equal(2, shot.Hits);
        Assert.Equal(2, target.Contacts.Count);
    }

    [Theory]
    [InlineData("gained")]
    [InlineData("lost")]
    [InlineData("reparented")]
    public void An_instance_that_changed_its_make_up_is_destroyed_and_built_afresh(string change)
    {
        var world = TestWorld.Empty();
        var rt = world.Runtime;
        var template = ShotTemplate();
        var first = rt.Instantiate(template, Vector3.Zero);
        // Each case leaves the object different from what the template builds: a component too
        // many, one too few, or a parent. The frame after the switch lets the change take effect
        // before the object is destroyed.
        switch (change)
        {
            case "gained": first.Add<UiImage>(); break;
            case "lost": rt.DestroyComponent(first.Require<Visual>()); break;
            case "reparented": first.SetParent(rt.Create("holder")); break;
        }
        world.Frame();
        rt.Destroy(first);
        world.Frame();

        var next = rt.Instantiate(template, Vector3.Zero);

        Assert.NotSame(first, next);
        // Checks that the new object has its full set again. In the "lost" case, handing on the
        // old object would leave the Visual missing and the count at 2.
        Assert.Equal(3, next.Components.Count(c => c is Visual or Collider or Shot));
    }

    [Fact]
    public void Without_pooling_or_across_a_scene_change_instances_are_built_afresh()
    {
        var world = TestWorld.Empty();
        var rt = world.Runtime;
        var template = ShotTemplate();
        // Returns an object whose destruction has been carried out, so the next Instantiate of the
        // same template could reuse it.
        GameObject Cycle()
        {
            var o = rt.Instantiate(template, Vector3.Zero);
            rt.Destroy(o);
            world.Frame();
            return o;
        }

        rt.PoolingEnabled = false;
        var unpooled = Cycle();
        Assert.NotSame(unpooled, rt.Instantiate(template, Vector3.Zero));

        rt.PoolingEnabled = true;
        var kept = Cycle();
        // The kept object is ready for reuse here, so a new object proves that a scene load
        // empties the pool.
        rt.LoadSceneNow("test");
        Assert.NotSame(kept, rt.Instantiate(template, Vector3.Zero));

        // The runtime switch is still on, so here it is the template's own Pooled flag that
        // prevents reuse.
        var plain = ShotTemplate(pooled: false);
        var once = rt.Instantiate(plain, Vector3.Zero);
        rt.Destroy(once);
        world.Frame();
        Assert.NotSame(once, rt.Instantiate(plain, Vector3.Zero));
    }

    [Fact]
    public void A_pooled_template_that_builds_children_is_refused()
    {
        var rt = TestWorld.Empty().Runtime;
        // Building the template is legal. The refusal comes from Instantiate, once the build step
        // has created a child, and its message must name the template.
        var template = new Template("holder", o => o.Runtime.Create("child", o)) { Pooled = true };

        var e = Assert.Throws<InvalidOperationException>(() => rt.Instantiate(template, Vector3.Zero));

        Assert.Contains("holder", e.Message, StringComparison.Ordinal);
    }
}
