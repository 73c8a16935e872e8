using Taskiran.Platform.Objects;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

/// <summary>
/// The repeated routine stands in for a routine started anew on every frame a condition holds (hit flash, victory
/// delay, gold count-up). Side by side with real routines started the same way, it must end in exactly the same
/// frames, through uneven frame times, pauses and a scene change.
/// </summary>
public class RepeatedRoutineTests
{
    /// <summary>Each frame the switch is on, starts one real routine and one run of the repeated routine.</summary>
    private sealed class IkiYol : Behaviour
    {
        public float Bekleme;
        public bool Acik;
        public readonly SortedSet<long> Gercek = new();
        public readonly SortedSet<long> Yinelenen = new();
        private YinelenenRutin? _rutin;

        public override void Awake() =>
            _rutin = new YinelenenRutin(this, Bekleme, () => Yinelenen.Add(Runtime.Time.FrameCount));

        public override void Update()
        {
            if (!Acik) return;
            StartRoutine(Calis());
            _rutin!.Baslat();
        }

        private IEnumerator<float> Calis()
        {
            yield return Bekleme;
            Gercek.Add(Runtime.Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(3f, 3)]
    [InlineData(3f, 4)]
    public void It_ends_in_the_same_frames_as_a_routine_started_every_frame(float wait, int seed)
    {
        var game = GameFixture.Start();
        IkiYol yol = null!;
        game.LoadTestScene(rt =>
        {
            yol = rt.Create("iki").Add<IkiYol>();
            yol.Bekleme = wait;
        });
        var zar = new Random(seed);

        for (var i = 0; i < 3000; i++)
        {
            // Stretches of frames with the condition on or off, some paused, at uneven frame times.
            if (zar.Next(20) == 0) yol.Acik = !yol.Acik;
            if (zar.Next(40) == 0) game.Runtime.Time.TimeScale = game.Runtime.Time.TimeScale == 0 ? 1 : 0;
            float[] kareler = [1 / 240f, 1 / 60f, 1 / 30f, 0.02f, 0.1f];
            game.Runtime.Frame(kareler[zar.Next(kareler.Length)]);
        }
        game.Runtime.Time.TimeScale = 1;
        yol.Acik = false;
        game.RunSeconds(wait + 0.2f);

        Assert.True(yol.Gercek.Count > 20, "the runs should end many times: " + yol.Gercek.Count);
        Assert.Equal(yol.Gercek, yol.Yinelenen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Runs_still_waiting_die_with_their_owner_or_the_scene_as_real_routines_do(bool sceneChange)
    {
        var game = GameFixture.Start();
        IkiYol yol = null!;
        game.LoadTestScene(rt =>
        {
            yol = rt.Create("iki").Add<IkiYol>();
            yol.Bekleme = 3;
        });
        yol.Acik = true;
        game.RunSeconds(4);
        Assert.NotEmpty(yol.Yinelenen);

        // A destroyed object goes at the end of the next frame; a scene change takes it at once.
        var sonKare = game.Runtime.Time.FrameCount + (sceneChange ? 0 : 1);
        if (sceneChange) game.LoadTestScene(_ => { });
        else game.Runtime.Destroy(yol.GameObject);
        game.RunSeconds(4);

        Assert.Equal(yol.Gercek, yol.Yinelenen);
        Assert.All(yol.Yinelenen, kare => Assert.True(kare <= sonKare));
    }
}
