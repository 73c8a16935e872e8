using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Battle;

/// <summary>Plays the gold counter's animation while a kill has just paid gold.</summary>
public class paraanim : Behaviour
{
    /// <summary>The gold counter's animation, with its clip "goldkazanma".</summary>
    public Animator? gold;

    public override void Update()
    {
        if (Enemyhealth.goldkazanma) gold?.Play(Tetikler.GoldKazanma);
    }
}
