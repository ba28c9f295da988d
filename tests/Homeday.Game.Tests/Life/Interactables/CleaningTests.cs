/*
 * Drives the cleaning props through a simulated world and checks what comes of it. Tests build
 * props in an InteractablesWorld, make an entry by writing a visitor's position, and make an exit
 * by sending it back to Away. Nothing reacts to a move until Run steps the world, so moves are
 * followed by a run before the asserts. Results are read from the animator's state, the active
 * flags of objects and the log lines the world collects.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Interactables;
using Homeday.Kits.Figures;

namespace Homeday.Game.Tests.Life.Interactables;

public sealed class CleaningTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so every case gets its own world and
    /// log, and line counts start from zero.
    /// </summary>
    private readonly InteractablesWorld w = new();

    [Theory]
    [InlineData(false, "Cleaning")]
    [InlineData(true, "WallClean")]
    public void Every_entry_of_the_mother_starts_the_cleaning_state_again_and_others_start_nothing(bool wall, string state)
    {
        var mother = w.Visitor();
        var body = Figure.Build(w.World, FigureKind.Mother, Outfit.Casual, mother.Transform);
        var animator = body.GetComponent<Animator>()!;
        var ball = w.Visitor("Untagged", "Ball");
        _ = wall
            ? Cleaning.WallStain(w.World, "Stain", Vector3.Zero, 0f, mother)
            : Cleaning.Spot(w.World, "Spot", Vector3.Zero, mother);
        // The stain is approached from 0.75 in front of it, while the floor spot is entered at its
        // own position.
        var inside = wall ? new Vector3(0f, 0f, 0.75f) : Vector3.Zero;
        w.Run(0.2f);

        // The untagged ball goes in first, while the mother is still away, so a state change here
        // could only come from the ball. It stays inside afterwards.
        ball.Transform.Position = inside;
        w.Run(0.3f);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentState);

        mother.Transform.Position = inside;
        w.Run(1f);
        Assert.Equal(state, animator.CurrentState);
        // Read after 1 s inside. The second entry is read after only 0.2 s, so its time can be
        // smaller only if the state began again rather than playing on.
        float firstRun = animator.StateTime;

        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(0.2f);
        mother.Transform.Position = inside;
        w.Run(0.2f);

        Assert.Equal(state, animator.CurrentState);
        Assert.True(animator.StateTime < firstRun, "The second entry did not start the state again.");
    }

    [Fact]
    public void A_spot_without_the_players_animator_says_so_once_and_the_game_goes_on()
    {
        var mother = w.Visitor();
        // The spot gets null in place of the mother, and this visitor has no figure built on it,
        // so there is no animator to play the cleaning state.
        Cleaning.Spot(w.World, "Spot", Vector3.Zero, null);
        w.Run(0.2f);
        // Two full entries and exits. Assert.Single then demands exactly one warning, so the
        // second entry must add none.
        for (int i = 0; i < 2; i++)
        {
            mother.Transform.Position = Vector3.Zero;
            w.Run(0.2f);
            mother.Transform.Position = InteractablesWorld.Away;
            w.Run(0.2f);
        }

        Assert.Single(w.Lines.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Line.Contains("CleanTrigger on \"Spot\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_vacuum_takes_dirt_for_good_and_leaves_everything_else()
    {
        var vacuum = Cleaning.Vacuum(w.World, "Vacuum", InteractablesWorld.Away + new Vector3(5f, 0f, 0f), 0f);
        var dirt = Cleaning.Dirt(w.World, "Dirt", new Vector3(0f, 0f, 2f));
        var crumb = Cleaning.Dirt(w.World, "Crumb", new Vector3(0f, 0f, 4f));
        // Built exactly like the dirt and then stripped of its tag, so the tag is the only thing
        // besides place and name that can spare it.
        crumb.Tag = "Untagged";
        w.Run(0.2f);

        // Pushed along the floor over both heaps and back again.
        for (float z = -1f; z <= 5f; z += 0.05f)
        {
            vacuum.Transform.Position = new Vector3(0f, 0f, z);
            w.Run(InteractablesWorld.Frame);
        }

        // The way back crosses the place of the removed dirt again. The single log line below
        // shows that it is not removed twice.
        for (float z = 5f; z >= -1f; z -= 0.05f)
        {
            vacuum.Transform.Position = new Vector3(0f, 0f, z);
            w.Run(InteractablesWorld.Frame);
        }

        Assert.False(dirt.ActiveSelf);
        Assert.True(crumb.ActiveSelf);
        Assert.Equal(1, w.Count("Dirt removed!!!"));
    }

    [Fact]
    public void Standing_in_a_spot_fades_its_suds_away_and_the_spot_still_sets_her_cleaning_afterwards()
    {
        var mother = w.Visitor();
        var body = Figure.Build(w.World, FigureKind.Mother, Outfit.Casual, mother.Transform);
        var spot = Cleaning.Spot(w.World, "Spot", Vector3.Zero, mother);
        var look = spot.GetComponent<CleanedLook>()!;
        var mess = spot.Child("Mess")!;
        w.Run(0.2f);

        mother.Transform.Position = Vector3.Zero;
        w.Run(1f);
        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(1f);
        // 1 s in the spot must account for 0.3 to 0.5 of the clean, and it is read after a second
        // away, so leaving neither finishes the job nor wipes out the progress.
        Assert.InRange(look.Progress, 0.3f, 0.5f);
        Assert.True(mess.ActiveSelf, "The suds went after a short wipe.");

        mother.Transform.Position = Vector3.Zero;
        // 2 s more makes 3 s in the spot altogether, enough for the suds to go.
        w.Run(2f);
        Assert.False(mess.ActiveSelf, "The suds are still there after the whole clean.");

        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(3.5f);
        mother.Transform.Position = Vector3.Zero;
        w.Run(0.2f);
        Assert.Equal(FigureAnimations.Cleaning, body.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void The_sandbox_vacuum_goes_with_the_mother_and_cleans_up_the_dirt_she_walks_over()
    {
        var mother = w.Visitor();
        // A visitor's sphere normally spans heights 0.6 to 1.2. With its centre at 0.35 and radius
        // 0.3 it spans 0.05 to 0.65, low enough to meet something standing on the floor.
        mother.GetComponent<SphereCollider>()!.Center = new Vector3(0f, 0.35f, 0f);
        var vacuum = Cleaning.Vacuum(w.World, "Vacuum", new Vector3(0f, 0f, 1f), 0f);
        vacuum.Add(new CarryOnTouch());
        var dirt = Cleaning.Dirt(w.World, "Dirt", new Vector3(0.3f, 0f, 6f));
        w.Run(0.2f);

        // She meets the vacuum at z 1 before the dirt at z 6, so it must already be carried along
        // when she gets there.
        for (float z = -2f; z <= 7f; z += 0.05f)
        {
            mother.Transform.Position = new Vector3(0f, 0f, z);
            w.Run(InteractablesWorld.Frame);
        }

        Assert.Same(mother, vacuum.GetComponent<CarryOnTouch>()!.Carrier);
        Assert.Same(mother.Transform, vacuum.Transform.Parent);
        Assert.False(dirt.ActiveSelf);
    }

    [Fact]
    public void The_touch_controls_are_hidden_exactly_while_the_overlay_is_on()
    {
        var controls = w.World.Create("Controls");
        var overlay = w.World.Create("Overlay");
        // Switched off before the component is added, so the controls must still be on after the
        // first frames.
        overlay.SetActive(false);
        overlay.Add(new ObjectOnandOff { controlsCanvas = controls });
        w.Run(0.1f);
        Assert.True(controls.ActiveSelf);

        // No frame is run between the switches and the asserts: the controls have to follow within
        // the SetActive call itself.
        overlay.SetActive(true);
        Assert.False(controls.ActiveSelf);
        overlay.SetActive(false);
        Assert.True(controls.ActiveSelf);
    }

    [Fact]
    public void The_collider_logger_writes_the_name_of_what_it_bumps_into()
    {
        var wall = w.World.Create("Garden wall");
        wall.Add(new BoxCollider { Size = new Vector3(4f, 2f, 0.3f), Center = new Vector3(0f, 1f, 0f) });
        wall.Add(new collider());
        var ball = w.Visitor("Untagged", "Ball");
        ball.GetComponent<SphereCollider>()!.IsTrigger = false;
        w.Run(0.2f);
        // The wall's near face is at z -0.15. A ball of radius 0.3 centred at -0.4 reaches -0.1,
        // so the two overlap by 0.05 and touch.
        ball.Transform.Position = new Vector3(0f, 0f, -0.4f);
        w.Run(0.2f);

        Assert.Equal(1, w.Count("Ball"));
    }
}
