using System.Diagnostics;
using System.Globalization;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.StoreChild;

// The process the reliability tests kill: it loads the progress file, then saves one numbered state after another
// as fast as the disk allows, printing each state once it is saved. Printed lines reach the parent even when the
// process is killed right after, so the parent knows the last state that was certainly saved.
//   Taskiran.StoreChild <progress file> [seconds to run, default 30]

if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
{
    Console.Error.WriteLine("usage: Taskiran.StoreChild <progress file> [seconds to run]");
    return 2;
}
var lifetime = TimeSpan.FromSeconds(args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 30);
var log = new StderrLog();
var store = new FileProgressStore(args[0], log);
var state = ProgressSequence.StateOf(store);
if (state < 0)
{
    Console.WriteLine("bad");
    return 3;
}
Console.WriteLine($"ready {state}");

// A limit of its own so that a parent that died first never leaves this running for long.
var clock = Stopwatch.StartNew();
var saved = store.FileWrites;
while (clock.Elapsed < lifetime)
{
    state++;
    ProgressSequence.Write(store, state);
    store.Flush();
    if (store.FileWrites == saved)
    {
        Console.WriteLine($"failed {state}");
        return 4;
    }
    saved = store.FileWrites;
    Console.WriteLine($"saved {state}");
}
return 0;
