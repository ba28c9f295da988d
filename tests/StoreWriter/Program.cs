using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;

// Drives a preferences store from its own process for the storage tests.
//   loop DIR KEYS   sets counter, k0..k(KEYS-1) and text to the next round number, saves, prints "saved N", forever
//   readonly DIR    opens the store in a folder that refuses writes, keeps changing and saving, reports what happened
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: StoreWriter loop DIR KEYS | StoreWriter readonly DIR");
    return 2;
}

var log = new Log();
var memory = new MemoryLogSink();
log.AddSink(new ConsoleLogSink());
log.AddSink(memory);
string path = Path.Combine(args[1], Preferences.FileName);

if (args[0] == "loop")
{
    int keys = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
    using var store = Preferences.Open(path, log);
    int round = store.GetInt("counter");
    Console.WriteLine("start " + round);
    while (true)
    {
        round++;

        // The counter goes first and the text last, so any snapshot the background writer takes in between
        // still shows a prefix of one round: counter = N, then keys equal to N, then keys equal to N - 1.
        store.SetInt("counter", round);
        for (int k = 0; k < keys; k++)
        {
            store.SetInt("k" + k, round);
        }

        store.SetText("text", "round " + round);
        store.Save();
        Console.WriteLine("saved " + round);
    }
}

if (args[0] == "readonly")
{
    var store = Preferences.Open(path, log);
    Console.WriteLine("persistent-at-open=" + store.IsPersistent);
    Console.WriteLine("before=" + store.GetInt("before", -1));
    for (int i = 1; i <= 200; i++)
    {
        store.SetInt("n", i);
        store.SetText("t", "value " + i);
        if (i % 20 == 0)
        {
            store.Save();
        }

        Thread.Sleep(2);
    }

    store.Dispose();
    Console.WriteLine("persistent-at-end=" + store.IsPersistent);
    Console.WriteLine("n=" + store.GetInt("n") + " t=" + store.GetText("t"));
    Console.WriteLine("warnings=" + memory.Lines.Count(l => l.Level == LogLevel.Warning));
    Console.WriteLine("errors=" + memory.Lines.Count(l => l.Level == LogLevel.Error));
    return 0;
}

Console.Error.WriteLine("unknown mode " + args[0]);
return 2;
