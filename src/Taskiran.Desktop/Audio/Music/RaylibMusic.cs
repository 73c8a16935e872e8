using Raylib_cs;

namespace Taskiran.Desktop.Audio.Music;

/// <summary>
/// The music on the audio device: a stream that raylib drains and the mixer refills a block at a time, each frame,
/// from buffers made once (no allocation while it plays).
/// </summary>
public sealed class RaylibMusic : IDisposable
{
    private const int Block = 4096;

    private readonly MusicMixer _mixer;
    private readonly float[] _mix = new float[Block];
    private readonly short[] _pcm = new short[Block];
    private AudioStream _stream;

    public RaylibMusic(MusicMixer mixer, int sampleRate)
    {
        _mixer = mixer;
        Raylib.SetAudioStreamBufferSizeDefault(Block);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.PlayAudioStream(_stream);
    }

    public MusicMixer Mixer => _mixer;

    /// <summary>Once a frame: every block raylib has played is refilled.</summary>
    public unsafe void Update()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Render(_mix);
            for (var i = 0; i < Block; i++) _pcm[i] = (short)(Math.Clamp(_mix[i], -1f, 1f) * short.MaxValue);
            fixed (short* data = _pcm) Raylib.UpdateAudioStream(_stream, data, Block);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
