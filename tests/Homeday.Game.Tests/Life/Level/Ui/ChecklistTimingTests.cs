/*
 * Runs the level UI's routines in a small level scene and measures, frame by frame, when marks
 * appear, when the panel closes and when the task flow moves on. The theory takes its schedule
 * from a table and uses three switch helpers to turn the short names there into a routine, a panel
 * and mark objects. The facts cover what one run can't show: a list opened twice, a pause in the
 * middle, two routines at once and a log line. The routines run on the flow object, so time only
 * passes for them while the game is stepped.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Life.Level.Ui;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class ChecklistTimingTests
{
    // What a started routine shows and when: the panel, each mark as it is switched on (in order),
    // and the moment it advances the task flow, in seconds after the start (-1: never).
    public static TheoryData<string, int, string, float[], float> Cases => new()
    {
        { "room", 0, "check1 check2 check3 check4", new[] { 1f, 1.5f, 2f, 2.5f }, 3f },
        { "room", 7, string.Empty, Array.Empty<float>(), 1f },
        { "room", 2, "check3", new[] { 1f }, 1.5f },
        { "hotel", 1, "check6", new[] { 1f }, 1.5f },
        { "kitchen", 3, "kitchen2", new[] { 1f }, 1.5f },
        { "store", 5, "store3", new[] { 1f }, 1.5f },
        { "market", 1, "market0 market1", new[] { 1f, 1f }, 1.5f },
        { "market", 2, "market2 market3 market4", new[] { 1f, 1f, 1f }, 1.5f },
        { "market", 3, string.Empty, Array.Empty<float>(), 1.5f },
        { "office", 1, "office0 office1 office2 office3 office4 office5", new[] { 1f, 1.5f, 2f, 2.5f, 3f, 3.5f }, 5f },
        { "office", 2, string.Empty, Array.Empty<float>(), 2f },
        { "dialogue", 0, "playerDialogue guestDialogue", new[] { 2f, 4f }, 5.5f },
        { "pictures", 0, "picture0", new[] { 1f }, 2.5f },
        { "pictures", 1, string.Empty, Array.Empty<float>(), 2f },
        { "cat", 1, string.Empty, Array.Empty<float>(), 1f },
        { "cat", 2, string.Empty, Array.Empty<float>(), 0.5f },
        { "fade", 0, string.Empty, Array.Empty<float>(), -1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_started_routine_ticks_its_marks_and_advances_the_flow_on_time(string routine, int T, string marks, float[] at, float advanceAt)
    {
        // The number passed to a routine picks what it shows; the flow's own active task is
        // separate and is read below as the starting point.
        var w = LevelUiWorld.Playing(level: 13);
        var ui = w.Ui;
        // Splitting empty text would give one empty name, and Mark would fail on its last
        // character, so a case without marks gets an empty array.
        var watched = marks.Length == 0 ? Array.Empty<SceneObject>() : marks.Split(' ').Select(m => Mark(ui, m)).ToArray();
        var panel = Panel(ui, routine);
        var seen = new float?[watched.Length];
        float? advanced = null, panelOff = null;
        int task = w.Flow.activeTaskNumber;

        w.Flow.StartRoutine(Start(ui, routine, T));
        Assert.True(panel == null || panel.ActiveSelf, "the panel shows at once");
        // Seven seconds at 60 frames a second, longer than the latest expected advance of 5.5 s,
        // so a second, unwanted advance has time to show up.
        for (int frame = 1; frame <= 7 * 60; frame++)
        {
            w.Game.Step();
            float now = frame / 60f;
            for (int i = 0; i < watched.Length; i++)
            {
                // Keeps the first frame in which the mark is on; once a time is stored, later
                // frames don't overwrite it.
                seen[i] ??= watched[i].ActiveSelf ? now : null;
            }

            advanced ??= w.Flow.activeTaskNumber != task ? now : null;
            panelOff ??= panel != null && !panel.ActiveSelf ? now : null;
        }

        for (int i = 0; i < watched.Length; i++)
        {
            Assert.True(seen[i].HasValue, watched[i].Name + " was never switched on");
            // Allows one frame early or two late. For 1.5 s the window is 1.48 to 1.54, which
            // admits frames 89 to 92.
            Assert.InRange(seen[i]!.Value, at[i] - 0.02f, at[i] + 0.04f);
            Assert.True(watched[i].ActiveSelf == (routine != "dialogue"), "marks stay on; bubbles close as the dialogue ends");
        }

        // The fade has no task to finish: the flow must stay put for the whole run, while its
        // panel goes off after about one second.
        if (advanceAt < 0)
        {
            Assert.Null(advanced);
            Assert.InRange(panelOff!.Value, 0.98f, 1.04f);
            return;
        }

        Assert.InRange(advanced!.Value, advanceAt - 0.02f, advanceAt + 0.04f);
        // Read at the end of the run, so a routine that advanced the flow twice fails here even if
        // its first advance was on time.
        Assert.Equal(task + 1, w.Flow.activeTaskNumber);
        if (panel != null)
        {
            // Both times come from the same frame clock, so exact equality means the panel closes
            // in the very frame that advances the flow.
            Assert.Equal(advanced, panelOff);
        }
    }

    [Fact]
    public void The_cleaning_list_shown_again_keeps_what_it_ticked_before_and_a_paused_level_holds_it()
    {
        var w = LevelUiWorld.Playing(level: 13);
        w.Flow.StartRoutine(w.Ui.startRoomCleaningChecklist(1));
        w.Game.Run(3f);
        Assert.Equal(1, w.Flow.activeTaskNumber);

        w.Flow.StartRoutine(w.Ui.startRoomCleaningChecklist(2));
        Assert.True(w.Ui.check1!.ActiveInHierarchy && w.Ui.check2!.ActiveInHierarchy);
        Assert.False(w.Ui.check3!.ActiveSelf);

        // Click runs 0.4 s before it presses, so the routine is 0.4 s old when the pause begins,
        // short of the 1 s at which check3 is due. After the resume another 1.5 s brings it to
        // about 1.9 s, past both the tick at 1 s and the advance at 1.5 s.
        w.Click("PauseBtn");
        w.Game.Run(5f);
        Assert.False(w.Ui.check3.ActiveSelf);
        Assert.Equal(1, w.Flow.activeTaskNumber);
        w.Click("ResumeBtn");
        w.Game.Run(1.5f);
        Assert.True(w.Ui.check3.ActiveSelf);
        Assert.Equal(2, w.Flow.activeTaskNumber);

        // Each item dings once, when it is ticked, not again when its list opens later.
        Assert.Equal(3, w.Game.Audio.Played.Count(c => c == "tick"));
    }

    [Fact]
    public void Two_routines_running_at_once_each_advance_the_flow_once_and_the_cat_items_leave_her_hands()
    {
        var w = LevelUiWorld.Playing(level: 13);
        w.Flow.StartRoutine(w.Ui.startRoomCleaningChecklist(0));
        w.Flow.StartRoutine(w.Ui.startCatItems(3));
        // Only the cat routine has finished by now; the cleaning list started beside it needs 3 s.
        // The further 2 s below take it to 3.1 s, when the flow stands at 2.
        w.Game.Run(1.1f);
        Assert.Equal(1, w.Flow.activeTaskNumber);
        Assert.False(w.Player.objects[9]!.ActiveSelf);
        Assert.True(w.Player.objects[12]!.ActiveSelf);
        Assert.True(w.Game.Lines.Contains("Cat Bottle Set Active False!!!"));

        w.Game.Run(2f);
        Assert.Equal(2, w.Flow.activeTaskNumber);
        Assert.False(w.Ui.cleaningCheckList!.ActiveSelf);
    }

    [Fact]
    public void Paying_at_the_supermarket_is_logged_once()
    {
        var w = LevelUiWorld.Playing(level: 8);
        w.Flow.StartRoutine(w.Ui.startSuperMarketChecklist(3));
        // The two runs stop at 0.9 s and 1.1 s, on either side of the 1 s at which a list's first
        // group is due.
        w.Game.Run(0.9f);
        Assert.Equal(0, w.Game.Lines.Lines.Count(l => l.Line == "Bill Paid"));
        w.Game.Run(0.2f);
        Assert.Equal(1, w.Game.Lines.Lines.Count(l => l.Line == "Bill Paid"));
    }

    /// <summary>
    /// The dialogue and the fade take no task, so T is ignored for them.
    /// </summary>
    private static IEnumerator<Wait> Start(UIManagerGame ui, string routine, int T) => routine switch
    {
        "room" => ui.startRoomCleaningChecklist(T),
        "hotel" => ui.startHotelCleaningChecklist(T),
        "kitchen" => ui.startHotelKitchenCleaningChecklist(T),
        "store" => ui.startstoreroomChecklist(T),
        "market" => ui.startSuperMarketChecklist(T),
        "office" => ui.startOfficeroomAttendenceChecklist(T),
        "dialogue" => ui.startGuestDialogue(),
        "pictures" => ui.starttheiflist(T),
        "cat" => ui.startCatItems(T),
        "fade" => ui.FadePanel(),
        _ => throw new ArgumentException(routine),
    };

    /// <summary>
    /// Null for the dialogue and the cat items, whose cases then skip the panel checks. The room
    /// and hotel lists share one panel.
    /// </summary>
    private static SceneObject? Panel(UIManagerGame ui, string routine) => routine switch
    {
        "room" or "hotel" => ui.cleaningCheckList,
        "kitchen" => ui.KitchenCheckList,
        "store" => ui.storeCheckList,
        "market" => ui.supermarketchecklist,
        "office" => ui.attendenceCheckList,
        "pictures" => ui.theifImgListPanel,
        "fade" => ui.fadePanel,
        _ => null,
    };

    private static SceneObject Mark(UIManagerGame ui, string name)
    {
        if (name == "playerDialogue" || name == "guestDialogue")
        {
            return name == "playerDialogue" ? ui.playerDialogue! : ui.guestDialogue!;
        }

        // The last character is the number, so only one digit works. The check marks are named
        // from 1 and the arrays from 0: "check6" reads index 5, "kitchen2" reads index 2.
        int n = name[^1] - '0';
        return name[..^1] switch
        {
            "check" => new[] { ui.check1, ui.check2, ui.check3, ui.check4, ui.check5, ui.check6 }[n - 1]!,
            "kitchen" => ui.kitchenCheck[n],
            "store" => ui.storeCheck[n],
            "market" => ui.MarketCheck[n],
            "office" => ui.officeCheck[n],
            "picture" => ui.theifImg[n],
            _ => throw new ArgumentException(name),
        };
    }
}
