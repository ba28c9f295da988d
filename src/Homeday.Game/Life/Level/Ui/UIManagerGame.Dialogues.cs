using Homeday.Engine.Core;
using Homeday.Engine.Timing;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The guest dialogue, the picture list and the cat's items: short scenes that advance the task flow when they end.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>Seconds before the mother speaks, and before the guest answers.</summary>
    public const float DialogueStep = 2f;

    /// <summary>Seconds the guest's answer shows before the flow moves on.</summary>
    public const float DialogueHold = 1.5f;

    /// <summary>The mother's speech bubble.</summary>
    public SceneObject? playerDialogue;

    /// <summary>The guest's speech bubble.</summary>
    public SceneObject? guestDialogue;

    /// <summary>
    /// The mother and a guest talk (levels 18 and 21); the bubbles close and the flow advances 5.5 s
    /// after the start (left open they would cover the next task's ring).
    /// </summary>
    public IEnumerator<Wait> startGuestDialogue()
    {
        yield return Wait.Seconds(DialogueStep);

        playerDialogue?.SetActive(true);
        yield return Wait.Seconds(DialogueStep);

        guestDialogue?.SetActive(true);
        yield return Wait.Seconds(DialogueHold);

        playerDialogue?.SetActive(false);
        guestDialogue?.SetActive(false);
        Advance();
    }

    /// <summary>The picture list; on task 0 the first picture is revealed. The scene may start it.</summary>
    public IEnumerator<Wait> starttheiflist(int T)
    {
        theifImgListPanel?.SetActive(true);
        yield return Wait.Seconds(TickStep);

        if (T == 0)
        {
            yield return Wait.Seconds(TickStep);
            SwitchOn(theifImg, 0);
        }

        yield return Wait.Seconds(HoldStep);

        theifImgListPanel?.SetActive(false);
        Advance();
    }

    /// <summary>The cat's feed (task 1) or bottle (task 3) leaves the mother's hands. The scene may start it.</summary>
    public IEnumerator<Wait> startCatItems(int T)
    {
        yield return Wait.Seconds(TickStep);

        if (T == 1)
        {
            Log.Info("Cat Feed Set Active False!!!");
            HideCarried(12);
            yield return Wait.Seconds(TickStep);
        }
        else if (T == 3)
        {
            Log.Info("Cat Bottle Set Active False!!!");
            HideCarried(9);
            yield return Wait.Seconds(TickStep);
        }

        Advance();
    }
}
