using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// The ordered task list of one level layout: switches its task points on one at a time, turns the
/// guide arrow to the active one and runs the level's rows when a task is finished (the rows are
/// <see cref="TaskFlowRows"/>; carrying them out is in TaskFlowController.Rows.cs). Running past the
/// last task wins the level.
/// </summary>
public sealed partial class TaskFlowController : Component
{
    /// <summary>Seconds before the routines of levels 1, 3 and 6 show what she carries.</summary>
    public const float CarryDelay = 1f;

    public SceneObject? arrow;
    public List<SceneObject?> taskPoints = new();
    public SceneObject? activeTask_Obj;
    public List<SceneObject?> placedObject = new();
    public int activeTaskNumber;
    public int LevelNumber;
    public bool isFinishPointActive;
    public UIManagerGame? uiManager;
    public GameManager? gameManager;
    public PlayerController? player;
    public SceneObject? boyWaitingForUniform;
    public SceneObject? girlWaitingForUniform;
    public SceneObject? taskInstructions;
    public SceneObject? lev8Task1;

    private int heldTaskPlayed = -1;

    /// <summary>Called before the first frame: finds the manager and the mother's carried things, points at the first task.</summary>
    protected override void OnFirstFrame()
    {
        gameManager = World.FindInstance<GameManager>();
        if (gameManager?.momPlayer != null && gameManager.momPlayer.ActiveSelf)
        {
            player = World.FindInstance<PlayerController>();
        }

        activeTask_Obj = PointAt(activeTaskNumber);
        if (LevelNumber > 6)
        {
            gameManager?.OfficeDress();
        }
    }

    /// <summary>Called every frame: the guide arrow looks at the active task point.</summary>
    protected override void OnFrame()
    {
        if (arrow != null && activeTask_Obj != null)
        {
            arrow.Transform.LookAt(activeTask_Obj.Transform.Position);
        }
    }

    /// <summary>Called by a task point when something enters it: the level's rows, then the advance unless a row holds it.</summary>
    public void goToNextTask()
    {
        doLevelActivities();

        var row = TaskFlowRows.Find(TaskFlowRows.NextTask, LevelNumber, activeTaskNumber);

        // A held task's checklist or dialogue plays once: each replay would advance the flow again and skip the next task.
        if (row != null && !row.Advance && heldTaskPlayed == activeTaskNumber)
        {
            Log.Info("TaskFlowController: level " + LevelNumber + " task " + activeTaskNumber + " is already playing.");
            return;
        }

        if (row != null)
        {
            heldTaskPlayed = row.Advance ? heldTaskPlayed : activeTaskNumber;
            Run(row);
        }

        if (row == null || row.Advance)
        {
            nextTask();
        }
    }

    /// <summary>Moves to the next task; past the last one the level is won. Past the end, and once the level is won, it changes nothing.</summary>
    public void nextTask()
    {
        if (activeTaskNumber >= taskPoints.Count)
        {
            return;
        }

        // A routine that ends after the win would switch on a point and promise a task the level never asks for.
        if (LevelRun.Of(World).Phase == LevelPhase.Won)
        {
            Log.Info("TaskFlowController: level " + LevelNumber + " is won; task " + activeTaskNumber + " stays.");
            return;
        }

        PointAt(activeTaskNumber)?.SetActive(false);

        activeTaskNumber++;

        if (activeTaskNumber < taskPoints.Count)
        {
            var next = PointAt(activeTaskNumber);
            next?.SetActive(true);
            activeTask_Obj = next;
        }
        else
        {
            isFinishPointActive = true;
        }

        World.FindInstance<TaskInstructionsManager>()?.loadNextInstruction();

        if (isFinishPointActive)
        {
            Complete();
        }
    }

    /// <summary>
    /// Called when the level is won: the active point and the guide arrow go and the instruction
    /// panel praises, so nothing on screen asks for a task after the win (some levels are won by a
    /// point's own row while the flow has already shown the next task).
    /// </summary>
    public void StandDown()
    {
        PointAt(activeTaskNumber)?.SetActive(false);
        arrow?.SetActive(false);
        World.FindInstance<TaskInstructionsManager>()?.ShowPraise();
    }

    /// <summary>The rows that run first for every finished task of levels 1, 3 and 6.</summary>
    public void doLevelActivities()
    {
        var row = TaskFlowRows.Find(TaskFlowRows.Activities, LevelNumber, activeTaskNumber);
        if (row != null)
        {
            Run(row);
        }
    }

    /// <summary>Level 1: the uniforms appear in her hands 1 s after she takes them.</summary>
    public IEnumerator<Wait> PlacedObjects()
    {
        yield return Wait.Seconds(CarryDelay);
        Carried.Show(player, 0, true, Log);
    }

    /// <summary>Level 3: the children's bags appear in her hands 1 s after she picks them up.</summary>
    public IEnumerator<Wait> Bags()
    {
        yield return Wait.Seconds(CarryDelay);
        Carried.Show(player, 6, true, Log);
        Carried.Show(player, 7, true, Log);
    }

    /// <summary>Level 6: the physical-education kit appears in her hands 1 s after she picks it up.</summary>
    public IEnumerator<Wait> PhysicalEducationKit()
    {
        yield return Wait.Seconds(CarryDelay);
        Carried.Show(player, 11, true, Log);
    }

    private SceneObject? PointAt(int index) => index >= 0 && index < taskPoints.Count ? taskPoints[index] : null;
}
