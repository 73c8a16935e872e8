using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Rendering;

/// <summary>One visual in the world draw list with its sort keys.</summary>
public readonly record struct WorldDrawItem(Visual Visual, int Layer, int Order, int Creation, int Slot);
