using Taskiran.Platform.Services;
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Menu;

/// <summary>
/// The level carousel: its entries are this object's children, spread evenly over the scroll bar's 0..1. While the
/// finger is down the list follows it; once released the bar glides to the entry nearest the last drag. The entry in
/// the middle grows and the others shrink. Both easings move a tenth of the way per frame.
/// </summary>
public class swipeMenu : Behaviour
{
    private const float Yaklasma = 0.1f;
    private const float SeciliOlcek = 1.2f;
    private const float DigerOlcek = 0.8f;

    /// <summary>The object carrying the level list's scroll bar.</summary>
    public GameObject? scrollbar;

    /// <summary>Where the last drag was seen; the snap target while the finger is up.</summary>
    public float scroll_pos;

    /// <summary>Snap position of each entry.</summary>
    public float[] pos = [];

    // "Current Selected Level" + index, built once per index so the frame's log line costs nothing.
    private readonly List<string> _logSatirlari = new();

    public override void Update()
    {
        var n = GameObject.ChildCount;
        var d = PozisyonlariKur(n);
        var bar = scrollbar?.Get<ScrollBar>();

        if (Runtime.Input.PrimaryHeld)
        {
            if (bar != null) scroll_pos = bar.Value;
        }
        else if (bar != null && n >= 2)
        {
            for (var i = 0; i < n; i++)
                if (Pencerede(i, d)) bar.Value += (pos[i] - bar.Value) * Yaklasma;
        }

        // With fewer than two entries there are no windows: nothing is highlighted.
        if (n < 2) return;
        for (var i = 0; i < n; i++)
        {
            if (!Pencerede(i, d)) continue;
            Runtime.Log.Info(LogSatiri(i));
            for (var j = 0; j < n; j++)
                Olcekle(GameObject.GetChild(j), j == i ? SeciliOlcek : DigerOlcek);
        }
    }

    /// <summary>Spreads the entries over 0..1 (rebuilt every frame, so added or removed entries count at once); returns the window width.</summary>
    private float PozisyonlariKur(int n)
    {
        if (pos.Length != n) pos = new float[n];
        var d = 1f / (n - 1);
        if (n < 2)
        {
            if (n == 1) pos[0] = 0;
            return d;
        }
        for (var i = 0; i < n; i++) pos[i] = d * i;
        return d;
    }

    /// <summary>Each entry owns the window of width d around its position, open on both sides, so a midpoint belongs to none.</summary>
    private bool Pencerede(int i, float d) => pos[i] - d / 2 < scroll_pos && scroll_pos < pos[i] + d / 2;

    private static void Olcekle(GameObject giris, float hedef)
    {
        var s = giris.LocalScale;
        giris.LocalScale = new Vector3(s.X + (hedef - s.X) * Yaklasma, s.Y + (hedef - s.Y) * Yaklasma, s.Z);
    }

    private string LogSatiri(int i)
    {
        while (_logSatirlari.Count <= i) _logSatirlari.Add("Current Selected Level" + _logSatirlari.Count);
        return _logSatirlari[i];
    }
}
