using Taskiran.Desktop.Art;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Rendering;

/// <summary>Draws the image on its object in a fixed look whatever the pointer does (the gallery's state samples).</summary>
public sealed class LookOverride : Component
{
    public UiLook Look { get; set; }
}
