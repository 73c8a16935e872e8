/*
 * Pins 60 saved values to their keys: nine for each of five characters, three for each of four
 * supports and three advert counts. Rows ties a key to its field and its load and save operations,
 * and OldValue gives each row a number of its own. One test loads the values the way the game
 * does, through a scene and its first frame; the other calls the operations directly. Both work on
 * static fields, so each begins with GameFixture.Start.
 */
using Taskiran.Core;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

/// <summary>
/// Saves written before the records shared one table: every stat and advert value keeps its key, so a player's old
/// progress file loads into the same fields and is written back under the same keys.
/// </summary>
public class OldSaveTests
{
    /// <summary>
    /// Field is a delegate so that the static is read when the assertion runs, after loading, and
    /// not when the table is built.
    /// </summary>
    private sealed record Row(string Key, Func<float> Field, Action Load, Action Save);

    // Each named field with the key it has always been saved under, and its load and save operations.
    private static readonly Row[] Rows =
    [
        new("puankarakterstr", () => karakter1str.karakterstr, karakter1str.Yuklekarakter1str, karakter1str.Kaydetkarakter1str),
        new("puankarakterstrgold", () => karakter1str.karakterstrgold, karakter1str.Yuklekarakterstrgold1, karakter1str.Kaydetkarakterstrgold1),
        new("puankarakterstrsayma", () => karakter1str.karakterstrsayma, karakter1str.Yuklekarakterstrsayma, karakter1str.Kaydetkarakterstrsayma),
        new("puankaraktersldrhizi", () => karakter1str.karaktersldrhizi, karakter1str.Yuklekarakter1sldrhizi, karakter1str.Kaydetkarakter1sldrhizi),
        new("puankaraktersldrhizigold", () => karakter1str.karaktersldrhizigold, karakter1str.Yuklekaraktersldrhizigold, karakter1str.Kaydetkaraktersldrhizigold),
        new("puankaraktersldrhizisayma", () => karakter1str.karakterstrsldrhizisayma, karakter1str.Yuklekarakterstrsaymasldrhizi, karakter1str.Kaydetkarakterstrsaymasldrhizi),
        new("puankarakterdefans", () => karakter1str.karakterdefans, karakter1str.Yuklekarakterdefans, karakter1str.Kaydetkarakterdefans),
        new("puankarakterdefansgold", () => karakter1str.karakterdefansgold, karakter1str.Yuklekarakterdefansgold, karakter1str.Kaydetkarakterdefansgold),
        new("puankaraktersayma", () => karakter1str.karakterdefanssayma, karakter1str.Yuklekarakterdefanssayma, karakter1str.Kaydetkarakterdefanssayma),
        new("puankarakterstr2", () => karakter2.karakterstr2, karakter2.Yuklekarakter1str2, karakter2.Kaydetkarakter1str2),
        new("puankarakterstrgold2", () => karakter2.karakterstrgold2, karakter2.Yuklekarakterstrgold12, karakter2.Kaydetkarakterstrgold12),
        new("puankarakterstrsayma2", () => karakter2.karakterstrsayma2, karakter2.Yuklekarakterstrsayma2, karakter2.Kaydetkarakterstrsayma2),
        new("puankaraktersldrhizi2", () => karakter2.karaktersldrhizi2, karakter2.Yuklekarakter1sldrhizi2, karakter2.Kaydetkarakter1sldrhizi2),
        new("puankaraktersldrhizigold2", () => karakter2.karaktersldrhizigold2, karakter2.Yuklekaraktersldrhizigold2, karakter2.Kaydetkaraktersldrhizigold2),
        new("puankaraktersldrhizisayma2", () => karakter2.karakterstrsldrhizisayma2, karakter2.Yuklekarakterstrsaymasldrhizi2, karakter2.Kaydetkarakterstrsaymasldrhizi2),
        new("puankarakterdefans2", () => karakter2.karakterdefans2, karakter2.Yuklekarakterdefans2, karakter2.Kaydetkarakterdefans2),
        new("puankarakterdefansgold2", () => karakter2.karakterdefansgold2, karakter2.Yuklekarakterdefansgold2, karakter2.Kaydetkarakterdefansgold2),
        new("puankaraktersayma2", () => karakter2.karakterdefanssayma2, karakter2.Yuklekarakterdefanssayma2, karakter2.Kaydetkarakterdefanssayma2),
        new("puankarakterstr3", () => karakter3.karakterstr3, karakter3.Yuklekarakter1str3, karakter3.Kaydetkarakter1str3),
        new("puankarakterstrgold3", () => karakter3.karakterstrgold3, karakter3.Yuklekarakterstrgold13, karakter3.Kaydetkarakterstrgold13),
        new("puankarakterstrsayma3", () => karakter3.karakterstrsayma3, karakter3.Yuklekarakterstrsayma3, karakter3.Kaydetkarakterstrsayma3),
        new("puankaraktersldrhizi3", () => karakter3.karaktersldrhizi3, karakter3.Yuklekarakter1sldrhizi3, karakter3.Kaydetkarakter1sldrhizi3),
        new("puankaraktersldrhizigold3", () => karakter3.karaktersldrhizigold3, karakter3.Yuklekaraktersldrhizigold3, karakter3.Kaydetkaraktersldrhizigold3),
        new("puankaraktersldrhizisayma3", () => karakter3.karakterstrsldrhizisayma3, karakter3.Yuklekarakterstrsaymasldrhizi3, karakter3.Kaydetkarakterstrsaymasldrhizi3),
        new("puankarakterdefans3", () => karakter3.karakterdefans3, karakter3.Yuklekarakterdefans3, karakter3.Kaydetkarakterdefans3),
        new("puankarakterdefansgold3", () => karakter3.karakterdefansgold3, karakter3.Yuklekarakterdefansgold3, karakter3.Kaydetkarakterdefansgold3),
        new("puankaraktersayma3", () => karakter3.karakterdefanssayma3, karakter3.Yuklekarakterdefanssayma3, karakter3.Kaydetkarakterdefanssayma3),
        new("puankarakterstr4", () => karakter4.karakterstr4, karakter4.Yuklekarakter1str4, karakter4.Kaydetkarakter1str4),
        new("puankarakterstrgold4", () => karakter4.karakterstrgold4, karakter4.Yuklekarakterstrgold14, karakter4.Kaydetkarakterstrgold14),
        new("puankarakterstrsayma4", () => karakter4.karakterstrsayma4, karakter4.Yuklekarakterstrsayma4, karakter4.Kaydetkarakterstrsayma4),
        new("puankaraktersldrhizi4", () => karakter4.karaktersldrhizi4, karakter4.Yuklekarakter1sldrhizi4, karakter4.Kaydetkarakter1sldrhizi4),
        new("puankaraktersldrhizigold4", () => karakter4.karaktersldrhizigold4, karakter4.Yuklekaraktersldrhizigold4, karakter4.Kaydetkaraktersldrhizigold4),
        new("puankaraktersldrhizisayma4", () => karakter4.karakterstrsldrhizisayma4, karakter4.Yuklekarakterstrsaymasldrhizi4, karakter4.Kaydetkarakterstrsaymasldrhizi4),
        new("puankarakterdefans4", () => karakter4.karakterdefans4, karakter4.Yuklekarakterdefans4, karakter4.Kaydetkarakterdefans4),
        new("puankarakterdefansgold4", () => karakter4.karakterdefansgold4, karakter4.Yuklekarakterdefansgold4, karakter4.Kaydetkarakterdefansgold4),
        new("puankaraktersayma4", () => karakter4.karakterdefanssayma4, karakter4.Yuklekarakterdefanssayma4, karakter4.Kaydetkarakterdefanssayma4),
        new("puankarakterstr5", () => karakter5.karakterstr5, karakter5.Yuklekarakter1str5, karakter5.Kaydetkarakter1str5),
        new("puankarakterstrgold5", () => karakter5.karakterstrgold5, karakter5.Yuklekarakterstrgold15, karakter5.Kaydetkarakterstrgold15),
        new("puankarakterstrsayma5", () => karakter5.karakterstrsayma5, karakter5.Yuklekarakterstrsayma5, karakter5.Kaydetkarakterstrsayma5),
        new("puankaraktersldrhizi5", () => karakter5.karaktersldrhizi5, karakter5.Yuklekarakter1sldrhizi5, karakter5.Kaydetkarakter1sldrhizi5),
        new("puankaraktersldrhizigold5", () => karakter5.karaktersldrhizigold5, karakter5.Yuklekaraktersldrhizigold5, karakter5.Kaydetkaraktersldrhizigold5),
        new("puankaraktersldrhizisayma5", () => karakter5.karakterstrsldrhizisayma5, karakter5.Yuklekarakterstrsaymasldrhizi5, karakter5.Kaydetkarakterstrsaymasldrhizi5),
        new("puankarakterdefans5", () => karakter5.karakterdefans5, karakter5.Yuklekarakterdefans5, karakter5.Kaydetkarakterdefans5),
        new("puankarakterdefansgold5", () => karakter5.karakterdefansgold5, karakter5.Yuklekarakterdefansgold5, karakter5.Kaydetkarakterdefansgold5),
        new("puankaraktersayma5", () => karakter5.karakterdefanssayma5, karakter5.Yuklekarakterdefanssayma5, karakter5.Kaydetkarakterdefanssayma5),
        new("puansuppstr", () => support1.suppstr, support1.Yuklesuppstr, support1.Kaydetsuppstr),
        new("puansuppgold", () => support1.suppgold, support1.Yuklesuppgold, support1.Kaydetsuppgold),
        new("puansuppsayma", () => support1.suppsayma, support1.Yuklesuppsayma, support1.Kaydetsuppsayma),
        new("puansuppdefans", () => support2.suppdefans, support2.Yuklesuppdefans, support2.Kaydetsuppdefans),
        new("puansuppgold2", () => support2.suppgold2, support2.Yuklesuppgold2, support2.Kaydetsuppgold2),
        new("puansuppsayma2", () => support2.suppsayma2, support2.Yuklesuppsayma2, support2.Kaydetsuppsayma2),
        new("puansuppsldrhizi", () => support3.suppsldrhizi, support3.Yuklesuppsldrhizi, support3.Kaydetsuppsldrhizi),
        new("puansuppgold3", () => support3.suppgold3, support3.Yuklesuppgold3, support3.Kaydetsuppgold3),
        new("puansuppsayma3", () => support3.suppsayma3, support3.Yuklesuppsayma3, support3.Kaydetsuppsayma3),
        new("puansuppozellikgold", () => support4.suppozellikgold, support4.Yuklesuppozellikgold, support4.Kaydetsuppozellikgold),
        new("puansuppgold4", () => support4.suppgold4, support4.Yuklesuppgold4, support4.Kaydetsuppgold4),
        new("puansuppsayma4", () => support4.suppsayma4, support4.Yuklesuppsayma4, support4.Kaydetsuppsayma4),
        new("puanreklam", () => reklamkayit.reklam, reklamkayit.Yuklereklam, reklamkayit.Kaydetreklam),
        new("puanreklam2", () => reklamkayit2.reklam2, reklamkayit2.Yuklereklam2, reklamkayit2.Kaydetreklam2),
        new("puanreklam3", () => reklamkayit3.reklam3, reklamkayit3.Yuklereklam3, reklamkayit3.Kaydetreklam3),
    ];

