using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>A gentle float up and down around where the object was placed (companions).</summary>
public sealed class Bob : Behaviour
{
    public float Amplitude = 0.12f;
    public float Frequency = 0.8f;
    public float Phase;

    private Vector3 _home;

    public override void Start() => _home = GameObject.LocalPosition;

    public override void Update()
    {
        var t = Runtime.Time.Time * Frequency * MathF.Tau + Phase;
        GameObject.LocalPosition = _home + new Vector3(0, MathF.Sin(t) * Amplitude, 0);
    }
}
