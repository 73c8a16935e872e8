using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Enemies;

/// <summary>
/// The boss's approach and fire: it walks at the player until the player is closer than <see cref="distance"/>, then
/// stands and fires one bullet every tick, five of the first kind and one of the second, over and over. It engages
/// only if no tick has run since its last frame out of range, so a boss created within range waits until the player
/// has left it once.
/// </summary>
public class Boss : Behaviour
{
    private const int IlkTurSayisi = 5;
    private const float BekletDegeri = 2;

    public float speed = 1;

    /// <summary>The boss stands and fires when the player is closer than this.</summary>
    public float distance;

    /// <summary>Seconds between ticks of the firing routine.</summary>
    public float bullettime;

    /// <summary>The muzzle.</summary>
    public GameObject? bulletpos;

    public Template? bulletobject;
    public Template? bulletobject2;

    /// <summary>Engaged: standing and firing.</summary>
    public bool isinRange;

    /// <summary>Bullets of the first kind since the last of the second kind.</summary>
    public float kackez;

    /// <summary>2 after every tick, 0 after every frame out of range.</summary>
    public float beklet;

    public GameObject? playerPos;

    private double _sonTik;

    public override void Awake() => playerPos = Runtime.FindWithTag(Etiketler.Oyuncu);

    public override void Start()
    {
        isinRange = false;
        kackez = 0;
        beklet = 0;
        StartRoutine(AtesEt());
    }

    public override void Update()
    {
        if (playerPos != null)
        {
            var p = GameObject.Position;
            var konum = new Vector2(p.X, p.Y);
            var o = playerPos.Position;
            var hedef = new Vector2(o.X, o.Y);
            if (Vector2.Distance(konum, hedef) >= distance)
            {
                GameObject.Position = new Vector3(Shurikendamage.MoveTowards(konum, hedef, speed * Runtime.Time.DeltaTime), 0);
                isinRange = false;
                kackez = 0;
                beklet = 0;
            }
            else if (!isinRange && beklet == 0)
            {
                kackez = 0;
                isinRange = true;
            }
        }
        var gorunum = GameObject.Get<Visual>();
        if (gorunum != null) gorunum.Param = Hazirlik();
    }

    /// <summary>The wind-up before the next shot: the part of the tick interval gone since the last tick, while engaged.</summary>
    public float Hazirlik()
    {
        if (!isinRange || bullettime <= 0) return 0;
        return (float)Math.Clamp((Runtime.Time.GameTimeExact - _sonTik) / bullettime, 0, 1);
    }

    /// <summary>The firing routine: one tick now and every <see cref="bullettime"/> seconds for the boss's whole life.</summary>
    public IEnumerator<float> AtesEt()
    {
        while (true)
        {
            if (isinRange)
            {
                if (kackez <= IlkTurSayisi - 1)
                {
                    At(bulletobject);
                    kackez += 1;
                }
                else if (kackez >= IlkTurSayisi)
                {
                    At(bulletobject2);
                    kackez = 0;
                }
            }
            beklet = BekletDegeri;
            _sonTik = Runtime.Time.GameTimeExact;
            yield return bullettime;
        }
    }

    private void At(Template? mermi)
    {
        if (mermi == null) return;
        Runtime.Instantiate(mermi, (bulletpos ?? GameObject).Position);
    }
}
