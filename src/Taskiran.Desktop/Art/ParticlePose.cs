namespace Taskiran.Desktop.Art;

/// <summary>
/// What a particle's age does to its picture: a scale (with a squash across for a spinning coin), a turn in degrees
/// clockwise and a fade. The picture itself never changes with age, so it is drawn once and transformed.
/// </summary>
public readonly record struct ParticlePose(float Scale, float Across, float Turn, float Alpha);
