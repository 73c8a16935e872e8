namespace Taskiran.Platform.Ui;

/// <summary>An RGBA colour with components 0 … 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Red = new(1, 0, 0);
    public static readonly Rgba Green = new(0, 1, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>From a hex string such as "#F5C542" or "F5C542CC".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float Part(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Rgba(Part(0), Part(2), Part(4), h.Length >= 8 ? Part(6) : 1f);
    }
}
