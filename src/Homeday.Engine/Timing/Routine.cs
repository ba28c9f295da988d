using Homeday.Engine.Core;

namespace Homeday.Engine.Timing;

/// <summary>Handle of a running timed routine; stop it through its owner or the world.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body, bool lasting)
    {
        Owner = owner;
        Body = body;
        Lasting = lasting;
    }

    /// <summary>The component that started the routine; the routine dies with it.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator<Wait> Body { get; }

    // Sleeps through its object's deactivation instead of ending with it.
    internal bool Lasting { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }
}
