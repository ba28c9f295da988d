using Homeday.Desktop;

namespace Homeday.Desktop.Tests;

/// <summary>
/// The display check's own connection stays open until the window has one (a server left with no
/// client resets itself before it answers the next), and none is left open when the check fails.
/// </summary>
public sealed class DisplayCheckTests
{
    [DesktopFact]
    public void The_check_holds_its_connection_until_released_and_keeps_none_from_a_display_that_is_no_use()
    {
        using var display = VirtualDisplay.Start();
        using var noGlx = VirtualDisplay.Start("-extension", "GLX");
        try
        {
            Assert.Null(DisplayCheck.Problem(display.Name));
            Assert.True(DisplayCheck.Holding);
            DisplayCheck.Release();
            Assert.False(DisplayCheck.Holding);

            Assert.Contains("has no GLX", DisplayCheck.Problem(noGlx.Name), StringComparison.Ordinal);
            Assert.False(DisplayCheck.Holding);
        }
        finally
        {
            DisplayCheck.Release();
        }
    }
}
