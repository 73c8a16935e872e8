using System.Numerics;
using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>Keeps the camera on the chosen character's model, inside fixed bounds.</summary>
public class CamFollow : Behaviour
{
    private const float SinirX = 4.5f;
    private const float SinirY = 3f;

    public GameObject? karakter1, karakter2, karakter3, karakter4, karakter5;

    /// <summary>The model followed; none for a selection outside 0 … 4, and the camera stays where it is.</summary>
    public GameObject? playerPos;

    public override void Awake()
    {
        KarakterSecme.Yuklekaraktersecim();
        playerPos = KarakterSecme.karaktersecim switch
        {
            0 => karakter1,
            1 => karakter2,
            2 => karakter3,
            3 => karakter4,
            4 => karakter5,
            _ => null,
        };
    }

    public override void Update()
    {
        if (playerPos == null) return;
        var hedef = playerPos.Position;
        GameObject.Position = new Vector3(
            Math.Clamp(hedef.X, -SinirX, SinirX),
            Math.Clamp(hedef.Y, -SinirY, SinirY),
            GameObject.Position.Z);
    }
}
