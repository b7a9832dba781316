using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.StoreWriter;

// A process the store tests can kill or race against. Modes:
//   write <dataDir>  counts up for ever: SetInt("COUNTER", n), prints n once SetInt returned, then
//                    SetString("LABEL", label of n). Starts after the COUNTER already in the store.
//   hold <dataDir>   opens the store, prints "held", and keeps it until standard input closes.
//   batch <dataDir>  as a skip does, changes two keys in one batch for ever (UNLOCKED = n, SPENT =
//                    15 n) on a disk whose fsync is slowed by a millisecond, printing n after each.
//   recover <dataDir> prints "opening", opens the store on a disk whose fsync is slowed by 3 ms (a
//                    damaged file's recovery then takes long enough to be killed in the middle),
//                    prints "opened" and keeps the store until standard input closes.
// Exit codes: 0 done, 2 bad usage, 3 the store is locked (message on standard error).

if (args.Length != 2 || (args[0] != "write" && args[0] != "hold" && args[0] != "batch" && args[0] != "recover"))
{
    Console.Error.WriteLine("usage: LostEmperor.StoreWriter write|hold|batch|recover <data folder>");
    return 2;
}

var log = new DevLog();
log.AddSink(new TextWriterLogSink(Console.Error));
SettingsStore store;
try
{
    if (args[0] == "recover") Console.WriteLine("opening");
    store = SettingsStore.Open(args[1], log, args[0] switch
    {
        "batch" => new SlowFsyncFiles(1),
        "recover" => new SlowFsyncFiles(3),
        _ => null,
    });
}
catch (StoreLockedException e)
{
    Console.Error.WriteLine(e.Message);
    return 3;
}

using (store)
{
    if (args[0] == "hold" || args[0] == "recover")
    {
        Console.WriteLine(args[0] == "hold" ? "held" : "opened");
        Console.In.ReadToEnd();
        return 0;
    }

    if (args[0] == "batch")
    {
        for (int n = store.GetInt("UNLOCKED") + 1; ; n++)
        {
            using (store.Batch())
            {
                store.SetInt("SPENT", 15 * n);
                store.SetInt("UNLOCKED", n);
            }
            Console.WriteLine(n);
        }
    }

    for (int n = store.GetInt("COUNTER") + 1; ; n++)
    {
        store.SetInt("COUNTER", n);
        Console.WriteLine(n);
        store.SetString("LABEL", StoreWriterLabels.For(n));
    }
}
