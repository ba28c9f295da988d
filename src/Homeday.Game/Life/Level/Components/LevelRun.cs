using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// The level being played in one level scene: which level, its countdown and how it stands. The
/// level scene's builder creates it as a scene service; the manager, the level UI, the task flow
/// and the task points read and change it, and it is the one place that says when the clock runs,
/// when the player has control and when the level holds still. The countdown runs only while the
/// level is being played: it stops at the win, under a loss and behind every panel. Its countdown,
/// stars and revives follow the level's <see cref="LevelRules"/>.
/// </summary>
public sealed class LevelRun
{
    private LevelRun(LevelRules rules)
    {
        Rules = rules;
        SecondsLeft = rules.Countdown;
    }

    /// <summary>The level played (0 to 23).</summary>
    public int Level => Rules.Level;

    /// <summary>The level's clock, star and revive rules (normal or challenge).</summary>
    public LevelRules Rules { get; }

    /// <summary>Revives paid so far in this run.</summary>
    public int RevivesUsed { get; private set; }

    /// <summary>Whether a lost run may still be revived under its rules.</summary>
    public bool MayRevive => Rules.MayRevive(RevivesUsed);

    /// <summary>Remaining seconds of the countdown.</summary>
    public int SecondsLeft { get; set; }

    /// <summary>Where the level stands.</summary>
    public LevelPhase Phase { get; private set; } = LevelPhase.Intro;

    /// <summary>Seconds the clock has counted down in this run, over every revive: the time a win took.</summary>
    public int SecondsPlayed { get; private set; }

    /// <summary>Seconds left when the level was won (0 until then).</summary>
    public int SecondsAtWin { get; private set; }

    /// <summary>Set while a task holds her in place (the cooking wait): she takes no input, the clock still runs.</summary>
    public bool ControlsHeld { get; set; }

    /// <summary>Whether the countdown counts: only while the level is being played.</summary>
    public bool ClockRuns => Phase == LevelPhase.Playing;

    /// <summary>Whether walking, driving and turning the view reach the level.</summary>
    public bool PlayerHasControl => Phase == LevelPhase.Playing && !ControlsHeld;

    /// <summary>Whether the level holds still (time scale 0): behind the intro, the pause panel, a loss and the revive panel.</summary>
    public bool Frozen => Phase is LevelPhase.Intro or LevelPhase.Paused or LevelPhase.Lost or LevelPhase.Revived;

    /// <summary>Whether the level has been won or lost and not revived since.</summary>
    public bool IsDecided => Phase is LevelPhase.Won or LevelPhase.Lost;

    /// <summary>Stars the win earned: from the seconds left at the win, by the level's rules (0 until won).</summary>
    public int Stars => Phase == LevelPhase.Won ? Rules.StarsFor(SecondsAtWin) : 0;

    /// <summary>The run of a world's level scene; made from the stored level when its builder made none (bare fixtures).</summary>
    public static LevelRun Of(World world) => world.Services.Get<LevelRun>() ?? world.Services.Add(Open(world.Prefs, world.Log));

    /// <summary>
    /// Reads the stored level, the challenge switch and so the countdown. A stored level without a
    /// layout is played as the nearest one and stored back, so the level UI, the story and the step
    /// arrows all agree on it.
    /// </summary>
    public static LevelRun Open(Preferences prefs, Log log)
    {
        int level = LevelProgress.Playable(prefs, out int stored);
        if (level != stored)
        {
            log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.UnknownLevelLine, stored, level));
        }

        return new LevelRun(new LevelRules(level, ChallengeSetting.On(prefs)));
    }

    /// <summary>The intro's OK: play starts.</summary>
    public void Start() => Move(LevelPhase.Intro, LevelPhase.Playing);

    /// <summary>The pause panel opens over a level being played; false when there is nothing to pause.</summary>
    public bool Pause() => Move(LevelPhase.Playing, LevelPhase.Paused);

    /// <summary>The pause panel closes.</summary>
    public bool Resume() => Move(LevelPhase.Paused, LevelPhase.Playing);

    /// <summary>One second of the countdown, only while the clock runs.</summary>
    public void Tick()
    {
        if (ClockRuns)
        {
            SecondsLeft--;
            SecondsPlayed++;
        }
    }

    /// <summary>The level is won, once: false when it was already decided.</summary>
    public bool Win()
    {
        if (IsDecided)
        {
            return false;
        }

        Phase = LevelPhase.Won;
        SecondsAtWin = Math.Max(SecondsLeft, 0);
        return true;
    }

    /// <summary>The level is lost, once: false when it was already decided.</summary>
    public bool Lose()
    {
        if (IsDecided)
        {
            return false;
        }

        Phase = LevelPhase.Lost;
        return true;
    }

    /// <summary>
    /// A paid revive of a lost level: the seconds go back on the clock, which waits for the revive
    /// panel's OK. A run whose rules allow no more revives stays lost.
    /// </summary>
    public bool Revive(int seconds)
    {
        if (!MayRevive || !Move(LevelPhase.Lost, LevelPhase.Revived))
        {
            return false;
        }

        SecondsLeft = Math.Max(SecondsLeft, 0) + seconds;
        RevivesUsed++;
        return true;
    }

    /// <summary>The revive panel's OK: play goes on.</summary>
    public bool ReviveOk() => Move(LevelPhase.Revived, LevelPhase.Playing);

    private bool Move(LevelPhase from, LevelPhase to)
    {
        if (Phase != from)
        {
            return false;
        }

        Phase = to;
        return true;
    }
}
