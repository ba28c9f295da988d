/*
 * Plays the whole campaign in one game through its buttons, from the menu through level selection,
 * play and puzzle back to the menu. LevelBot does the walking and the test clicks the panels,
 * checking the stored progress after each level. Each pass has to end on the menu, because the
 * next one starts with the play button there, and progress carries over from level to level in the
 * same preferences.
 */
using Homeday.Game.Frontend;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Life.Level;

public sealed class CampaignPlaythroughTests
{
    // The level the bot lets run out once, revives with the rewarded video and then wins in the 30 s it gets back.
    private const int RunOutLevel = 1;

    [Fact]
    public void From_the_level_selection_the_bot_wins_all_24_levels_in_time_pressing_Next_each_time_and_revives_one_it_let_run_out()
    {
        var game = LevelWorld.Make(null);
        game.Load(SceneNames.Menu);
        var bot = new LevelBot(game);
        for (int L = 0; L < LevelLayouts.Levels.Length; L++)
        {
            game.Click("PlayBtn");
            Assert.Equal(SceneNames.LevelSelection, game.Scene);
            game.Click(LevelSelectionScene.ButtonName(L));
            game.Run(LevelManagerSeconds);
            Assert.Equal(SceneNames.GamePlay, game.Scene);
            Assert.Equal(L, game.Manager().level);
            game.Click("TextOKBtn");

            if (L == RunOutLevel)
            {
                // Idling 1.5 s past the level's own countdown makes sure that it runs out.
                bot.Idle(LevelStarts.Rows[L].Seconds + 1.5f);
                Assert.True(bot.Shown("FailedPanel"), "level " + L + " did not fail on time");
                Assert.Equal(0, game.Manager().timeCount);
                game.Click("ReviveBtn");
                Assert.True(bot.Shown("RevivePanel"));
                Assert.Equal(30, game.Manager().timeCount);
                game.Click("ReviveOkBtn");
            }

            // Read after the possible revive, so the bot's limit is 30 s plus 5 for the revived
            // level and the level's own countdown plus 5 otherwise.
            int startedWith = game.Manager().timeCount;
            Assert.True(bot.PlayToWin(startedWith + 5f), "level " + L + " not won, on task " + game.Flow().activeTaskNumber);
            Assert.True(game.Manager().timeCount > 0, "level " + L + " won after its countdown");
            Assert.Equal(L + 1, game.Prefs.GetInt(Keys.ULockLevel));

            int puzzle = PuzzleManager.Find(game.World)!.LastSelectedLevel;
            game.Click("NextBtn");
            game.Step(2);
            Assert.Equal(SceneNames.Puzzle, game.Scene);
            Assert.Equal(puzzle + 1, PuzzleManager.Find(game.World)!.LastSelectedLevel);
            // The last level has no successor: after level 23 the stored level stays 23, while the
            // unlock count above still rises to 24.
            Assert.Equal(Math.Min(L + 1, LevelLayouts.Levels.Length - 1), game.Prefs.GetInt(Keys.Level));

            game.Click("PauseBtn");
            game.Click("HomeBtn");
            game.Step(2);
            Assert.Equal(SceneNames.Menu, game.Scene);
        }

        Assert.Equal(24, game.Prefs.GetInt(Keys.ULockLevel));
    }

    /// <summary>
    /// The loading time plus a small margin, so the scene has changed by the time it is checked.
    /// </summary>
    private const float LevelManagerSeconds = Homeday.Game.Frontend.LevelManager.LoadingSeconds + 0.2f;
}
