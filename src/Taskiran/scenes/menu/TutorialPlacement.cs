using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// Keeps a tutorial step beside what it explains, as the window's shape moves that target with its anchors: the step's
/// box, its arrow and the frame round the target are placed afresh each frame from where the target is now.
/// </summary>
internal sealed class TutorialPlacement : Behaviour
{
    public const float ArrowSize = 110;
    public const float FrameMargin = 12;

    public GameObject? Target;
    public TutorialSide Side;
    public UiRect? Box;
    public UiRect? Arrow;
    public UiRect? Frame;

    public override void Start() => Update();

    public override void Update()
    {
        var canvas = GameObject.Get<UiRect>()?.Canvas;
        if (Box == null || canvas == null) return;
        Box.AnchoredPosition = BoxPosition(Target, Side, Box.Size, canvas.DesignSize, out var arrowAt, out _);
        if (Arrow != null) Arrow.AnchoredPosition = arrowAt - new Vector2(ArrowSize / 2);
        if (Frame != null && Target != null)
        {
            Target.Require<UiRect>().CanvasRect(out var min, out _);
            Frame.AnchoredPosition = min - new Vector2(FrameMargin);
        }
    }

    /// <summary>
    /// Where the text box goes (lower-left corner, in a canvas of the given size), where its arrow points from, beside
    /// the target, and which arrow it is.
    /// </summary>
    public static Vector2 BoxPosition(GameObject? target, TutorialSide side, Vector2 box, Vector2 design, out Vector2 arrowAt, out string arrow)
    {
        arrowAt = Vector2.Zero;
        arrow = "";
        if (target == null || side == TutorialSide.Centre) return (design - box) / 2;

        target.Require<UiRect>().CanvasRect(out var min, out var size);
        var centre = min + size / 2;
        Vector2 corner;
        switch (side)
        {
            case TutorialSide.RightOf:
                arrowAt = new Vector2(min.X + size.X + 70, centre.Y);
                arrow = ImageNames.IconArrowLeft;
                corner = new Vector2(arrowAt.X + 70, centre.Y - box.Y / 2);
                break;
            case TutorialSide.LeftOf:
                arrowAt = new Vector2(min.X - 70, centre.Y);
                arrow = ImageNames.IconArrowRight;
                corner = new Vector2(arrowAt.X - 70 - box.X, centre.Y - box.Y / 2);
                break;
            default:
                arrowAt = new Vector2(centre.X, min.Y + size.Y + 70);
                arrow = ImageNames.IconArrowDown;
                corner = new Vector2(centre.X - box.X / 2, arrowAt.Y + 70);
                break;
        }
        return Vector2.Clamp(corner, new Vector2(20, 20), design - box - new Vector2(20, 20));
    }
}
