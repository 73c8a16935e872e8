namespace Taskiran.Platform.Ui;

/// <summary>How the mouse pointer looks over the window.</summary>
public enum PointerLook
{
    /// <summary>The system's own pointer.</summary>
    Arrow,

    /// <summary>The system's pointer hidden and a cross-hair drawn in its place (aiming in a battle).</summary>
    Crosshair,
}
