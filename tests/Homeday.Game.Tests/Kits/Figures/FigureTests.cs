/*
 * Plays animated figures frame by frame and checks their poses, state changes, outfits, carrying
 * and memory use. Figure.Build puts an Animator and a FigureRig on the root object; tests steer
 * the animator by state name or parameter, step the world, and read the pose from the rig. The
 * rig's Shown is the blended pose and Target the one it is heading for. Steering takes effect as
 * frames run, so nearly every check follows a call to Run or Track. Figures built within one test
 * share its world and advance together.
 */
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Kits.Figures;

namespace Homeday.Game.Tests.Kits.Figures;

public sealed class FigureTests
{
    /// <summary>
    /// The step length behind Run and Track. The limits on change per frame below are measured at
    /// this step, so a longer one would make the same motion look like a jump.
    /// </summary>
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit creates a new instance for each test case, so a frozen time scale or leftover figures
    /// do not reach the next one.
    /// </summary>
    private readonly World world = new();

    [Theory]
    [InlineData(FigureAnimations.Cooking)]
    [InlineData(FigureAnimations.Pick)]
    [InlineData(FigureAnimations.Put)]
    [InlineData(FigureAnimations.Gardening)]
    [InlineData(FigureAnimations.Talking)]
    [InlineData(FigureAnimations.Cleaning)]
    [InlineData(FigureAnimations.WallClean)]
    [InlineData(FigureAnimations.Eating)]
    [InlineData(FigureAnimations.Asleep)]
    [InlineData(FigureAnimations.Waking)]
    [InlineData(FigureAnimations.Sit)]
    [InlineData(FigureAnimations.StandUp)]
    public void Every_task_state_takes_the_figure_out_of_its_standing_pose_without_a_jump(string state)
    {
        var (_, animator, rig) = Mother();
        // Lets the figure settle, so that the pose saved next is plain standing.
        Run(1f);
        var before = rig.Shown;

        animator.Play(state);
        // The comparison starts from the pose before the first new frame, which is where a missing
        // blend would show.
        float biggestStep = Track(rig, 0.5f, out var after);

        // A distance above 15 shows that the state has a pose of its own, the limit of 16 per
        // frame rules out a snap, and a finished fade means the pose compared is not halfway
        // there.
        Assert.True(FigurePose.Distance(before, after) > 15f, $"{state} looks like standing ({FigurePose.Distance(before, after):0.0}).");
        Assert.True(biggestStep < 16f, $"{state} jumped {biggestStep:0.0} in one frame.");
        Assert.True(rig.Fade >= 1f, "The blend into the state has not finished after 0.5 s.");
    }

    [Fact]
    public void Leaving_a_pose_blends_back_and_then_shows_the_new_state_exactly()
    {
        var (_, animator, rig) = Mother();
        animator.Play(FigureAnimations.Gardening);
        Run(1f);
        var kneeling = rig.Shown;

        animator.Play(FigureAnimations.Locomotion);
        float biggestStep = Track(rig, 0.6f, out var standing);

        // Makes sure the figure was really down. Otherwise the smooth rise checked below would
        // pass with nothing to rise from.
        Assert.True(kneeling.BodyDrop > 0.3f, "Gardening does not kneel.");
        Assert.True(biggestStep < 16f, $"Standing up jumped {biggestStep:0.0} in one frame.");
        // Being close to Target as well as upright shows that no remainder of the kneeling pose is
        // left once the blend ends.
        Assert.True(standing.BodyDrop < 0.02f && FigurePose.Distance(standing, rig.Target) < 0.01f, "After the blend the figure does not stand as the state says.");
    }

