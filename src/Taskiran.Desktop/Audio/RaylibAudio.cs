using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Media;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through raylib. Every sound of the bank is loaded at start-up with a few aliases, so
/// quick repeats overlap instead of cutting each other off; each play gets a slight pitch change.
/// </summary>
public sealed class RaylibAudio : IAudioPlayer, IDisposable
{
    public const int VoicesPerSound = 4;

    private readonly Dictionary<string, Sound[]> _voices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _next = new(StringComparer.Ordinal);
    private readonly ILog _log;
    // Only the pitch of repeats varies; a fixed seed makes a replayed run sound the same as its recording.
    private readonly Random _random = new(7);

    private RaylibAudio(ILog log, float masterVolume)
    {
        _log = log;
        MasterVolume = masterVolume;
    }

    public float MasterVolume { get; set; }

    public IListenerPosition? Listener { get; set; }

    /// <summary>Opens the audio device and loads the sound bank; without a device, one log line and a silent player.</summary>
    public static IAudioPlayer Open(ILog log, float masterVolume)
    {
        if (AudioDevices.SeemAbsent())
        {
            log.Warning("No sound card or sound server found: the game runs without sound.");
            return new SilentAudio();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device: the game runs without sound.");
            return new SilentAudio();
        }
        var audio = new RaylibAudio(log, masterVolume);
        audio.LoadBank();
        return audio;
    }

    private unsafe void LoadBank()
    {
        foreach (var name in SoundBank.Names)
        {
            var pcm = Pcm16.From(SoundBank.Synthesize(name));
            if (pcm.Length == 0) continue;
            Sound sound;
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = SoundBank.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // Raylib copies the samples into its own buffer.
                sound = Raylib.LoadSoundFromWave(wave);
            }
            var voices = new Sound[VoicesPerSound];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            _voices[name] = voices;
            _next[name] = 0;
        }
    }

    public void Play(AudioClip clip, float volume) => Start(clip, volume, 0f);

    public void PlayAt(AudioClip clip, Vector3 position, float volume)
    {
        if (Listener == null || !Listener.TryGet(out var x, out var half))
        {
            Start(clip, volume, 0f);
            return;
        }
        var dx = position.X - x;
        Start(clip, volume * SoundMix.Attenuation(dx, half), SoundMix.Stereo(dx, half));
    }

    private void Start(AudioClip clip, float volume, float stereo)
    {
        if (!_voices.TryGetValue(clip.Name, out var voices))
        {
            _log.Warning($"No sound named '{clip.Name}' in the sound bank.");
            return;
        }
        var gain = SoundMix.Volume(volume, MasterVolume);
        if (gain <= 0) return;
        var index = _next[clip.Name];
        // Prefer a voice that is free; when all play, the oldest one restarts.
        for (var i = 0; i < voices.Length; i++)
        {
            var candidate = (index + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                index = candidate;
                break;
            }
        }
        _next[clip.Name] = (index + 1) % voices.Length;
        var voice = voices[index];
        Raylib.SetSoundVolume(voice, gain);
        Raylib.SetSoundPitch(voice, SoundMix.Pitch(_random.NextSingle()));
        Raylib.SetSoundPan(voice, SoundMix.RaylibPan(stereo));
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        foreach (var voices in _voices.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
