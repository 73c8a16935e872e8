using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The first-launch part of the menu: a fresh store gets its starting gold and advert values once.</summary>
public partial class menu : Behaviour
{
    /// <summary>
    /// Waits 0.1 s so the <see cref="ilkgiris"/> object has loaded its flag, then, only while the flag is still 0,
    /// writes gold 0, the three advert values 0 and the flag 1, each saved at once. Runs at every menu start.
    /// </summary>
    public IEnumerator<float> ilkgiriskontrol()
    {
        yield return 0.1f;
        if (ilkgiris.ilkg != 0) yield break;

        gold.altin = 0;
        gold.Kaydetaltin();

        reklamkayit.reklam = 0;
        reklamkayit2.reklam2 = 0;
        reklamkayit3.reklam3 = 0;
        reklamkayit.Kaydetreklam();
        reklamkayit2.Kaydetreklam2();
        reklamkayit3.Kaydetreklam3();

        ilkgiris.ilkg = 1;
        ilkgiris.Kaydetgiris();
    }
}