    /// <summary>
    /// These parameters differ in type, float, integer or bool, and Set picks the matching setter.
    /// Each one has to start the legs moving without help from the others.
    /// </summary>
    [Theory]
    [InlineData(FigureAnimations.Forward, 0.5f)]
    [InlineData(FigureAnimations.Forward, 1f)]
    [InlineData(FigureAnimations.Estado, 1f)]
    [InlineData(FigureAnimations.Estado, 2f)]
    [InlineData(FigureAnimations.Estado, 3f)]
    [InlineData(FigureAnimations.Estado, 4f)]
    [InlineData(FigureAnimations.Estado, 5f)]
    [InlineData(FigureAnimations.Walking, 1f)]
    [InlineData(FigureAnimations.WakingWalk, 1f)]
    [InlineData(FigureAnimations.Walk, 1f)]
    public void Each_walking_parameter_moves_the_legs_and_they_come_to_rest_when_it_drops(string parameter, float value)
    {
        var (_, animator, rig) = Mother();
        Set(animator, parameter, value);
        float legs = 0f;
        // Keeps the widest gap over 90 frames, or 1.5 s, because the legs pass each other in a
        // stride and a single sample could read near zero. Legs at 20 and -20 degrees count as 40.
        // The sideways gap is included for gaits that step outwards.
        for (int i = 0; i < 90; i++)
        {
            Run(Frame);
            var p = rig.Shown;
            legs = MathF.Max(legs, MathF.Max(MathF.Abs(p.LegLForward - p.LegRForward), MathF.Abs(p.LegLOut - p.LegROut)));
        }

        Set(animator, parameter, 0f);
        Run(1.5f);

        Assert.True(legs > 12f, $"{parameter} = {value} swings the legs only {legs:0.0} degrees apart.");
        Assert.True(MathF.Abs(rig.Shown.LegLForward - rig.Shown.LegRForward) < 1f, "The legs do not come to rest.");
    }

    [Fact]
    public void Forward_at_exactly_one_tenth_stands_still()
    {
        var (_, animator, rig) = Mother();
        // The walking threshold is exclusive: 0.1 itself still means standing, with a speed of
        // exactly 0.
        animator.SetFloat(FigureAnimations.Forward, 0.1f);
        Run(1f);

        Assert.Equal(0f, rig.Speed);
    }

    [Fact]
    public void Running_swings_harder_than_walking()
    {
        // Builds a new figure for each speed, so the second measurement carries over nothing from
        // the first. One second is run unmeasured to get past the start of the walk, then the
        // deepest knee bend of the next 60 frames is returned.
        float Swing(float forward)
        {
            var (_, animator, rig) = Mother();
            animator.SetFloat(FigureAnimations.Forward, forward);
            Run(1f);
            float most = 0f;
            for (int i = 0; i < 60; i++)
            {
                Run(Frame);
                most = MathF.Max(most, rig.Shown.KneeL);
            }

            return most;
        }

        Assert.True(Swing(1f) > Swing(0.5f) + 15f);
    }

