using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Plays a sound where its object is touched: by the player's projectiles (hits), or by objects of one tag (the gold
/// stone picked up by the player). A short gap keeps a burst of hits from stacking into noise.
/// </summary>
public sealed class ContactSound : Behaviour
{
    public AudioClip? Clip;

    /// <summary>The tag that sounds; empty: the player's projectiles.</summary>
    public string Tag = "";

    public float Volume = 0.7f;
    public float MinGap = 0.06f;

    private double _last = double.NegativeInfinity;

    public override void OnContactBegin(GameObject other)
    {
        if (Clip == null) return;
        if (Tag.Length > 0 ? other.Tag != Tag : !MermiKurali.MermiMi(other.Tag)) return;
        var now = Runtime.Time.GameTimeExact;
        if (now - _last < MinGap) return;
        _last = now;
        Runtime.Audio.PlayAt(Clip, GameObject.Position, Volume);
    }
}
