namespace Homeday.Desktop.Tests;

/// <summary>A table of cases that needs the virtual display; skipped with the harness's reason where there is none.</summary>
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    /// <summary>Marks the test, skipping it when <see cref="DesktopHarness.SkipReason"/> says so.</summary>
    public DesktopTheoryAttribute()
    {
        if (DesktopHarness.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
