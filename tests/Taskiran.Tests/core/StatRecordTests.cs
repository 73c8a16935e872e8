/*
 * Checks how the character and support records start: on its first frame a record loads its values
 * and writes the default for each one that is at or below that default. Upgrade counts, the keys
 * containing "sayma", have no default and are not written. The tests seed a RecordingStore, load a
 * scene with the record, run one frame, then compare the store's contents and its log of writes;
 * the log matters because rewriting an equal value leaves the contents unchanged.
 */
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

public class StatRecordTests
{
    /// <summary>
    /// The theories pass names rather than instances, so each case creates its record after Start.
    /// A name missing from the switch throws instead of testing nothing.
    /// </summary>
    private static Behaviour NewRecord(string name) => name switch
    {
        "karakter1str" => new karakter1str(),
        "karakter2" => new karakter2(),
        "karakter3" => new karakter3(),
        "karakter4" => new karakter4(),
        "karakter5" => new karakter5(),
        "support1" => new support1(),
        "support2" => new support2(),
        "support3" => new support3(),
        "support4" => new support4(),
        _ => throw new ArgumentException("unknown record " + name, nameof(name)),
    };

    // Keys in the order their defaults are written, and the defaults.
    public static TheoryData<string, string[], float[]> Defaults => new()
    {
        { "karakter1str", ["puankarakterstr", "puankarakterstrgold", "puankaraktersldrhizi", "puankaraktersldrhizigold", "puankarakterdefans", "puankarakterdefansgold"], [200, 4000, 2.5f, 4000, 1, 4000] },
        { "karakter2", ["puankarakterstr2", "puankarakterstrgold2", "puankaraktersldrhizi2", "puankaraktersldrhizigold2", "puankarakterdefans2", "puankarakterdefansgold2"], [500, 8000, 3, 8000, 5, 8000] },
        { "karakter3", ["puankarakterstr3", "puankarakterstrgold3", "puankaraktersldrhizi3", "puankaraktersldrhizigold3", "puankarakterdefans3", "puankarakterdefansgold3"], [1500, 12000, 3.5f, 12000, 10, 12000] },
        { "karakter4", ["puankarakterstr4", "puankarakterstrgold4", "puankaraktersldrhizi4", "puankaraktersldrhizigold4", "puankarakterdefans4", "puankarakterdefansgold4"], [2000, 16000, 4, 16000, 20, 16000] },
        { "karakter5", ["puankarakterstr5", "puankarakterstrgold5", "puankaraktersldrhizi5", "puankaraktersldrhizigold5", "puankarakterdefans5", "puankarakterdefansgold5"], [3500, 20000, 4.5f, 20000, 25, 20000] },
        { "support1", ["puansuppstr", "puansuppgold"], [10, 5000] },
        { "support2", ["puansuppdefans", "puansuppgold2"], [10, 5000] },
        { "support3", ["puansuppsldrhizi", "puansuppgold3"], [10, 5000] },
        { "support4", ["puansuppozellikgold", "puansuppgold4"], [10, 5000] },
    };

    /// <summary>
    /// An absent key loads as zero, which lies below all the defaults, so an empty store leads to
    /// each default being written once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void Fresh_store_gets_the_defaults_in_order_and_no_counts(string record, string[] keys, float[] defaults)
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(NewRecord(record));
        game.Frames(1);

