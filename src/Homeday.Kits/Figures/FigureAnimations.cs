using Homeday.Engine.Animation;

namespace Homeday.Kits.Figures;

/// <summary>
/// The figures' animation controllers. Every controller has all the states below, so any level can
/// play any of them on anyone; they differ in the state they start in and in how they walk.
/// Parameters and what listens to them:
/// "Forward" (float, 0..1): the walk and run in "Locomotion", and in any other upright state the legs;
/// "Estado" (int 0-5: idle, walk, run, back, step right, step left): the same, when "Forward" is at most 0.1;
/// "Walking", "Waking", "walk" (bools): walk on the spot while set (the children of level 4, the investor);
/// "standUp" (bool): "Sit" gets up through "StandUp"; "Awake" (trigger): "Asleep" wakes through "Waking";
/// "Eating" (trigger): any state goes to "Eating". The task states are reached with <c>Animator.Play</c>.
/// </summary>
public static class FigureAnimations
{
    /// <summary>Float written by the walker: above 0.1 while walking.</summary>
    public const string Forward = "Forward";

    /// <summary>Int movement state of the keyboard character controller.</summary>
    public const string Estado = "Estado";

    /// <summary>Bool: the girl walks along with the mother.</summary>
    public const string Walking = "Walking";

    /// <summary>Bool: the boy walks along with the mother (the level calls his walking "Waking").</summary>
    public const string WakingWalk = "Waking";

    /// <summary>Bool: the investor walks.</summary>
    public const string Walk = "walk";

    /// <summary>Bool: the seated investor gets up.</summary>
    public const string StandUpBool = "standUp";

    /// <summary>Trigger: a sleeping child wakes up.</summary>
    public const string Awake = "Awake";

    /// <summary>Trigger (and state): eating at the table.</summary>
    public const string Eating = "Eating";

    /// <summary>State: standing, walking and running, blended by speed (the default of upright figures).</summary>
    public const string Locomotion = "Locomotion";

    /// <summary>State (loop): stirring at the stove.</summary>
    public const string Cooking = "Cooking";

    /// <summary>State (1.8 s, then Locomotion): picking something up.</summary>
    public const string Pick = "Pick";

    /// <summary>State (1.8 s, then Locomotion): putting something down.</summary>
    public const string Put = "Put";

    /// <summary>State (loop): kneeling and digging.</summary>
    public const string Gardening = "Gardening";

    /// <summary>State (loop): gesturing and talking.</summary>
    public const string Talking = "Talking";

    /// <summary>State (3 s, then Locomotion): mopping the floor.</summary>
    public const string Cleaning = "Cleaning";

    /// <summary>State (3 s, then Locomotion): scrubbing a wall.</summary>
    public const string WallClean = "WallClean";

    /// <summary>State (loop): lying asleep on the back.</summary>
    public const string Asleep = "Asleep";

    /// <summary>State (2.6 s, then SittingUp): waking up and stretching.</summary>
    public const string Waking = "Waking";

    /// <summary>State (loop): sitting up in bed, awake; walking bools or "Forward" stand the figure up.</summary>
    public const string SittingUp = "SittingUp";

    /// <summary>State (loop): sitting on a chair.</summary>
    public const string Sit = "Sit";

    /// <summary>State (1.4 s, then Locomotion): getting up from a chair.</summary>
    public const string StandUp = "StandUp";

    /// <summary>Loops that she leaves by walking away: after this many seconds in them, walking ends them.</summary>
    public const float WalkAwayAfter = 0.6f;

    /// <summary>A controller with every state, starting in the named state (default: standing).</summary>
    public static AnimatorController Person(string name, string startState = Locomotion) => Build(name, startState, FigurePoses.Locomotion);

    /// <summary>Like <see cref="Person"/>, but walking and standing with both hands held in front (carrying a dish or a box).</summary>
    public static AnimatorController Carrying(string name, string startState = Locomotion) => Build(name, startState, FigurePoses.CarryLocomotion);

