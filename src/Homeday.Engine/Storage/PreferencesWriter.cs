namespace Homeday.Engine.Storage;

/// <summary>
/// The background thread that carries changes to disk. It wakes on a fixed tick, so a burst of
/// changes made in one frame becomes one write and the game thread never signals or waits for it;
/// after a refused write it backs off to a slower tick and keeps trying quietly.
/// </summary>
internal sealed class PreferencesWriter : IDisposable
{
    /// <summary>How often pending changes are written; bounds both latency and write rate.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    /// <summary>How long to wait after a refused write before trying again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly Func<bool> flush;
    private readonly ManualResetEventSlim stopping = new(false);
    private readonly Thread thread;

    /// <summary>
    /// Starts the thread; <paramref name="flush"/> writes whatever changed and returns false when the
    /// disk refused it. It must not throw.
    /// </summary>
    public PreferencesWriter(Func<bool> flush)
    {
        this.flush = flush;
        thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
        thread.Start();
    }

    /// <summary>Stops the thread and waits for a write in progress to finish; the owner then does the final flush.</summary>
    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    private void Run()
    {
        var wait = Interval;
        while (!stopping.Wait(wait))
        {
            wait = flush() ? Interval : RetryInterval;
        }
    }
}
