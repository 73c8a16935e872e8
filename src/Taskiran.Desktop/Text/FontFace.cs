using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>A face the texts are drawn with: how far each letter advances and how it is drawn, at any pixel size.</summary>
public abstract class FontFace : IDisposable
{
    /// <summary>True when the face can draw the code point (itself or by composing it).</summary>
    public abstract bool Has(int codepoint);

    /// <summary>How far the pen moves after the letter, in pixels at <paramref name="size"/>.</summary>
    public abstract float Advance(int codepoint, float size);

    /// <summary>Draws one letter with its cell's top-left corner at <paramref name="topLeft"/>.</summary>
    public abstract void Draw(int codepoint, Vector2 topLeft, float size, Color color);

    /// <summary>False once the face has failed to load; the renderer then uses the built-in one.</summary>
    public virtual bool Usable => true;

    /// <summary>The widest digit, so numbers can be set at a fixed pitch.</summary>
    public float DigitAdvance(float size)
    {
        var w = 0f;
        for (var c = '0'; c <= '9'; c++) w = MathF.Max(w, Advance(c, size));
        return w;
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