    /// <summary>Whether the figure is asked to move: "Forward" above 0.1, a moving "Estado", or a walking bool.</summary>
    public static bool IsMoving(Animator a) =>
        a.GetFloat(Forward) > 0.1f || a.GetInteger(Estado) != 0 || a.GetBool(Walking) || a.GetBool(WakingWalk) || a.GetBool(Walk);

    private static AnimatorController Build(string name, string startState, PoseFunction locomotion)
    {
        var c = new AnimatorController(name)
            .Parameter(Forward, AnimatorParameterType.Float)
            .Parameter(Estado, AnimatorParameterType.Int)
            .Parameter(Walking, AnimatorParameterType.Bool)
            .Parameter(WakingWalk, AnimatorParameterType.Bool)
            .Parameter(Walk, AnimatorParameterType.Bool)
            .Parameter(StandUpBool, AnimatorParameterType.Bool)
            .Parameter(Awake, AnimatorParameterType.Trigger)
            .Parameter(Eating, AnimatorParameterType.Trigger);

        // The first state added is the default one.
        var states = new (string Name, PoseFunction Pose, float Length, bool Loop, bool Legs)[]
        {
            (Locomotion, locomotion, 1f, true, false),
            (Cooking, FigurePoses.Cooking, 1.6f, true, true),
            (Pick, FigurePoses.Pick, 1.8f, false, true),
            (Put, FigurePoses.Put, 1.8f, false, true),
            (Gardening, FigurePoses.Gardening, 1.4f, true, false),
            (Talking, FigurePoses.Talking, 2.4f, true, true),
            (Cleaning, FigurePoses.Cleaning, 3f, false, true),
            (WallClean, FigurePoses.WallClean, 3f, false, true),
            (Eating, FigurePoses.Eating, 2.2f, true, true),
            (Asleep, FigurePoses.Asleep, 4f, true, false),
            (Waking, FigurePoses.Waking, 2.6f, false, false),
            (SittingUp, FigurePoses.SittingUp, 4f, true, false),
            (Sit, FigurePoses.Sit, 4f, true, false),
            (StandUp, FigurePoses.StandUp, 1.4f, false, false),
        };

        int start = 0;
        for (int i = 0; i < states.Length; i++)
        {
            if (states[i].Name == startState)
            {
                start = i;
            }
        }

        Add(c, states[start]);
        for (int i = 0; i < states.Length; i++)
        {
            if (i != start)
            {
                Add(c, states[i]);
            }
        }

        c.OnTrigger(Asleep, Waking, Awake)
            .WhenFinished(Waking, SittingUp)
            .Transition(SittingUp, Locomotion, IsMoving)
            .Transition(Sit, StandUp, a => a.GetBool(StandUpBool))
            .WhenFinished(StandUp, Locomotion)
            .OnTrigger(null, Eating, Eating)
            .WhenFinished(Pick, Locomotion)
            .WhenFinished(Put, Locomotion)
            .WhenFinished(Cleaning, Locomotion)
            .WhenFinished(WallClean, Locomotion);
        WalkAway(c, Cooking, 1.6f);
        WalkAway(c, Talking, 2.4f);
        WalkAway(c, Eating, 2.2f);
        WalkAway(c, Gardening, 1.4f);
        return c;
    }

    private static void Add(AnimatorController c, (string Name, PoseFunction Pose, float Length, bool Loop, bool Legs) s)
    {
        var pose = s.Pose;
        bool legs = s.Legs;
        c.State(s.Name, (obj, t) => obj.GetComponent<FigureRig>()?.Sample(pose, t, legs), s.Length, s.Loop);
    }

    private static void WalkAway(AnimatorController c, string from, float length)
    {
        c.Transitions.Add(new AnimatorTransition(from, Locomotion, a => a.GetFloat(Forward) > 0.1f || a.GetInteger(Estado) != 0, null)
        {
            ExitTime = WalkAwayAfter / length,
        });
    }
}
