using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// A short shake of the picture, on the camera: the drawn view is shifted (<see cref="Camera2D.ViewOffset"/>) while the
/// camera, the aim and everything the rules see stay put, and game time runs on as ever. Off when the player's
/// settings turn screen shake off. Its wobble is a fixed pattern, so it takes nothing from the game's random numbers.
/// </summary>
public sealed class ViewShake : Behaviour
{
    /// <summary>A boss hit of a tenth of its health or more; a release from the stone; a destruction.</summary>
    public const float Hit = 0.16f;
    public const float Release = 0.22f;
    public const float Destruction = 0.42f;

    private const float Length = 0.35f;

    private Camera2D? _camera;
    private float _strength;
    private double _from = double.NegativeInfinity;

    /// <summary>How far the picture is shifted now, in world units.</summary>
    public Vector2 Offset => _camera?.ViewOffset ?? Vector2.Zero;

    public override void Start() => _camera = GameObject.Get<Camera2D>();

    /// <summary>Starts a shake; a stronger one under way is not cut short.</summary>
    public void Kick(float strength)
    {
        if (!Runtime.Services.UserSettings.ScreenShake) return;
        var now = Runtime.Time.GameTimeExact;
        if (Left(now) * _strength >= strength) return;
        _strength = strength;
        _from = now;
    }

    public override void Update()
    {
        if (_camera == null) return;
        var now = Runtime.Time.GameTimeExact;
        var left = Runtime.Services.UserSettings.ScreenShake ? Left(now) : 0f;
        if (left <= 0)
        {
            _camera.ViewOffset = Vector2.Zero;
            return;
        }
        var t = (float)(now - _from);
        var amount = _strength * left;
        _camera.ViewOffset = new Vector2(MathF.Sin(t * 2 * MathF.PI * 23f), MathF.Sin(t * 2 * MathF.PI * 17f + 1f)) * amount;
    }

    /// <summary>The share of the shake still to run, 1 at its start to 0 at its end.</summary>
    private float Left(double now) => Math.Clamp(1f - (float)(now - _from) / Length, 0f, 1f);
}
