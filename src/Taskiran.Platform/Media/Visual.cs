using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Media;

/// <summary>
/// How a world object looks: a sprite name drawn by the art kit at the object's position, rotation and scale.
/// Draw order is <see cref="Layer"/>, then <see cref="Order"/>, then creation order.
/// </summary>
public sealed class Visual : Component
{
    public string Sprite { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public int Layer { get; set; }

    public int Order { get; set; }

    /// <summary>A value the sprite's recipe reads (wear of the stone, fill of a bar), 0 … 1.</summary>
    public float Param { get; set; }

    /// <summary>A variant number the recipe reads (level band, map number).</summary>
    public int Variant { get; set; }

    /// <summary>Game time until which the sprite flashes white (a hit).</summary>
    public double FlashUntil { get; set; } = double.NegativeInfinity;

    /// <summary>Draw a soft shadow under it (things that stand on the floor).</summary>
    public bool Shadow { get; set; }

    /// <summary>The sprite keeps pointing up however its object turns (bodies whose weapon turns instead).</summary>
    public bool KeepUpright { get; set; }

    public void Flash(float seconds) => FlashUntil = Runtime.Time.GameTimeExact + seconds;

    private Look _built;

    internal override bool Remember()
    {
        _built = new Look(Sprite, Color, Size, Layer, Order, Param, Variant, FlashUntil, Shadow, KeepUpright);
        return true;
    }

    internal override void Restore() =>
        (Sprite, Color, Size, Layer, Order, Param, Variant, FlashUntil, Shadow, KeepUpright) =
        (_built.Sprite, _built.Color, _built.Size, _built.Layer, _built.Order, _built.Param, _built.Variant, _built.FlashUntil, _built.Shadow, _built.KeepUpright);

    private readonly record struct Look(string Sprite, Rgba Color, Vector2 Size, int Layer, int Order, float Param, int Variant,
        double FlashUntil, bool Shadow, bool KeepUpright);
}
