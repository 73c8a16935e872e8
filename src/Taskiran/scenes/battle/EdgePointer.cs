using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>One edge pointer: its badge's rectangle and the arrowhead that turns toward the target.</summary>
public sealed record EdgePointer(UiRect Badge, UiImage Tip);
