namespace Homeday.Desktop.Tests;

/// <summary>A test that needs the virtual display; skipped with the harness's reason where there is none.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    /// <summary>Marks the test, skipping it when <see cref="DesktopHarness.SkipReason"/> says so.</summary>
    public DesktopFactAttribute()
    {
        if (DesktopHarness.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
