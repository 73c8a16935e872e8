using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>An image filling its <see cref="UiRect"/>: a sprite name (drawn by the art kit) and a tint.</summary>
public sealed class UiImage : Component
{
    public string Sprite { get; set; } = "panel";

    public Rgba Color { get; set; } = Rgba.White;
}
