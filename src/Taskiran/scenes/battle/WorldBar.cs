using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The bar over an enemy. The rules scale the enemy's "healthbar" object to health / 100; this reads that scale as a
/// fraction of the enemy's full health and shows it on an upright bar above the enemy, only once it has been hurt.
/// </summary>
public sealed class WorldBar : Behaviour
{
    /// <summary>The object the rules scale.</summary>
    public GameObject? Bar;

    /// <summary>The bar that is drawn (SpriteNames.WorldBar).</summary>
    public GameObject? Look;

    /// <summary>The enemy's full health.</summary>
    public float Full = 100;

    /// <summary>Where the bar sits above the enemy, in world units.</summary>
    public float Height = 1;

    private Visual? _visual;

    // Whether the bar is shown, kept here so that an unhurt crowd never looks at its bars' objects.
    private bool _shown;

    public override void Start()
    {
        _visual = Look?.Get<Visual>();
        _shown = Look?.ActiveSelf ?? false;
    }

    public override void Update()
    {
        if (Bar == null || Look == null || _visual == null || Full <= 0) return;
        var fraction = Math.Clamp(Bar.LocalScale.X * 100 / Full, 0f, 1f);
        var hurt = fraction < 0.999f;
        if (!hurt && !_shown) return;
        if (_shown != hurt)
        {
            Look.SetActive(hurt);
            _shown = hurt;
        }
        if (!hurt) return;
        _visual.Param = fraction;
        Look.Position = GameObject.Position + new Vector3(0, Height, 0);
        Look.Rotation = 0;
    }
}
