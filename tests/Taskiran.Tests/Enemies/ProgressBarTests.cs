/*
 * Checks that the progress bar follows Gameplaymanager.levelnumber: a raised wave count moves the
 * bar's target, and the slider climbs to it at fillSpeed while the particles play and the sound
 * runs. Load builds the scene and hands it back as a BarScene; a test then sets levelnumber, lets
 * frames run and reads the slider, the emitter or the recorded sounds. The wave count is set after
 * Load, which has already run one frame with the bar empty.
 */
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class ProgressBarTests
{
    private const float Frame = GameFixture.FrameTime;

    private sealed class BarScene
    {
        public GameFixture Game = null!;
        public Gameplaymanager Manager = null!;
        public ProgressBar Bar = null!;
        public Slider Slider = null!;
        public ParticleEmitter Particles = null!;
        public RecordingAudio Audio => (RecordingAudio)Game.Runtime.Audio;
    }

    private static BarScene Load(float fillSpeed = 0.5f)
    {
        var s = new BarScene { Game = GameFixture.Start() };
        s.Game.LoadTestScene(rt =>
        {
            s.Manager = rt.Create("Gameplaymanager").Add<Gameplaymanager>();
            s.Particles = rt.Create("ProgressParticle").Add<ParticleEmitter>();
            var o = rt.Create("bar");
            s.Slider = o.Add<Slider>();
            s.Bar = o.Add<ProgressBar>();
            s.Bar.fillSpeed = fillSpeed;
            s.Bar.ses2 = o.Add<AudioSource>();
            s.Bar.ses2.Clip = new AudioClip("fill");
        });
        s.Game.Frames(1);
        return s;
    }

    [Fact]
    public void Each_completed_wave_fills_a_quarter_in_half_a_second_with_particles_and_one_sound()
    {
        var s = Load();
        s.Game.RunSeconds(1);
        Assert.Equal(0, s.Slider.Value);
        Assert.False(s.Particles.IsPlaying);

        s.Manager.levelnumber = 1;
        s.Game.Frames(1);
        Assert.True(s.Particles.IsPlaying);
        var started = s.Game.Runtime.Time.GameTimeExact;
        Assert.True(s.Game.RunUntil(() => !s.Particles.IsPlaying, 100));

        // A quarter at 0.5 a second takes 0.25 / 0.5 = 0.5 s; the window allows one frame early
        // and two late because progress moves in whole frames.
        Assert.InRange(s.Game.Runtime.Time.GameTimeExact - started, 0.5 - Frame, 0.5 + 2 * Frame);
        // The last step may overshoot the target by one frame of filling, 0.5 * Frame, but may not
        // stop short of it.
        Assert.InRange(s.Slider.Value, 0.25f, 0.25f + 0.5f * Frame);
        Assert.Equal(1, s.Audio.CountOf("fill"));
    }

    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(4, 1f)]
    public void The_bar_fills_to_its_waves_quarter(int wave, float target)
    {
        var s = Load();
        s.Manager.levelnumber = wave;

        // A full bar takes 1 / 0.5 = 2 s, so 3 s is enough even for wave 4.
        s.Game.RunSeconds(3);

        Assert.Equal(target, s.Bar.targetProgress);
        Assert.InRange(s.Slider.Value, target, target + 0.5f * Frame);
    }

    [Fact]
    public void A_wave_counter_past_four_leaves_the_bar_at_its_last_target()
    {
        var s = Load();
        s.Manager.levelnumber = 3;
        s.Game.RunSeconds(2);

        // By quarters wave 5 would give 1.25, beyond a full bar; the target has to stay at wave
        // 3's 0.75.
        s.Manager.levelnumber = 5;
        s.Game.RunSeconds(2);

        Assert.Equal(0.75f, s.Bar.targetProgress);
    }

    [Fact]
    public void A_fill_that_lasts_longer_than_six_seconds_starts_its_sound_again_every_six_seconds()
    {
        // 0.25 / 0.02 makes the fill last 12.5 s, so the sound starts at about 0, 6 and 12 s.
        var s = Load(fillSpeed: 0.02f);
        s.Manager.levelnumber = 1;

        s.Game.RunSeconds(12.5f);

        Assert.Equal(3, s.Audio.CountOf("fill"));
        Assert.True(s.Particles.IsPlaying);
    }
}
