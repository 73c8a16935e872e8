using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The numbers that rise from hits, on the HUD over the world: a fixed set of outlined labels reused oldest first,
/// each following its point of the world (with the picture's shake) as it rises, outlined and at full strength until
/// it goes. Shown only while the
/// player's settings ask for damage numbers.
/// </summary>
public sealed class DamageNumbers : Behaviour
{
    public const float Life = 0.8f;

    /// <summary>How far a number rises over its life, in world units.</summary>
    public const float Rise = 1.3f;

    public Label[] Labels = [];

    private Vector3[] _at = [];
    private double[] _born = [];

    public override void Start()
    {
        _at = new Vector3[Labels.Length];
        _born = new double[Labels.Length];
        for (var i = 0; i < _born.Length; i++) _born[i] = double.NegativeInfinity;
        foreach (var l in Labels) l.GameObject.SetActive(false);
    }

    /// <summary>A number for a hit at a point of the world; the boss's and the stone's are gold.</summary>
    public void Show(Vector3 world, float amount, bool strong)
    {
        if (!Runtime.Services.UserSettings.DamageNumbers || _born.Length == 0) return;
        var slot = 0;
        for (var i = 1; i < _born.Length; i++)
            if (_born[i] < _born[slot]) slot = i;
        // Hits close together spread a little, so their numbers do not print over one another.
        var spread = ((slot * 7) % 5 - 2) * 0.4f;
        _at[slot] = world + new Vector3(spread, 0, 0);
        _born[slot] = Runtime.Time.GameTimeExact;
        var label = Labels[slot];
        label.SetNumber(MathF.Round(amount), "F0");
        label.Color = strong ? Palette.Gold : Palette.Text;
        label.GameObject.SetActive(true);
    }

    public override void Update()
    {
        var camera = Runtime.MainCamera;
        var canvas = GameObject.Get<UiRect>()?.Canvas;
        var on = Runtime.Services.UserSettings.DamageNumbers && camera != null && canvas != null;
        var now = Runtime.Time.GameTimeExact;
        var view = on ? new ViewFrame(camera!.GameObject.Position + new Vector3(camera.ViewOffset, 0), camera.HalfExtents, canvas!.DesignSize) : default;
        for (var i = 0; i < _born.Length; i++)
        {
            var label = Labels[i];
            var t = (float)(now - _born[i]) / Life;
            var live = on && t is >= 0 and < 1;
            if (!live)
            {
                if (label.GameObject.ActiveSelf) label.GameObject.SetActive(false);
                continue;
            }
            var rise = 1 - (1 - t) * (1 - t);
            // It rises quickly, then slows; it stays at full strength, so it reads until it is gone.
            label.GameObject.Require<UiRect>().AnchoredPosition = view.ToCanvas(_at[i] + new Vector3(0, Rise * rise, 0));
        }
    }
}
