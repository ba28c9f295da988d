/*
 * Applies DisplaySettings to a bare world for combinations of stored choice and renderer kind,
 * then checks the resulting EdgeSmoothing flag.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Services;

public sealed class EdgeSmoothingSettingTests
{
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(null, true, false)]
    [InlineData(-1, false, true)]
    [InlineData(-1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, true)]
    public void Smoothing_left_to_the_renderer_is_off_on_software_GL_and_a_stored_choice_wins(int? stored, bool software, bool expected)
    {
        var prefs = Preferences.InMemory(new Log());
        // Null leaves the key absent, which must act like a stored -1: smoothing is then on only
        // without the software renderer. A stored 0 or 1 gives the same result with either
        // renderer.
        if (stored is int s)
        {
            prefs.SetInt(Keys.EdgeSmoothing, s);
        }

        var world = new World(prefs, new Log());
        world.Rendering.SoftwareRenderer = software;

        DisplaySettings.Apply(world);

        Assert.Equal(expected, world.Rendering.EdgeSmoothing);
    }
}
