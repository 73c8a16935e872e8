namespace Taskiran.Desktop.Rendering;

/// <summary>
/// One cached picture: the look (<see cref="Art.ArtKit.LookOf"/>), its variant, the step of its parameter, the frame
/// of its idle loop, whether its eyes are shut (1) or open (0), the white hit flash, its seed's layout, its
/// size in pixels and, when the look takes its colours from the tint, that tint (RGB packed, 0 otherwise).
/// </summary>
public readonly record struct LookKey(int Look, int Variant, int Param, int Frame, int Blink, bool Flash, int Seed, int Width, int Height, uint Tint);
