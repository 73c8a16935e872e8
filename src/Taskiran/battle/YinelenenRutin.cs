using Taskiran.Platform.Objects;
using Taskiran.Platform.Routines;

namespace Taskiran;

/// <summary>
/// A timed routine that the battle starts again on every frame its condition holds (the hit flash, the victory delay,
/// the gold count-up). Every run waits the same time and then does the same thing, so all that matters is when runs
/// end: their due times wait in a ring, and one step owned by the behaviour plays the end once in every frame in which
/// at least one run has come due. That is what a new routine per frame would do, without creating one per frame.
/// </summary>
public sealed class YinelenenRutin
{
    // Slack for float frame times summing a hair short of a due time, as the engine's own waits allow.
    private const double Pay = 1e-5;

    private readonly Behaviour _sahip;
    private readonly float _bekleme;
    private readonly Action _bitis;
    private double[] _bitisler = new double[32];
    private int _bas;
    private int _sayi;
    private bool _suruyor;

    /// <param name="sahip">the behaviour that owns the runs; they end with it</param>
    /// <param name="bekleme">seconds of game time each run waits</param>
    /// <param name="bitis">what a run does when its wait is over</param>
    public YinelenenRutin(Behaviour sahip, float bekleme, Action bitis)
    {
        if (!(bekleme > 0)) throw new ArgumentOutOfRangeException(nameof(bekleme), bekleme, "A run waits some time.");
        _sahip = sahip;
        _bekleme = bekleme;
        _bitis = bitis;
    }

    /// <summary>Runs started and not yet ended (runs started at the same game time count once: they end together).</summary>
    public int Bekleyen => _sayi;

    /// <summary>Starts one run: it ends after the wait, counted in game time from now.</summary>
    public void Baslat()
    {
        var bitis = _sahip.Runtime.Time.GameTimeExact + _bekleme;
        // While paused every frame starts a run due at the same moment; one entry stands for all of them.
        if (_sayi == 0 || _bitisler[(_bas + _sayi - 1) % _bitisler.Length] != bitis) Ekle(bitis);
        if (!_suruyor)
        {
            _suruyor = true;
            _sahip.StartRoutine(Surucu());
        }
    }

    /// <summary>Forgets every waiting run.</summary>
    public void Temizle()
    {
        _bas = 0;
        _sayi = 0;
    }

    private void Ekle(double bitis)
    {
        if (_sayi == _bitisler.Length)
        {
            var buyuk = new double[_bitisler.Length * 2];
            for (var i = 0; i < _sayi; i++) buyuk[i] = _bitisler[(_bas + i) % _bitisler.Length];
            _bitisler = buyuk;
            _bas = 0;
        }
        _bitisler[(_bas + _sayi) % _bitisler.Length] = bitis;
        _sayi++;
    }

    /// <summary>
    /// The one step that ends runs. Once started it keeps going while its owner lives, idle when nothing waits, so
    /// that a battle full of hits starts no routine after its first.
    /// </summary>
    private IEnumerator<float> Surucu()
    {
        try
        {
            while (true)
            {
                // A run never ends in the frame that started it: its wait is longer than nothing.
                yield return Wait.Frame;
                if (_sayi == 0) continue;
                var simdi = _sahip.Runtime.Time.GameTimeExact;
                var biten = false;
                while (_sayi > 0 && simdi + Pay >= _bitisler[_bas])
                {
                    _bas = (_bas + 1) % _bitisler.Length;
                    _sayi--;
                    biten = true;
                }
                if (biten) _bitis();
            }
        }
        finally
        {
            _suruyor = false;
        }
    }
}
