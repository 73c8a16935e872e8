using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The gold stone's payout written over it while it lies in sight: "+" and the gold it pays at the stone level (a
/// plain number), following it on the HUD. Off screen its edge badge stands in for it.
/// </summary>
public sealed class GoldStoneLabel : Behaviour
{
    /// <summary>How far above the gold stone's middle the payout stands, in world units.</summary>
    public const float Above = 2.1f;

    public Label? Label;

    public Sightings? Sightings;

    public override void Start() => Label?.GameObject.SetActive(false);

    public override void Update()
    {
        if (Label == null) return;
        var gold = Battle.Sightings.InPlay(Sightings?.GoldStone);
        var camera = Runtime.MainCamera;
        var canvas = GameObject.Get<UiRect>()?.Canvas;
        var show = gold != null && camera != null && canvas != null;
        ViewFrame view = default;
        if (show)
        {
            view = new ViewFrame(camera!.GameObject.Position + new Vector3(camera.ViewOffset, 0), camera.HalfExtents, canvas!.DesignSize);
            show = view.DistancePastEdge(gold!.Position) <= 0;
        }
        if (Label.GameObject.ActiveSelf != show) Label.GameObject.SetActive(show);
        if (!show) return;
        Label.SetComposite("+", goldtas.Odul(seviye.metinseviyelevel), "F0", "");
        Label.GameObject.Require<UiRect>().AnchoredPosition = view.ToCanvas(gold!.Position + new Vector3(0, Above, 0));
    }
}
