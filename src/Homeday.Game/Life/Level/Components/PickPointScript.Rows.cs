/*
 * Turns a task point's table row into changes in the scene. OnTriggerEntered calls in here for
 * each row that matches the level and task, after it has told the flow to advance and stored
 * player, p and r, which the animation, carrying and cooking actions read. Actions run in row
 * order within that one call, but a cooking action merely starts its scene, and ControlChange ends
 * it 5 scaled seconds later. Getting in and out of the car swaps two sets of objects on the
 * manager.
 */
using Homeday.Engine.Animation;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Carrying out a row of <see cref="PickPointRows"/> for the mother who just entered.</summary>
public sealed partial class PickPointScript
{
    /// <summary>Name of the object the level-5 dressing point asks to dress her.</summary>
    public const string GameManagerName = "GameManager";

    private void Run(PointRow row)
    {
        // Order matters where actions touch the same object, as the later one wins. Nothing here
        // waits: an action after Cooking runs at once, while she is still at the stove.
        for (int i = 0; i < row.Actions.Length; i++)
        {
            Run(row.Actions[i]);
        }
    }

    /// <summary>
    /// A value with no case below does nothing and logs nothing.
    /// </summary>
    private void Run(PointAction a)
    {
        var gm = gameManager;
        switch (a.Do)
        {
            case PointDo.Play: PlayerAnimator()?.Play(a.Text ?? string.Empty); break;
            case PointDo.Trigger: PlayerAnimator()?.SetTrigger(a.Text ?? string.Empty); break;
            case PointDo.GirlAwake: gm?.girl?.GetComponentInChildren<Animator>()?.SetTrigger("Awake"); break;
            case PointDo.BoyAwake: gm?.boy?.GetComponentInChildren<Animator>()?.SetTrigger("Awake"); break;
            case PointDo.Log: Log.Info(a.Text ?? string.Empty); break;
            case PointDo.CarriedOn: Carried.Show(player?.GetComponent<PlayerController>(), a.Slot, true, Log); break;
            case PointDo.CarriedOff: Carried.Show(player?.GetComponent<PlayerController>(), a.Slot, false, Log); break;
            // Uses the controller found on the first frame, which stays null if the mother was
            // inactive then, whereas CarriedOn takes it from whatever object just entered.
            case PointDo.FoundCarriedOn: Carried.Show(playerController, a.Slot, true, Log); break;
            case PointDo.FoundCarriedOff: Carried.Show(playerController, a.Slot, false, Log); break;
            case PointDo.Cooking: Cooking(); break;
            case PointDo.CookSound: PlayOneShot(foodMakeSound); break;
            case PointDo.PlacedOn: placedObject?.SetActive(true); break;
            case PointDo.PlacedOff: placedObject?.SetActive(false); break;
            case PointDo.SelfOff: SceneObject.SetActive(false); break;
            case PointDo.ChildrenBagsOn:
                girlBag?.SetActive(true);
                boyBag?.SetActive(true);
                break;
            case PointDo.Level4ChildrenOn:
                gm?.lev4Boy?.SetActive(true);
                gm?.lev4girl?.SetActive(true);
                break;
            case PointDo.Complete: uiManager?.Complete(); break;
            case PointDo.OfficeDress: World.Find(GameManagerName)?.GetComponent<GameManager>()?.OfficeDress(); break;
            case PointDo.SecondController: GiveSecondController(); break;
            case PointDo.IntoCar: IntoCar(); break;
            case PointDo.OutOfCar: OutOfCar(); break;
            case PointDo.InvestorStandUp: World.Find(GameManager.InvestorWalkName)?.GetComponentInChildren<Animator>()?.SetBool("standUp", true); break;
            case PointDo.InvestorWalkOn: gm?.investorWalk?.SetActive(true); break;
            // Sets the flag on the manager's finish point, not on this point's own finishPoint
            // field.
            case PointDo.ArmFinish:
                if (gm?.finishPoint != null)
                {
                    gm.finishPoint.canFinish = true;
                }

                break;
        }
    }

    private static void IntoCar()
    {
        var gm = GameManager.instance;
        if (gm == null)
        {
            return;
        }

        // The mother and her camera go off before the car's set comes on, so the two sets are not
        // active together.
        gm.momPlayer?.SetActive(false);
        gm.momPlayerCamera?.SetActive(false);
        gm.carPlayer?.SetActive(true);
        gm.carCamera?.SetActive(true);
        gm.carCanvas?.SetActive(true);
    }

    private void OutOfCar()
    {
        var gm = GameManager.instance;
        if (gm == null)
        {
            return;
        }

        gm.momPlayer?.SetActive(true);
        gm.momPlayerCamera?.SetActive(true);
        gm.carPlayer?.SetActive(false);
        gm.carCamera?.SetActive(false);
        gm.carCanvas?.SetActive(false);
        // She reappears at SkatePos, facing its way; without one she keeps the place where she was
        // switched off.
        if (gm.momPlayer != null && SkatePos != null)
        {
            gm.momPlayer.Transform.Position = SkatePos.Transform.Position;
            gm.momPlayer.Transform.Rotation = SkatePos.Transform.Rotation;
        }
    }
}
