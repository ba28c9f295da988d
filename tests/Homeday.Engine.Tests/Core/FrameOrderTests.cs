using Homeday.Engine.Core;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Probe : Component
    {
        public List<string> Seen { get; } = new();

        protected override void OnCreated() => Seen.Add("created");

        protected override void OnActivated() => Seen.Add("activated");

        protected override void OnFirstFrame()
        {
            Seen.Add("first");
            StartRoutine(Body());
            CallLater(() => Seen.Add("call"), 0.05f);
        }

        protected override void OnFrame() => Seen.Add("frame");

        protected override void OnAfterFrame() => Seen.Add("after");

        private IEnumerator<Wait> Body()
        {
            Seen.Add("routine-start");
            yield return Wait.ForSeconds(0.05f);
            Seen.Add("routine-resumed");
        }
    }

    [Fact]
    public void Hooks_run_in_the_promised_order_and_waits_follow_scaled_time()
    {
        var world = new World();
        Probe? probe = null;
        world.Scenes.Catalogue.Register("S", w => probe = w.Create("p").Add(new Probe()));
        world.Scenes.LoadNow("S");
        Assert.Equal(new[] { "created", "activated" }, probe!.Seen);
        world.Step(0.02f);
        Assert.Equal(new[] { "created", "activated", "first", "routine-start", "frame", "after" }, probe.Seen);
        world.Time.TimeScale = 0f;
        for (int i = 0; i < 10; i++)
        {
            world.Step(0.02f);
        }

        Assert.DoesNotContain("routine-resumed", probe.Seen);
        world.Time.TimeScale = 1f;
        world.Step(0.02f);
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Contains("routine-resumed", probe.Seen);
        Assert.True(probe.Seen.IndexOf("routine-resumed") < probe.Seen.IndexOf("call"));
    }
}
