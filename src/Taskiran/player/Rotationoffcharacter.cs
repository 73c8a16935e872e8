using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>
/// Turns its object (the character or its weapon) toward the aim: the shoot stick's direction while it is pushed,
/// otherwise the pointer's place in the world (the mouse cursor, through the main camera). The turn is smoothed:
/// each frame the rotation covers frame time × 10 of the remaining angle, the short way round. While a game pad is
/// the device in use, letting its stick go keeps the aim where the stick left it: the mouse lying somewhere on the
/// desk does not steer.
/// </summary>
public class Rotationoffcharacter : Behaviour
{
    private const float DereceBasinaRadyan = 57.29578f;

    // The model's up axis points along the aim.
    private const float Sapma = -90f;
    private const float DonusHizi = 10f;

    /// <summary>The shoot stick.</summary>
    public Joystick? shootjoystick;

    public override void Update()
    {
        float a;
        if (shootjoystick != null && shootjoystick.InputDir != System.Numerics.Vector3.Zero)
        {
            a = MathF.Atan2(shootjoystick.InputDir.Y, shootjoystick.InputDir.X);
        }
        else
        {
            if (Runtime.Input.LastDevice == InputDevice.Pad) return;
            var kamera = Runtime.MainCamera;
            if (kamera == null) return;
            var hedef = kamera.ScreenToWorld(Runtime.Input.PrimaryPosition);
            var p = GameObject.Position;
            a = MathF.Atan2(hedef.Y - p.Y, hedef.X - p.X);
        }
        var istenen = a * DereceBasinaRadyan + Sapma;
        var t = Math.Clamp(Runtime.Time.DeltaTime * DonusHizi, 0f, 1f);
        GameObject.Rotation = Yaklas(GameObject.Rotation, istenen, t);
    }

    /// <summary>The rotation a fraction t of the way from one angle to another, along the shorter way (degrees).</summary>
    public static float Yaklas(float simdiki, float hedef, float t)
    {
        var fark = (hedef - simdiki) % 360f;
        if (fark > 180f) fark -= 360f;
        else if (fark < -180f) fark += 360f;
        return simdiki + fark * t;
    }
}
