using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>Leaves a short-lived trail of copies behind its object: one every interval, each gone half a second later.</summary>
public class EchoEffect : Behaviour
{
    private const float KopyaOmru = 0.5f;

    public Template? echo;

    /// <summary>Seconds between copies.</summary>
    public float startTimeBtwSpawns;

    public float timeBtwSpawns;

    // The first copy is made on the first frame, also by a projectile given out again.
    public override void Start() => timeBtwSpawns = 0;

    public override void Update()
    {
        if (timeBtwSpawns <= 0)
        {
            if (echo != null)
            {
                var kopya = Runtime.Instantiate(echo, GameObject.Position);
                Runtime.Destroy(kopya, KopyaOmru);
            }
            timeBtwSpawns = startTimeBtwSpawns;
        }
        else
        {
            timeBtwSpawns -= Runtime.Time.DeltaTime;
        }
    }
}
