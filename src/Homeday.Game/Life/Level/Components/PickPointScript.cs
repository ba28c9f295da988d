using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// A task point: whatever enters it advances the task flow; when the mother enters, it then plays the
/// task's visible part from <see cref="PickPointRows"/> by the stored level and the task the flow was
/// on (carrying a row out is in PickPointScript.Rows.cs, the cooking scene in PickPointScript.Cooking.cs).
/// </summary>
public sealed partial class PickPointScript : Component
{
    /// <summary>Tag of the mother (and of the car while she drives it).</summary>
    public const string PlayerTag = "Player";

    public SceneObject? placedObject;
    public AnimatorController? animcontroller2nd;
    public TaskFlowController? taskFlowController;
    public UIManagerGame? uiManager;
    public GameManager? gameManager;
    public PlayerController? playerController;
    public SceneObject? player;
    public int activeTaskNumber;
    public Vector3 p;
    public Quaternion r = Quaternion.Identity;
    public AudioClip? pickSound;
    public AudioClip? foodMakeSound;
    public AudioSource? audiosour;
    public SceneObject? cookingWaitPanel;
    public SceneObject? smoke;
    public SceneObject? foodMakeBar;
    public SceneObject? girlBag;
    public SceneObject? boyBag;
    public SceneObject? SkatePos;
    public SceneObject? finishPoint;
    public AnimatorController? animcontroller;
    public SceneObject? officeSuit;
    public SceneObject? taskFlow;

    /// <summary>Called before the first frame: finds the flow, the level UI, the manager, its own audio source and the mother's holder.</summary>
    protected override void OnFirstFrame()
    {
        taskFlowController = World.FindInstance<TaskFlowController>();
        uiManager = World.FindInstance<UIManagerGame>();
        gameManager = World.FindInstance<GameManager>();
        audiosour = GetComponent<AudioSource>();
        if (gameManager?.momPlayer != null && gameManager.momPlayer.ActiveSelf)
        {
            playerController = World.FindInstance<PlayerController>();
        }

        CopyTask();
    }

    /// <summary>Called when the point is switched on: it knows the flow's task before its first frame runs.</summary>
    protected override void OnActivated() => CopyTask();

    /// <summary>Called every frame: copies the flow's active task number.</summary>
    protected override void OnFrame() => CopyTask();

    /// <summary>Called when a collider enters: the flow advances for anything; for the mother the task's row plays.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        World.FindInstance<TaskFlowController>()?.goToNextTask();

        if (other.SceneObject.Tag != PlayerTag)
        {
            return;
        }

        player = other.SceneObject;
        p = player.Transform.Position;
        r = player.Transform.Rotation;

        int L = LevelRun.Of(World).Level;
        int T = activeTaskNumber;
        var rows = PickPointRows.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            if (PickPointRows.Matches(rows[i], L, T))
            {
                Run(rows[i]);
            }
        }
    }

    private void CopyTask()
    {
        var flow = taskFlowController;
        if (flow != null)
        {
            activeTaskNumber = flow.activeTaskNumber;
        }
    }
}
