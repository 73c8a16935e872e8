namespace Taskiran.Core;

/// <summary>
/// A record's rows bound to its named fields: loads, saves and floors each value by its position, so the record
/// class keeps its named fields and operations while every key and floor is written once, in <see cref="KayitTablolari"/>.
/// </summary>
public sealed class Kayit
{
    private readonly KayitSatiri[] _satirlar;
    private readonly DegerYeri[] _yerler;

    public Kayit(IReadOnlyList<KayitSatiri> satirlar, params DegerYeri[] yerler)
    {
        ArgumentNullException.ThrowIfNull(satirlar);
        ArgumentNullException.ThrowIfNull(yerler);
        if (satirlar.Count != yerler.Length)
            throw new ArgumentException($"{satirlar.Count} rows but {yerler.Length} fields", nameof(yerler));
        _satirlar = [.. satirlar];
        _yerler = yerler;
    }

    public void Yukle(int i) => _yerler[i]() = Depo.Oku(_satirlar[i].Anahtar);

    public void Kaydet(int i) => Depo.Yaz(_satirlar[i].Anahtar, _yerler[i]());

    /// <summary>Loads every value, in row order.</summary>
    public void HepsiniYukle()
    {
        for (var i = 0; i < _satirlar.Length; i++) Yukle(i);
    }

    /// <summary>Raises each value at or below its floor to the floor and writes it, in row order.</summary>
    public void TabanaCek()
    {
        for (var i = 0; i < _satirlar.Length; i++)
        {
            if (_satirlar[i].Taban is not { } taban || _yerler[i]() > taban) continue;
            _yerler[i]() = taban;
            Kaydet(i);
        }
    }

    /// <summary>Every value back to 0, its start-of-run value before the store is read.</summary>
    public void Sifirla()
    {
        foreach (var yer in _yerler) yer() = 0;
    }
}
