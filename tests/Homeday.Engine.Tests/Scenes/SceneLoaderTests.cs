/*
 * Drives scene loading through a small world and checks what is removed, kept, built and logged.
 * The constructor registers three scenes and loads Menu, so each test starts ten steps into a
 * running scene. Load only files a request that the next Step carries out, while LoadNow acts
 * within the call. Probes and one builder write to the shared journal, which gives the order of
 * events.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Scenes;

public class SceneLoaderTests
{
    private readonly List<string> journal = new();
    private readonly TestWorld t = new();

    public SceneLoaderTests()
    {
        t.World.Scenes.Catalogue.Register("Menu", w =>
        {
            w.Create("menu").Add(new Probe(journal, "menu"));
            var keeper = w.Create("keeper");
            // Only the parent is marked; the first test expects its child to survive along with
            // it.
            keeper.SurvivesLoads = true;
            keeper.CreateChild("keeper child");
        });
        t.World.Scenes.Catalogue.Register("Level", w =>
        {
            journal.Add("build Level");
            w.Create("level").Add(new Probe(journal, "level"));
        });
        t.World.Scenes.Catalogue.Register("Shop", w => w.Create("shop"));
        t.World.Scenes.LoadNow("Menu");
        t.Step(10);
    }

    [Fact]
    public void Loading_replaces_every_object_not_kept_builds_the_new_scene_then_creates_it_and_restarts_its_clock()
    {
        // The ten steps of the constructor add up to 0.2 seconds.
        Assert.Equal(0.2f, t.World.Time.TimeSinceSceneLoad, 4);
        journal.Clear();
        t.World.Scenes.Load("Level");
        // The request alone removes nothing; the old scene stays until the step.
        Assert.NotNull(t.World.Find("menu"));
        t.Step();

        Assert.Equal("Level", t.World.Scenes.ActiveScene);
        Assert.Null(t.World.Find("menu"));
        Assert.NotNull(t.World.Find("keeper"));
        Assert.NotNull(t.World.Find("keeper child"));
        Assert.NotNull(t.World.Find("level"));
        // The old scene still gets its full frame before it is torn down, and its objects are
        // destroyed before the new builder runs. Created and activated follow once building is
        // over. Physics entries are dropped, so the list does not pin their number or place.
        Assert.Equal(
            new[] { "menu:frame", "menu:after", "menu:deactivated", "menu:destroyed", "build Level", "level:created", "level:activated" },
            journal.Where(j => !j.EndsWith(":physics", StringComparison.Ordinal)));
        Assert.Equal(0f, t.World.Time.TimeSinceSceneLoad);
        // The scene clock restarts at zero, but the world clock keeps counting the frame in which
        // the load happened.
        Assert.Equal(0.2f + TestWorld.Frame, t.World.Time.TimeSinceStart, 4);
        t.Step();
        Assert.Equal(TestWorld.Frame, t.World.Time.TimeSinceSceneLoad, 4);
    }

    [Fact]
    public void A_scenes_services_last_until_the_next_scene_loads_and_that_scene_builds_without_them()
    {
        var run = new object();
        t.World.Services.Add(run);
        Assert.Same(run, t.World.Services.Get<object>());

        // Starts as true so that a builder that never ran would fail the check below.
        bool seenWhileBuilding = true;
        t.World.Scenes.Catalogue.Register("Next", w => seenWhileBuilding = w.Services.Has<object>());
        t.World.Scenes.Load("Shop");
        t.Step();
        Assert.Null(t.World.Services.Get<object>());

        t.World.Services.Add(run);
        t.World.Scenes.LoadNow("Next");
        Assert.False(seenWhileBuilding);
        Assert.Equal(0, t.World.Services.Count);
    }

    [Fact]
    public void An_unknown_scene_is_logged_as_an_error_and_changes_nothing()
    {
        Assert.False(t.World.Scenes.Load("Nowhere"));
        t.Step();
        Assert.Equal("Menu", t.World.Scenes.ActiveScene);
        Assert.NotNull(t.World.Find("menu"));
        Assert.Equal(1, t.Lines.Lines.Count(l => l.Level == LogLevel.Error && l.Line.Contains("'Nowhere'")));
    }

    [Fact]
    public void A_second_request_in_one_frame_is_logged_and_the_first_wins()
    {
        Assert.True(t.World.Scenes.Load("Level"));
        Assert.False(t.World.Scenes.Load("Shop"));
        t.Step();
        Assert.Equal("Level", t.World.Scenes.ActiveScene);
        Assert.Null(t.World.Find("shop"));
        Assert.True(t.Lines.Contains("'Shop'"));

        // The next frame takes requests again.
        t.World.Scenes.Load("Shop");
        t.Step();
        Assert.Equal("Shop", t.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_kept_object_is_kept_through_any_number_of_loads()
    {
        var keeper = t.World.Find("keeper");
        t.World.Scenes.Load("Level");
        t.Step();
        t.World.Scenes.Load("Menu");
        t.Step();
        // Loading Menu again runs its builder again, which creates another object named keeper.
        // The lookup must still give the first one.
        Assert.Same(keeper, t.World.Find("keeper"));
        Assert.False(keeper!.IsRemoved);
        // The constructor's Menu load counts too: Menu, Level, Menu.
        Assert.Equal(3, t.World.Scenes.LoadCount);
    }

    [Fact]
    public void A_builder_that_fails_is_logged_and_keeps_what_it_built()
    {
        t.World.Scenes.Catalogue.Register("Broken", w =>
        {
            // Created before the throw, so it shows that a failed build is not rolled back and the
            // scene still becomes active.
            w.Create("half");
            throw new InvalidOperationException("missing prop");
        });
        t.World.Scenes.Load("Broken");
        t.Step();
        Assert.Equal("Broken", t.World.Scenes.ActiveScene);
        Assert.NotNull(t.World.Find("half"));
        Assert.True(t.Lines.Contains("missing prop"));
    }
}
