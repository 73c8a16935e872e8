using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>An image filling its <see cref="UiRect"/>: a sprite name (drawn by the art kit), a tint and a turn.</summary>
public sealed class UiImage : Component
{
    public string Sprite { get; set; } = "panel";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Degrees counter-clockwise (y up) the image is turned about its rectangle's centre; its rectangle and its
    /// pointer area stay as they are.</summary>
    public float Rotation { get; set; }
}
