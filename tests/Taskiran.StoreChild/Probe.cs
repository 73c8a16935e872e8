using System.Globalization;
using Taskiran.Platform.Store;

namespace Taskiran.StoreChild;

/// <summary>
/// Opens a progress file as the game does, reports what it loaded, saves a few times and leaves, printing one line
/// per step: "loaded &lt;file or none&gt; gold &lt;n&gt;", "saved" or "failed &lt;problem&gt;", then "unsaved &lt;n&gt;".
/// </summary>
internal static class Probe
{
    public static int Run(string path, int saves)
    {
        var log = new StderrLog();
        var store = new FileProgressStore(path, log);
        var gold = store.GetFloat("puanaltin");
        Console.WriteLine($"loaded {store.LoadedFrom ?? "none"} gold {gold.ToString(CultureInfo.InvariantCulture)}");
        for (var i = 0; i < saves; i++)
        {
            gold++;
            store.SetFloat("puanaltin", gold);
            store.Flush();
            store.WaitForWrites();
            Console.WriteLine(store.HasUnsavedChanges ? $"failed {store.Problem}" : "saved");
        }
        store.Dispose();
        Console.WriteLine($"unsaved {store.UnsavedChanges}");
        return 0;
    }
}
