using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Paints pictures for the caches. Each picture is painted at twice its size on a scratch target, then shrunk into
/// its place, every pixel the average of four: smooth edges without relying on the window's multisampling. Painting
/// stacks colours the way they will show over anything (premultiplied); the copy into place turns them back into
/// plain colour and alpha, so cached pictures draw with the same blending as everything else, and it spreads the
/// colour of each edge into the clear pixels around it, so smooth sampling never darkens an outline.
/// </summary>
public sealed class SpriteBaker : IDisposable
{
    public const int Supersample = 2;

    /// <summary>Clear pixels around a picture on the scratch target.</summary>
    private const int ScratchPad = 4;

    public const int ScratchSize = 2048;

    /// <summary>The largest picture side that can be painted.</summary>
    public const int MaxSide = ScratchSize / Supersample - ScratchPad;

    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private const string Unpremultiply = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;
        void main()
        {
            vec4 p = texture(texture0, fragTexCoord);
            if (p.a > 0.002) { finalColor = vec4(p.rgb / p.a, p.a); return; }
            // A clear pixel takes the colour around it, so smooth sampling at an edge never pulls in black.
            vec4 s = vec4(0.0);
            for (int y = -2; y <= 2; y++)
                for (int x = -2; x <= 2; x++)
                    s += texture(texture0, fragTexCoord + vec2(float(x), float(y)) * texelSize * 2.0);
            finalColor = vec4(s.a > 0.0 ? s.rgb / s.a : vec3(0.0), 0.0);
        }
        """;

    private readonly ShelfPacker _places = new(ScratchSize, ScratchSize);
    private readonly (int X, int Y)[] _placed = new (int, int)[256];
    private RenderTexture2D _scratch;
    private Shader _shader;
    private bool _opened;

    /// <summary>
    /// False once the GL gave no scratch target: nothing can be cached, everything is drawn from its recipe. The
    /// scratch target and the copy shader are made at the first bake, so a window's first frame does not wait for them.
    /// </summary>
    public bool Ready { get; private set; } = true;

    /// <summary>False when the copy shader did not compile: pictures are still cached, their soft parts a little dark.</summary>
    public bool Smooth { get; private set; }

    private bool Open()
    {
        if (_opened) return Ready;
        _opened = true;
        var scratch = ColorTarget.Load(ScratchSize, ScratchSize);
        if (scratch == null)
        {
            Ready = false;
            return false;
        }
        _scratch = scratch.Value;
        _shader = Raylib.LoadShaderFromMemory(null, Unpremultiply);
        Smooth = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (Smooth)
        {
            var texel = new Vector2(1f / ScratchSize, 1f / ScratchSize);
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "texelSize"), texel, ShaderUniformDataType.Vec2);
        }
        return true;
    }

    /// <summary>
    /// Paints and places as many of the jobs as fit the scratch target at once (at most 256), from the first; returns
    /// how many were done. Call outside any scissor: it draws into other targets.
    /// </summary>
    public int Bake(ReadOnlySpan<BakeJob> jobs)
    {
        if (jobs.Length == 0 || !Open()) return 0;
        _places.Clear();
        var count = 0;
        while (count < jobs.Length && count < _placed.Length)
        {
            var job = jobs[count];
            if (!_places.TryPlace(job.Width * Supersample + 2 * ScratchPad, job.Height * Supersample + 2 * ScratchPad, out var x, out var y)) break;
            _placed[count++] = (x, y);
        }
        if (count == 0) return 0;

        Raylib.BeginTextureMode(_scratch);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (var i = 0; i < count; i++)
        {
            var job = jobs[i];
            var (x, y) = _placed[i];
            // The scissor keeps a recipe that reaches too far off its neighbours.
            Raylib.BeginScissorMode(x, y, job.Width * Supersample + 2 * ScratchPad, job.Height * Supersample + 2 * ScratchPad);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            job.Source.Paint(job.Tag, new Vector2(x + ScratchPad, y + ScratchPad), Supersample * Math.Max(1, job.PixelScale));
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        for (var i = 0; i < count; i++)
        {
            var job = jobs[i];
            var (x, y) = _placed[i];
            Raylib.BeginTextureMode(job.Target);
            if (Smooth) Raylib.BeginShaderMode(_shader);
            Rlgl.DisableColorBlend();
            // The picture and a ring of one clear pixel around it (the gap to its neighbours), so smooth sampling at its edge finds nothing.
            const int ring = 1;
            const int skip = ScratchPad - ring * Supersample;
            var source = ColorTarget.Upright(_scratch, x + skip, y + skip, (job.Width + 2 * ring) * Supersample, (job.Height + 2 * ring) * Supersample);
            var place = new Rectangle(job.X - ring, job.Y - ring, job.Width + 2 * ring, job.Height + 2 * ring);
            Raylib.DrawTexturePro(_scratch.Texture, source, place, Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            if (Smooth) Raylib.EndShaderMode();
            Raylib.EndTextureMode();
        }
        return count;
    }

    public void Dispose()
    {
        if (!_opened || !Ready) return;
        Raylib.UnloadRenderTexture(_scratch);
        if (Smooth) Raylib.UnloadShader(_shader);
    }
}