        // This compares order as well as content, so the key arrays in Defaults must follow the
        // order in which the record writes.
        Assert.Equal(keys, store.WrittenKeys());
        for (var i = 0; i < keys.Length; i++) Assert.Equal(defaults[i], store.GetFloat(keys[i]));
        // Looks at the keys present in the store, so a count written even as zero would fail.
        Assert.DoesNotContain(store.Keys, k => k.Contains("sayma", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_record_sitting_on_its_defaults_writes_each_of_them_again_unchanged(string record, string[] keys, float[] defaults)
    {
        // Seeds through With, which is not logged, so what Written holds afterwards comes from the
        // record alone.
        var store = new RecordingStore();
        for (var i = 0; i < keys.Length; i++) store.With(keys[i], defaults[i]);
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(NewRecord(record));
        game.Frames(1);

        // "At or below" its default: a value equal to it is written again, in the same order as on a fresh store.
        Assert.Equal(keys.Zip(defaults), store.Written);
    }

    /// <summary>
    /// The columns are the stored value, the value expected afterwards and whether a write is
    /// expected. With a floor of 200, -5 becomes 200 with one write, 200 stays 200 but is written,
    /// and 200.5 is left alone.
    /// </summary>
    [Theory]
    [InlineData("karakter1str", "puankarakterstr", -5f, 200f, true)]
    [InlineData("karakter1str", "puankarakterstr", 200f, 200f, true)]    // at the default: written again
    [InlineData("karakter1str", "puankarakterstr", 200.5f, 200.5f, false)]
    [InlineData("karakter1str", "puankarakterstr", 500f, 500f, false)]
    [InlineData("karakter1str", "puankaraktersldrhizi", 2.5f, 2.5f, true)]
    [InlineData("karakter1str", "puankaraktersldrhizi", 3.1f, 3.1f, false)]
    [InlineData("karakter5", "puankarakterstr5", 0f, 3500f, true)]
    [InlineData("karakter4", "puankarakterdefansgold4", 17600f, 17600f, false)]
    [InlineData("support2", "puansuppdefans", 0f, 10f, true)]
    [InlineData("support3", "puansuppgold3", 5000f, 5000f, true)]
    [InlineData("support4", "puansuppozellikgold", 25f, 25f, false)]
    public void A_stored_value_is_raised_to_its_floor_and_otherwise_kept(
        string record, string key, float stored, float expected, bool written)
    {
        // Only one key is seeded. The record's other keys are absent and get their defaults, which
        // is why the write count below is taken for this key alone.
        var store = new RecordingStore().With(key, stored);
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(NewRecord(record));
        game.Frames(1);

        Assert.Equal(expected, store.GetFloat(key));
        Assert.Equal(written ? 1 : 0, store.WritesOf(key));
    }

    /// <summary>
    /// Mixes upgraded and absent values in one record: 650 and 9000 lie above the defaults of 500
    /// and 8000 and are kept, while the four absent values are filled in.
    /// </summary>
    [Fact]
    public void Upgraded_record_is_loaded_whole_and_its_counts_are_never_written()
    {
        var store = new RecordingStore()
            .With("puankarakterstr2", 650).With("puankarakterstrgold2", 9000).With("puankarakterstrsayma2", 3)
            .With("puankaraktersldrhizisayma2", 10).With("puankaraktersayma2", 1).With("puanaltin", 1234);
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(new karakter2());
        game.Frames(1);

        Assert.Equal(650f, karakter2.karakterstr2);
        Assert.Equal(9000f, karakter2.karakterstrgold2);
        Assert.Equal(3f, karakter2.karakterstrsayma2);
        Assert.Equal(10f, karakter2.karakterstrsldrhizisayma2);
        Assert.Equal(1f, karakter2.karakterdefanssayma2);
        // The scene holds only karakter2, yet the gold balance is expected to be loaded as well.
        Assert.Equal(1234f, gold.altin);
        // The two upgraded keys, the three counts and the gold key must all be missing from this
        // list.
        Assert.Equal(["puankaraktersldrhizi2", "puankaraktersldrhizigold2", "puankarakterdefans2", "puankarakterdefansgold2"],
            store.WrittenKeys());
    }

    [Fact]
    public void A_second_start_on_the_same_store_writes_the_same_values()
    {
        var store = new RecordingStore();
        var first = GameFixture.Start(store: store);
        first.LoadSceneWith(new karakter3(), new support1());
        first.Frames(1);
        // Copies the contents now, because the second launch writes to the same store.
        var afterFirst = store.Keys.ToDictionary(k => k, store.GetFloat);

        var second = first.Relaunch();
        second.LoadSceneWith(new karakter3(), new support1());
        second.Frames(1);

        // The stored defaults sit exactly on their floors, so the second launch writes them again;
        // the contents are compared, not the number of writes.
        Assert.Equal(afterFirst, store.Keys.ToDictionary(k => k, store.GetFloat));
        Assert.Equal(1500f, karakter3.karakterstr3);
        Assert.Equal(10f, support1.suppstr);
    }
}