    // Above every floor, different for each key, so a field bound to another key's value shows.
    private static float OldValue(int i) => 30000 + i + 0.25f;

    /// <summary>
    /// Takes the scene path: the records load themselves on the first frame, and no operation from
    /// Rows is called. A record class that skips one of its fields while starting is therefore
    /// caught here, even if the named operation for that field works.
    /// </summary>
    [Fact]
    public void An_old_save_loads_into_the_same_fields_and_nothing_is_rewritten()
    {
        // The store is filled before the scene runs, because the records read it on their first
        // frame. Row 0 gets 30000.25 and row 59 gets 30059.25; floats hold these exactly, so the
        // comparisons below need no tolerance.
        var store = new RecordingStore();
        for (var i = 0; i < Rows.Length; i++) store.With(Rows[i].Key, OldValue(i));
        var game = GameFixture.Start(store: store);
        // These twelve classes own all the fields in Rows. A new row for another class needs that
        // class added here, or its field stays at its reset value and is reported as wrong.
        game.LoadSceneWith(
            new karakter1str(), new karakter2(), new karakter3(), new karakter4(), new karakter5(),
            new support1(), new support2(), new support3(), new support4(),
            new reklamkayit(), new reklamkayit2(), new reklamkayit3());
        // Loading happens on the first frame, so the fields must not be read before this call.
        game.Frames(1);

        // Collects all mismatches with the value read and the value saved, so one failing run
        // shows the complete list. The number read also tells which key was used: a field showing
        // 30004.25 got the value of row 4.
        var wrong = Rows.Select((r, i) => (r, i)).Where(x => x.r.Field() != OldValue(x.i))
            .Select(x => $"{x.r.Key} read {x.r.Field()}, saved {OldValue(x.i)}").ToList();
        Assert.Empty(wrong);
        // The records write a default only where the stored value is at or below it. The highest
        // default is 20000 and the lowest value here is 30000.25, so a single write would mean
        // that old progress had been replaced.
        Assert.Empty(store.Written);
        // Guards the table itself: 5 × 9 character values, 4 × 3 support values and 3 advert
        // values. Without it, a deleted row would shrink the test and still pass.
        Assert.Equal(60, Rows.Length);
        // Shows that starting the scene added no key to the store. It also fails if two rows name
        // the same key, since the store would hold it once and Rows twice. Both sides are sorted
        // because the store's key order does not matter here, and ordinal sorting keeps the result
        // independent of the machine's culture.
        Assert.Equal(Rows.Select(r => r.Key).Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Calls the named operations without loading a scene, so no record's own start can fill a
    /// field and hide an operation that does nothing.
    /// </summary>
    [Fact]
    public void Each_named_operation_loads_and_saves_its_own_key()
    {
        var store = new RecordingStore();
        GameFixture.Start(store: store);
        // Start has just reset the fields, so the old values can reach them only through the Load
        // calls below.
        for (var i = 0; i < Rows.Length; i++) store.With(Rows[i].Key, OldValue(i));

        foreach (var row in Rows) row.Load();
        // The fields are compared only after all loads have run. If one operation filled another
        // row's field, the later load would win and the other row's key would be listed here;
        // checking row by row inside the loop could miss that.
        var loaded = Rows.Select((r, i) => (r, i)).Where(x => x.r.Field() != OldValue(x.i)).Select(x => x.r.Key).ToList();
        Assert.Empty(loaded);

        // Saving relies on the loads above: each field still holds its own row's number, so a
        // value written under the wrong key can be told apart.
        foreach (var row in Rows) row.Save();
        // The log must match row by row, in order: first puankarakterstr with 30000.25, then
        // puankarakterstrgold with 30001.25, and so on. As it has been recording since the store
        // was made, this also proves that the loads wrote nothing and that each save wrote exactly
        // once.
        Assert.Equal(Rows.Select((r, i) => (r.Key, OldValue(i))), store.Written);
    }
}
