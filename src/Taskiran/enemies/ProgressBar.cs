using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Enemies;

/// <summary>
/// The wave progress bar of normal mode: it fills a quarter for each completed wave, with particles while it fills
/// and its sound at the start of a fill (again every 6 seconds while a fill lasts).
/// </summary>
public class ProgressBar : Behaviour
{
    private const float SesAraligi = 6f;

    public Slider? slider;

    /// <summary>Fill rate, bar units per second.</summary>
    public float fillSpeed = 0.5f;

    public float targetProgress;
    public ParticleEmitter? particlesys;
    public AudioSource? ses2;

    /// <summary>The fill sound started within the last 6 seconds.</summary>
    public bool TimeUpAudioIsPlaying;

    public override void Awake()
    {
        slider = GameObject.Get<Slider>();
        particlesys = Runtime.Find(NesneAdlari.IlerlemeParcaciklari)?.Get<ParticleEmitter>();
    }

    public override void Start()
    {
        TimeUpAudioIsPlaying = false;
        targetProgress = 0;
    }

    public override void Update()
    {
        var yonetici = Gameplaymanager.instance;
        if (yonetici == null || slider == null) return;
        switch (yonetici.levelnumber)
        {
            case 1: targetProgress = 0.25f; break;
            case 2: targetProgress = 0.5f; break;
            case 3: targetProgress = 0.75f; break;
            case 4: targetProgress = 1f; break;
        }
        if (slider.Value < targetProgress)
        {
            slider.Value += fillSpeed * Runtime.Time.DeltaTime;
            if (particlesys != null && !particlesys.IsPlaying) particlesys.Play();
            PlayTimeUpAudio();
        }
        else
        {
            particlesys?.Stop();
        }
    }

    public void IncrementProgress(float newProgress)
    {
        if (slider != null) targetProgress = slider.Value + newProgress;
    }

    /// <summary>The fill sound, at most once in 6 seconds.</summary>
    public void PlayTimeUpAudio()
    {
        if (targetProgress <= 0 || TimeUpAudioIsPlaying) return;
        ses2?.Play();
        TimeUpAudioIsPlaying = true;
        StartRoutine(progressseyi());
    }

    public IEnumerator<float> progressseyi()
    {
        yield return SesAraligi;
        TimeUpAudioIsPlaying = false;
    }
}
