using System.Globalization;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>How a restaurant game ends: career won or time up, free play's goal celebrated, the career progress saved.</summary>
public sealed partial class MainGameController
{
    /// <summary>
    /// The win/lose test. Career: time up (the clock at 00 : 00) ends the game, won if the goal is met
    /// by then and lost if not; the goal met with time left wins. Free play: reaching the goal is
    /// celebrated once and the game goes on.
    /// </summary>
    public IEnumerator<Wait> checkGameWinState()
    {
        if (gameIsFinished)
        {
            yield break;
        }

        if (gameMode == Keys.Career)
        {
            if (totalMoneyMade >= requiredBalance)
            {
                winCareer();
                yield break;
            }

            if (gameTime <= 0)
            {
                Log.Info("Time is up! You have failed :(");
                gameIsFinished = true;
                showEndPanel(1);
                RestaurantPanels.LayOutLost(menuButton, replayButton);
                showText(endResultText, "Earned $" + totalMoneyMade.ToString(CultureInfo.InvariantCulture) + " of $" + requiredBalance.ToString(CultureInfo.InvariantCulture) + ": $" + (requiredBalance - totalMoneyMade).ToString(CultureInfo.InvariantCulture) + " short");
                focus(replayButton);
                playNormalSfx(timeEndSfx);
                yield return Wait.Seconds(2f);
                playNormalSfx(loseSfx);
            }
        }
        else if (gameMode == Keys.FreePlay && totalMoneyMade >= requiredBalance && !freeplayGoalCelebrated)
        {
            freeplayGoalCelebrated = true;
            Log.Info("Wow, You beat the goal in freeplay mode. But You can continue... :)");
            playNormalSfx(winSfx);
        }
    }

    /// <summary>Records a won career level: the progress rises when this level was the next one, and the prize is paid.</summary>
    public void saveCareerProgress() => CareerProgress.RecordWin(Prefs, RestaurantShift.Current.Settings.LevelId, RestaurantShift.Current.Settings.Prize);

    private bool endIsDue()
    {
        if (gameMode == Keys.Career)
        {
            return totalMoneyMade >= requiredBalance || gameTime <= 0;
        }

        return gameMode == Keys.FreePlay && !freeplayGoalCelebrated && totalMoneyMade >= requiredBalance;
    }

    private void winCareer()
    {
        saveCareerProgress();
        Log.Info("Wow, You beat the level! :)");
        gameIsFinished = true;
        showEndPanel(0);
        playNormalSfx(winSfx);
        nextButton?.SetActive(true);
        careerButton?.SetActive(true);
        int prize = RestaurantShift.Current.Settings.Prize;
        showText(endResultText, "Prize paid: " + prize.ToString(CultureInfo.InvariantCulture) + (prize == 1 ? " coin" : " coins"));
        focus(careerButton);
    }

    // The keyboard and pad start on the panel's likeliest choice; the ring shows only if it showed before.
    private void focus(SceneObject? button)
    {
        var target = button?.GetComponent<Engine.Ui.UiWorldTarget>();
        if (target != null)
        {
            World.Ui.Focus(target, World.Ui.FocusVisible);
        }
    }

    private void showEndPanel(int picture)
    {
        endGamePlane?.SetActive(true);
        var renderer = endGameStatus?.GetComponent<MeshRenderer>();
        if (renderer != null && picture < endGameTextures.Length)
        {
            renderer.Material.MainTexture = endGameTextures[picture];
        }
    }
}
