using Homeday.Engine.Animation;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>What the level UI reads and changes in the level setup, the task flow and the mother's hands.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>The countdown's remaining seconds as the win reads them (0 without a level setup).</summary>
    public int SecondsLeft() => Level()?.timeCount ?? 0;

    // A scene built without its own reference still finds the scene's level setup.
    private GameManager? Level() => gamemanager ?? GameManager.instance;

    private void WakeLevel4Children()
    {
        var level = Level();
        level?.lev4Boy?.GetComponentInChildren<Animator>(true)?.SetTrigger("Awake");
        level?.lev4girl?.GetComponentInChildren<Animator>(true)?.SetTrigger("Awake");
    }

    private void HideCarried(int slot)
    {
        player ??= World.FindInstance<PlayerController>();
        var objects = player?.objects;
        if (objects != null && slot < objects.Length)
        {
            objects[slot]?.SetActive(false);
        }
    }

    private void StopMusic() => GameManager.instance?.gameplaysound?.Stop();

    private void PlayMusic() => GameManager.instance?.gameplaysound?.Play();

    // Only the current level's layout is on, so its flow is the one active instance.
    private void Advance()
    {
        var flow = World.FindInstance<TaskFlowController>();
        if (flow == null)
        {
            Log.Warning("UIManagerGame: no active task flow to advance.");
            return;
        }

        flow.nextTask();
    }
}
