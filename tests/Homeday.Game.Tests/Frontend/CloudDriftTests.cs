using Homeday.Game.Frontend;

namespace Homeday.Game.Tests.Frontend;

/// <summary>The menu's clouds drift on one shared beat: all of them step in the same frames, a few times a second, and the sky holds still in between.</summary>
public sealed class CloudDriftTests
{
    [Fact]
    public void The_menu_clouds_step_together_a_few_times_a_second_and_hold_still_between()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        var clouds = new List<CloudDrift>();
        game.World.FindAll(clouds);
        Assert.Equal(3, clouds.Count);
        var start = clouds.Select(c => c.Transform.Position.X).ToArray();
        var last = start.ToArray();

        int steps = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            game.Step();
            int moved = 0;
            for (int i = 0; i < clouds.Count; i++)
            {
                float x = clouds[i].Transform.Position.X;
                moved += x != last[i] ? 1 : 0;
                last[i] = x;
            }

            Assert.True(moved == 0 || moved == clouds.Count, $"frame {frame}: {moved} of {clouds.Count} clouds moved");
            steps += moved > 0 ? 1 : 0;
        }

        // Three seconds at six steps a second, each cloud as far as its speed takes it.
        Assert.InRange(steps, 17, 19);
        for (int i = 0; i < clouds.Count; i++)
        {
            Assert.Equal(clouds[i].speed * 3f, last[i] - start[i], 0.2f);
        }
    }
}