    [Fact]
    public void The_children_wake_on_Awake_sit_up_and_stand_when_they_walk_along()
    {
        var boy = Figure.Build(world, FigureKind.Boy, Outfit.Pyjamas, null, FigureAnimations.Asleep);
        var animator = boy.GetComponent<Animator>()!;
        Run(1f);
        Assert.True(boy.GetComponent<FigureRig>()!.Shown.Eyes < 0.1f, "Asleep with open eyes.");

        animator.SetTrigger(FigureAnimations.Awake);
        // Two frames are enough for the animator to take the trigger. After that Waking leads to
        // SittingUp by itself, while going on to Locomotion takes the walking parameter.
        Run(Frame * 2);
        Assert.Equal(FigureAnimations.Waking, animator.CurrentState);
        Run(3f);
        Assert.Equal(FigureAnimations.SittingUp, animator.CurrentState);

        animator.SetBool(FigureAnimations.WakingWalk, true);
        Run(Frame * 2);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentState);
    }

    [Fact]
    public void The_investor_stands_up_on_standUp_and_walks_on_walk()
    {
        var investor = Figure.Build(world, FigureKind.Investor, Outfit.Suit, null, FigureAnimations.Sit);
        var animator = investor.GetComponent<Animator>()!;
        Run(0.5f);
        Assert.True(investor.GetComponent<FigureRig>()!.Shown.BodyDrop > 0.4f, "The investor does not sit.");

        // StandUpBool is the parameter and StandUp the state it leads to. The state ends by itself
        // within the 2 s run below and leaves the figure in Locomotion.
        animator.SetBool(FigureAnimations.StandUpBool, true);
        Run(Frame * 2);
        Assert.Equal(FigureAnimations.StandUp, animator.CurrentState);
        Run(2f);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentState);
        Assert.True(investor.GetComponent<FigureRig>()!.Shown.BodyDrop < 0.05f, "The investor is still low after standing up.");
    }

    [Fact]
    public void One_off_motions_return_to_standing_and_a_replay_starts_them_again()
    {
        var (_, animator, _) = Mother();
        animator.Play(FigureAnimations.Cleaning);
        Run(2f);
        // The replay comes 2 s in. At 4 s the motion is still going, and 3.2 s after the replay it
        // is over, so one pass lasts less than 3.2 s. Without a restart the first pass would have
        // ended before the check at 4 s.
        animator.Play(FigureAnimations.Cleaning);
        Run(2f);
        Assert.Equal(FigureAnimations.Cleaning, animator.CurrentState);
        Run(1.2f);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentState);
    }

    [Fact]
    public void Walking_away_ends_a_loop_such_as_cooking_but_not_at_once()
    {
        var (_, animator, _) = Mother();
        // The figure is already walking when the loop starts. Cooking must hold for 0.3 s and be
        // gone by 0.8 s, so a short overlap between walking and a new task does not cancel the
        // task at once.
        animator.SetFloat(FigureAnimations.Forward, 0.6f);
        animator.Play(FigureAnimations.Cooking);
        Run(0.3f);
        Assert.Equal(FigureAnimations.Cooking, animator.CurrentState);
        Run(0.5f);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentState);
    }

    [Fact]
    public void The_Eating_trigger_leads_from_any_state_to_eating()
    {
        var (_, animator, _) = Mother();
        animator.Play(FigureAnimations.Talking);
        // Set with no frame after Play, so the trigger has to work however recently another state
        // began.
        animator.SetTrigger(FigureAnimations.Eating);
        Run(Frame * 2);
        Assert.Equal(FigureAnimations.Eating, animator.CurrentState);
    }

    [Fact]
    public void Giving_the_outfit_mesh_another_outfit_texture_redresses_the_whole_figure()
    {
        var boy = Figure.Build(world, FigureKind.Boy, Outfit.Pyjamas);
        Run(Frame);
        var torso = Figure.OutfitMesh(boy)!.GetComponent<MeshRenderer>()!;
        var tie = boy.Child("Tie")!;
        var shin = boy.Child("ShinL")!.GetComponent<MeshRenderer>()!;
        Assert.False(tie.ActiveSelf);
        // Keeps the material itself, because the later check compares references to prove that the
        // shin was given another one.
        var pyjamaLegs = shin.Material;

        // Just the torso's texture is changed. The next frame has to notice it and bring the tie,
        // the shins and the recorded outfit into line.
        torso.Material.MainTexture = FigureOutfits.Texture(FigureKind.Boy, Outfit.SchoolUniform);
        Run(Frame);

        Assert.True(tie.ActiveSelf, "The school uniform has no tie.");
        Assert.NotSame(pyjamaLegs, shin.Material);
        Assert.Equal(FigureOutfits.Look(FigureKind.Boy, Outfit.SchoolUniform), boy.GetComponent<FigureOutfit>()!.Worn);
    }

    [Fact]
    public void Only_the_office_dress_shows_the_mothers_badge()
    {
        // No frame is run, so Build itself must set the badge. The mother has one in either
        // outfit, switched on or off, while the girl has none and gives null.
        Assert.False(Figure.Badge(Figure.Build(world, FigureKind.Mother, Outfit.Casual))!.ActiveSelf);
        Assert.True(Figure.Badge(Figure.Build(world, FigureKind.Mother, Outfit.OfficeDress))!.ActiveSelf);
        Assert.Null(Figure.Badge(Figure.Build(world, FigureKind.Girl)));
    }

    [Fact]
    public void A_figure_built_in_a_frozen_scene_shows_its_start_state_at_once()
    {
        // Frozen before the build, so a blend on game time would never progress. The start state
        // must therefore appear in full, lying at a pitch of -90 with the eyes shut.
        world.Time.TimeScale = 0f;
        var girl = Figure.Build(world, FigureKind.Girl, Outfit.Pyjamas, null, FigureAnimations.Asleep);
        Run(Frame * 3);

        var rig = girl.GetComponent<FigureRig>()!;
        Assert.Equal(-90f, rig.Shown.BodyPitch, 1);
        Assert.True(rig.Shown.Eyes < 0.1f);
    }

    [Theory]
    [InlineData(FigureKind.Mother)]
    [InlineData(FigureKind.Girl)]
    [InlineData(FigureKind.Investor)]
    public void What_a_carrying_figure_holds_sits_between_its_hands(FigureKind kind)
    {
        var figure = Figure.Build(world, kind, FigureOutfits.Default(kind));
        // Swaps the controller after the build; the following second gives the arms time to reach
        // the carrying pose.
        figure.GetComponent<Animator>()!.Controller = FigureAnimations.Carrying("carrying");
        Run(1f);

        var rig = figure.GetComponent<FigureRig>()!;
        // The midpoint is the average of the two hand positions: hands at x = -0.1 and 0.3 give
        // 0.1. The hold point may be up to 0.06 away from it.
        var between = (rig.HandL!.Position + rig.HandR!.Position) / 2f;
        float gap = System.Numerics.Vector3.Distance(between, rig.HoldPoint!.Position);
        Assert.True(gap < 0.06f, $"The hold point is {gap:0.00} from between the hands.");
    }

    [Fact]
    public void A_frozen_world_holds_the_pose()
    {
        var (_, animator, rig) = Mother();
        animator.SetFloat(FigureAnimations.Forward, 0.6f);
        Run(1f);
        var moving = rig.Shown;
        world.Time.TimeScale = 0f;
        // Thirty frames still run, each with no game time, so any drift would come from code that
        // ignores the time scale.
        Run(0.5f);

        Assert.True(FigurePose.Distance(moving, rig.Shown) < 0.001f);
    }

    [Fact]
    public void Figures_walking_working_and_blinking_allocate_nothing_per_frame()
    {
        var (_, walker, _) = Mother();
        walker.SetFloat(FigureAnimations.Forward, 0.7f);
        var (_, cook, _) = Mother();
        cook.Play(FigureAnimations.Talking);
        var girl = Figure.Build(world, FigureKind.Girl, Outfit.SchoolUniform).GetComponent<Animator>()!;
        girl.SetBool(FigureAnimations.Walking, true);
        // Warm-up before measuring: the walks, the talking and the switch to cooking all happen
        // first, which keeps first-use allocations out of the count.
        Run(2f);
        cook.Play(FigureAnimations.Cooking);
        Run(1f);

        // This counter grows with each allocation on the calling thread and does not fall after a
        // collection, so a difference of 0 over the 180 frames means nothing was allocated here,
        // not even briefly.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Chooses the setter by parameter name. Names without a case are treated as bools, where any
    /// value but 0 is true, so a further float or integer parameter needs its own case.
    /// </summary>
    private static void Set(Animator a, string parameter, float value)
    {
        switch (parameter)
        {
            case FigureAnimations.Forward:
                a.SetFloat(parameter, value);
                break;
            case FigureAnimations.Estado:
                a.SetInteger(parameter, (int)value);
                break;
            default:
                a.SetBool(parameter, value != 0f);
                break;
        }
    }

    /// <summary>
    /// Each call adds another mother to the shared world; earlier ones stay and keep being stepped.
    /// </summary>
    private (SceneObject Root, Animator Animator, FigureRig Rig) Mother()
    {
        var root = Figure.Build(world, FigureKind.Mother, Outfit.Casual);
        return (root, root.GetComponent<Animator>()!, root.GetComponent<FigureRig>()!);
    }

    /// <summary>
    /// Steps the world and returns the largest change between neighbouring frames, with the final
    /// pose in last. The pose before the first step counts as a neighbour. With zero seconds no
    /// frame runs, the result is 0 and last is the current pose.
    /// </summary>
    private float Track(FigureRig rig, float seconds, out FigurePose last)
    {
        float biggest = 0f;
        last = rig.Shown;
        for (float t = 0f; t < seconds; t += Frame)
        {
            Run(Frame);
            biggest = MathF.Max(biggest, FigurePose.Distance(last, rig.Shown));
            last = rig.Shown;
        }

        return biggest;
    }

    private void Run(float seconds)
    {
        // Rounds to the nearest frame so that float error does not add or lose one: 0.3 s gives
        // 18. At least one frame runs, even for 0 s.
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }
}
