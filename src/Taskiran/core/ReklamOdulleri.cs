namespace Taskiran.Core;

/// <summary>The two advert gold rewards, ended together when a battle is won or lost.</summary>
public static class ReklamOdulleri
{
    /// <summary>Double gold off, then the ten-thousand-gold offer available again; each saved at once.</summary>
    public static void Bitir()
    {
        reklamkayit2.reklam2 = 0;
        reklamkayit2.Kaydetreklam2();
        reklamkayit3.reklam3 = 0;
        reklamkayit3.Kaydetreklam3();
    }
}
