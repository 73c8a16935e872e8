using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Player;

/// <summary>
/// An on-screen stick. A press or drag on the background maps the pointer onto a direction of length at most 1 and
/// moves the knob (the first child's image) with it; release recentres it. The shoot stick also lets the shooter fire
/// while it is held.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    // The knob travels this fraction of the background's size each way.
    private const float KnobBoleni = 2.5f;

    /// <summary>The stick's background.</summary>
    public UiImage? treshold;

    /// <summary>The knob.</summary>
    public UiImage? touch;

    /// <summary>The stick's direction (x, y, 0), length at most 1.</summary>
    public Vector3 InputDir;

    /// <summary>The shoot stick: holding it allows firing.</summary>
    public bool shoot;

    private bool _isaretciTutuyor;
    private bool _kolTutuyor;

    /// <summary>A game pad's right stick is steering this shoot stick now.</summary>
    public bool KolTutuyor => _kolTutuyor;

    public override void Start()
    {
        treshold = GameObject.Get<UiImage>();
        touch = GameObject.ChildCount > 0 ? GameObject.GetChild(0).Get<UiImage>() : null;
        InputDir = Vector3.Zero;
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (Playermovement.health <= 0) return;
        var alan = GameObject.Get<UiRect>();
        if (alan == null || !alan.ScreenPointToLocal(e.Position, out var yerel)) return;
        var boyut = alan.RectSize;
        if (boyut.X <= 0 || boyut.Y <= 0) return;
        _isaretciTutuyor = true;
        _kolTutuyor = false;
        var px = yerel.X / boyut.X;
        var py = yerel.Y / boyut.Y;
        // A background pivoted at a corner maps its area onto -1 … 1 on each axis.
        var ox = alan.Pivot.X == 1 ? 1 : -1;
        var oy = alan.Pivot.Y == 1 ? 1 : -1;
        Yonlendir(new Vector2(2 * px + ox, 2 * py + oy));
        if (shoot)
        {
            var atici = Runtime.FindFirst<Shooting>();
            if (atici != null) atici.canShoot = true;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        _isaretciTutuyor = false;
        if (shoot)
        {
            var atici = Runtime.FindFirst<Shooting>();
            if (atici != null) atici.canShoot = false;
        }
        Birak();
    }

    /// <summary>
    /// Game pads: the right stick steers the shoot stick while no pointer holds it (the shooter fires while it is
    /// pushed, see <see cref="Shooting"/>). Letting the stick go recentres the knob as a release would.
    /// </summary>
    public override void Update()
    {
        if (!shoot || _isaretciTutuyor) return;
        var kol = Runtime.Input.AimStick;
        if (kol != Vector2.Zero && Playermovement.health > 0)
        {
            _kolTutuyor = true;
            Yonlendir(kol);
        }
        else if (_kolTutuyor)
        {
            _kolTutuyor = false;
            Birak();
        }
    }

    private void Yonlendir(Vector2 yon)
    {
        if (yon.Length() > 1) yon = Vector2.Normalize(yon);
        InputDir = new Vector3(yon, 0);
        var alan = GameObject.Get<UiRect>();
        var knob = touch?.GameObject.Get<UiRect>();
        if (alan == null || knob == null) return;
        var boyut = alan.RectSize;
        knob.AnchoredPosition = new Vector2(InputDir.X * boyut.X / KnobBoleni, InputDir.Y * boyut.Y / KnobBoleni);
    }

    private void Birak()
    {
        InputDir = Vector3.Zero;
        var knob = touch?.GameObject.Get<UiRect>();
        if (knob != null) knob.AnchoredPosition = Vector2.Zero;
    }
}
