using System.Reflection;
using Taskiran.Core;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Keys;

/// <summary>
/// The game's list of its keys (what the tester's --set override and this harness check against) is the set of keys
/// its record classes really read and write: nothing missing, nothing extra.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class KeyListTests
{
    [Fact]
    public void The_list_holds_94_distinct_keys_all_beginning_with_puan()
    {
        Assert.Equal(37, Anahtarlar.Degerler.Count);
        Assert.Equal(57, Anahtarlar.Statlar.Count);
        Assert.Equal(94, Anahtarlar.Hepsi.Count);
        Assert.Equal(94, Anahtarlar.Hepsi.Distinct(StringComparer.Ordinal).Count());
        Assert.All(Anahtarlar.Hepsi, k => Assert.StartsWith("puan", k, StringComparison.Ordinal));
        Assert.All(Anahtarlar.Hepsi, k => Assert.True(Anahtarlar.Bilinen(k), k));
        Assert.False(Anahtarlar.Bilinen("puanAltin"));
        Assert.False(Anahtarlar.Bilinen("altin"));
    }

    [Fact]
    public void The_record_classes_load_and_save_exactly_the_listed_keys()
    {
        var store = new KeyTrackingStore();
        var operations = RecordOperations();
        try
        {
            Depo.Store = store;
            foreach (var op in operations) op.Invoke(null, null);
        }
        finally
        {
            OyunDurumu.ResetAll();
        }

        // Every listed key is loaded by some operation; the two the game only reads are never saved.
        Assert.Equal(Sorted(Anahtarlar.Hepsi), Sorted(store.Read));
        Assert.Equal(Sorted(Anahtarlar.Hepsi.Except(["puandil", "puanharitakayit"])), Sorted(store.Written));
        Assert.True(operations.Count >= 94 + 92, $"only {operations.Count} load and save operations were found");
    }

    [Fact]
    public void The_harness_has_a_rule_for_every_key_and_for_no_other()
    {
        Assert.Equal(Sorted(Anahtarlar.Hepsi), Sorted(StoredValueRules.Keys));
    }

    /// <summary>Every Yukle… and Kaydet… operation of the game: public, static, without arguments.</summary>
    private static List<MethodInfo> RecordOperations() =>
        typeof(Anahtarlar).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void)
                && (m.Name.StartsWith("Yukle", StringComparison.Ordinal) || m.Name.StartsWith("Kaydet", StringComparison.Ordinal)))
            .OrderBy(m => m.DeclaringType!.FullName + "." + m.Name, StringComparer.Ordinal)
            .ToList();

    private static List<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal).ToList();
}
