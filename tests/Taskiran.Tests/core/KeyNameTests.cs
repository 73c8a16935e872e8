/*
 * Checks that persisted values go through the right store keys, using the load and save operations
 * of the record classes themselves. Rows lists a sample of values from many classes, and the
 * theory runs one save and one load per row against a RecordingStore, which logs each write but
 * not the values a test seeds with With. The last test covers a key that the store does not hold.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

/// <summary>
/// The fields under test are static and shared by the whole process, so each test calls
/// GameFixture.Start before it touches them.
/// </summary>
public class KeyNameTests
{
    /// <summary>One persisted value: its key, its field and its real load and save operations (none for load-only values).</summary>
    public sealed record Kayit(string Key, Func<float> Get, Action<float> Set, Action Load, Action? Save)
    {
        /// <summary>
        /// The generated record text would print the delegates too; the key alone makes a failing
        /// row easy to recognise.
        /// </summary>
        public override string ToString() => Key;
    }

    /// <summary>
    /// Keys cannot be derived from field names: puankaraktersayma belongs to karakterdefanssayma,
    /// and puankaraktersldrhizisayma to karakterstrsldrhizisayma. Copy the key from the record
    /// class when adding a row. The last two rows pass null for Save and are tested for loading
    /// only.
    /// </summary>
    public static TheoryData<Kayit> Rows => new()
    {
        new("puangiris", () => ilkgiris.ilkg, v => ilkgiris.ilkg = v, ilkgiris.Yuklegiris, ilkgiris.Kaydetgiris),
        new("puanseviyelevel", () => seviye.seviyelevel, v => seviye.seviyelevel = v, seviye.Yukleseviye, seviye.Kaydetseviye),
        new("puanmetinseviyelevel", () => seviye.metinseviyelevel, v => seviye.metinseviyelevel = v, seviye.Yuklemetinseviyelevel, seviye.Kaydetmetinseviyelevel),
        new("puanmod", () => oyunmodu.mod, v => oyunmodu.mod = v, oyunmodu.Yuklemod, oyunmodu.Kaydetmod),
        new("puankarakterkayitdort", () => karaktersatinalma.karakterkayitdort, v => karaktersatinalma.karakterkayitdort = v, karaktersatinalma.Yuklekarakterkayitdort, karaktersatinalma.Kaydetkarakterkayitdort),
        new("puankaraktersecim", () => KarakterSecme.karaktersecim, v => KarakterSecme.karaktersecim = v, KarakterSecme.Yuklekaraktersecim, KarakterSecme.Kaydetkaraktersecim),
        new("puanharitasecim", () => HaritaSecme.haritasecim, v => HaritaSecme.haritasecim = v, HaritaSecme.Yukleharitasecim, HaritaSecme.Kaydetharitasecim),
        new("puangorev3maxoldurme", () => gorevler.gorev3maxoldurme, v => gorevler.gorev3maxoldurme = v, gorevler.Yuklegorev3maxoldurme, gorevler.Kaydetgorev3maxoldurme),
        new("puankarakterstr", () => karakter1str.karakterstr, v => karakter1str.karakterstr = v, karakter1str.Yuklekarakter1str, karakter1str.Kaydetkarakter1str),
        new("puankaraktersldrhizisayma", () => karakter1str.karakterstrsldrhizisayma, v => karakter1str.karakterstrsldrhizisayma = v, karakter1str.Yuklekarakterstrsaymasldrhizi, karakter1str.Kaydetkarakterstrsaymasldrhizi),
        new("puankaraktersayma", () => karakter1str.karakterdefanssayma, v => karakter1str.karakterdefanssayma = v, karakter1str.Yuklekarakterdefanssayma, karakter1str.Kaydetkarakterdefanssayma),
        new("puankarakterstrgold3", () => karakter3.karakterstrgold3, v => karakter3.karakterstrgold3 = v, karakter3.Yuklekarakterstrgold13, karakter3.Kaydetkarakterstrgold13),
        new("puankaraktersayma3", () => karakter3.karakterdefanssayma3, v => karakter3.karakterdefanssayma3 = v, karakter3.Yuklekarakterdefanssayma3, karakter3.Kaydetkarakterdefanssayma3),
        new("puankaraktersldrhizi5", () => karakter5.karaktersldrhizi5, v => karakter5.karaktersldrhizi5 = v, karakter5.Yuklekarakter1sldrhizi5, karakter5.Kaydetkarakter1sldrhizi5),
        new("puansuppdefans", () => support2.suppdefans, v => support2.suppdefans = v, support2.Yuklesuppdefans, support2.Kaydetsuppdefans),
        new("puansuppgold4", () => support4.suppgold4, v => support4.suppgold4 = v, support4.Yuklesuppgold4, support4.Kaydetsuppgold4),
        new("puandil", () => dilkayit.dil, v => dilkayit.dil = v, dilkayit.Yukledil, null),
        new("puanharitakayit", () => satinalimkayit.haritakayit, v => satinalimkayit.haritakayit = v, satinalimkayit.Yukleharitakayit, null),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Operations_use_their_own_key(Kayit row)
    {
        // The store starts empty, so Written holds nothing but what the row's own Save puts there.
        var store = new RecordingStore();
        GameFixture.Start(store: store);

        if (row.Save != null)
        {
            row.Set(123.25f);
            row.Save();
            // Comparing the whole log catches a wrong key as well as a second, unwanted write.
            // 123.25 has an exact float form, so plain equality holds.
            Assert.Equal([(row.Key, 123.25f)], store.Written);
        }

        store.With(row.Key, 7f);
        // The field is set to a value other than the stored 7, so a Load that reads another key or
        // fills another field leaves -1 or gives 0 and the assertion fails.
        row.Set(-1f);
        row.Load();
        Assert.Equal(7f, row.Get());
    }

    [Fact]
    public void An_absent_key_loads_as_zero()
    {
        // Start comes before the assignments because it resets the fields. The levels restart at
        // one, so the zero expected below can only come from the load overwriting the 4.
        GameFixture.Start();
        seviye.seviyelevel = 4;
        karakter4.karakterstr4 = 2500;

        seviye.Yukleseviye();
        karakter4.Yuklekarakter1str4();

        Assert.Equal(0f, seviye.seviyelevel);
        Assert.Equal(0f, karakter4.karakterstr4);
    }
}
