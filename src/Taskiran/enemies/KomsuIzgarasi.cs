using System.Numerics;
using Taskiran.Platform.Physics;

namespace Taskiran;

/// <summary>
/// Enemy bodies sorted into square cells, so an enemy finds the others near it by looking at the cells around it
/// instead of at every enemy. The buffers are reused from one build to the next.
/// </summary>
public sealed class KomsuIzgarasi
{
    // Radians; successive creation numbers point far apart.
    private const float AltinAci = 2.3999632f;

    private Body[] _govdeler = new Body[64];
    private Vector2[] _konumlar = new Vector2[64];
    private ulong[] _girdiler = new ulong[64];
    private int _sayi;
    private float _hucre = 2;

    public int Sayi => _sayi;

    /// <summary>Takes the positions of the active bodies now, in cells of the given size.</summary>
    public void Kur(List<Body> govdeler, float hucre)
    {
        _hucre = hucre > 0 ? hucre : 1;
        if (govdeler.Count > _govdeler.Length)
        {
            var n = Math.Max(govdeler.Count, _govdeler.Length * 2);
            _govdeler = new Body[n];
            _konumlar = new Vector2[n];
            _girdiler = new ulong[n];
        }
        _sayi = 0;
        foreach (var b in govdeler)
        {
            if (b.IsMarkedForDestruction || !b.GameObject.ActiveInHierarchy) continue;
            var p = b.PlanePosition;
            var i = _sayi++;
            _govdeler[i] = b;
            _konumlar[i] = p;
            _girdiler[i] = ((ulong)Anahtar(Hucre(p.X), Hucre(p.Y)) << 32) | (uint)i;
        }
        _girdiler.AsSpan(0, _sayi).Sort();
    }

    /// <summary>
    /// The sum of the unit vectors pointing from every other body within the radius toward the point. A body sharing
    /// its spot with others leaves along a direction of its own (its creation number turned by the golden angle), so a
    /// stack of any size spreads out.
    /// </summary>
    public Vector2 Itme(Body kendi, Vector2 nokta, float yaricap)
    {
        var toplam = Vector2.Zero;
        int x0 = Hucre(nokta.X - yaricap), x1 = Hucre(nokta.X + yaricap);
        int y0 = Hucre(nokta.Y - yaricap), y1 = Hucre(nokta.Y + yaricap);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var anahtar = Anahtar(x, y);
                for (var k = IlkGiris(anahtar); k < _sayi && (uint)(_girdiler[k] >> 32) == anahtar; k++)
                {
                    var j = (int)(uint)_girdiler[k];
                    var diger = _govdeler[j];
                    if (ReferenceEquals(diger, kendi)) continue;
                    var fark = nokta - _konumlar[j];
                    var uzaklik = fark.Length();
                    if (uzaklik > yaricap) continue;
                    if (uzaklik > 0) toplam += fark / uzaklik;
                    else toplam += KendiYonu(kendi);
                }
            }
        return toplam;
    }

    /// <summary>The way a body leaves a spot it shares.</summary>
    public static Vector2 KendiYonu(Body govde)
    {
        var aci = govde.GameObject.CreationIndex * AltinAci;
        return new Vector2(MathF.Cos(aci), MathF.Sin(aci));
    }

    /// <summary>Forgets the bodies (a scene change).</summary>
    public void Temizle()
    {
        Array.Clear(_govdeler, 0, _sayi);
        _sayi = 0;
    }

    private int IlkGiris(uint anahtar)
    {
        var aranan = (ulong)anahtar << 32;
        int lo = 0, hi = _sayi;
        while (lo < hi)
        {
            var orta = (lo + hi) >>> 1;
            if (_girdiler[orta] < aranan) lo = orta + 1;
            else hi = orta;
        }
        return lo;
    }

    private int Hucre(float v) => (int)MathF.Floor(Math.Clamp(v / _hucre, -30000f, 30000f));

    // Two 16-bit cell numbers in one key; cells that share a key far apart are told apart by the distance test.
    private static uint Anahtar(int x, int y) => ((uint)(ushort)x << 16) | (ushort)y;
}
