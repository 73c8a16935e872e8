using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>The avatar's cry when it is hit: on the frame the rules mark it as just hit.</summary>
public sealed class HurtSound : Behaviour
{
    public AudioClip? Clip;
    public float Volume = 0.6f;

    private bool _wasHit;

    public override void Update()
    {
        var hit = Playermovement.hasar;
        if (hit && !_wasHit && Clip != null) Runtime.Audio.PlayAt(Clip, GameObject.Position, Volume);
        _wasHit = hit;
    }
}
