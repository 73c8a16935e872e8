using System.Globalization;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.StoreChild;

// The process the reliability tests start, kill, and run as another user. Printed lines reach the parent even when
// the process is killed right after, so the parent knows what certainly happened.
//   Taskiran.StoreChild <progress file>
//       loads the progress file, then saves one numbered state after another as fast as the disk allows, printing
//       each state once it is saved, until its standard input closes (the parent let go of it, or died).
//   Taskiran.StoreChild probe <progress file> <saves>
//       loads the file and prints what it found, makes that many saves of a changed gold value and prints how each
//       went, then leaves as the game does and prints how many changes were not saved. Log lines go to stderr.
//   Taskiran.StoreChild hold <progress file>
//       loads the file, prints "holding", and keeps the store open until its standard input closes.

if (args is ["probe", var probed, var count] && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var saves))
    return Probe.Run(probed, saves);
if (args is ["hold", var held])
{
    using (new FileProgressStore(held, new StderrLog()))
    {
        Console.WriteLine("holding");
        _ = Console.In.ReadToEnd();
    }
    return 0;
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Taskiran.StoreChild <progress file> | probe <progress file> <saves> | hold <progress file>");
    return 2;
}
var log = new StderrLog();
var store = new FileProgressStore(args[0], log);
var state = ProgressSequence.StateOf(store);
if (state < 0)
{
    Console.WriteLine("bad");
    return 3;
}
Console.WriteLine($"ready {state}");

// A parent that died first closes the input too, so this never runs on alone; no clock decides when it stops.
var parentGone = Task.Run(() => Console.In.ReadToEnd());
var saved = store.FileWrites;
while (!parentGone.IsCompleted)
{
    state++;
    ProgressSequence.Write(store, state);
    // The game's way: the frame hands the save to the writer thread; here the loop waits for it to finish.
    store.Flush();
    store.WaitForWrites();
    if (store.FileWrites == saved)
    {
        Console.WriteLine($"failed {state}");
        return 4;
    }
    saved = store.FileWrites;
    Console.WriteLine($"saved {state}");
}
return 0;
