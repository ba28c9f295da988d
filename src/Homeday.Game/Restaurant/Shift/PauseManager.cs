using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services;
using Homeday.Kits.Touch;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// The restaurant's pause page and every button of the pause page and the end panel: pauses and
/// resumes, restarts and leaves. P and Escape pause (the bindings table's actions, so a rebound key
/// follows); R restarts only when pressed again within two
/// seconds, as a note on screen says, so one stray key never throws a shift away. Every way out of the
/// scene first leaves the pause, so the next scene runs at full speed with its sound on.
/// </summary>
public sealed class PauseManager : Component, IScreenButtons
{
    /// <summary>Which page is showing.</summary>
    public enum Page
    {
        /// <summary>Playing: the pause page hidden.</summary>
        PLAY = 0,

        /// <summary>Paused: the pause page shown, time and sound stopped.</summary>
        PAUSE = 1,
    }

    /// <summary>The pause page (may be absent).</summary>
    public SceneObject? pausePlane;

    /// <summary>Which page is showing.</summary>
    public Page currentPage = Page.PLAY;

    /// <summary>The time scale in force when the game was paused.</summary>
    public float savedTimeScale = 1f;

    /// <summary>Seconds within which a second R restarts the shift.</summary>
    public const float RestartConfirmSeconds = 2f;

    /// <summary>The note that asks for the second R (may be absent).</summary>
    public SceneObject? restartNote;

    // Real time of the first R, or negative when none waits for its second; real time, so it also runs while paused.
    private double restartAskedAt = -1;

    /// <summary>When created: full speed, pause page hidden.</summary>
    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        pausePlane?.SetActive(false);
        restartNote?.SetActive(false);
    }

    /// <summary>Before its first frame: the restart note names the key the restart is bound to now.</summary>
    protected override void OnFirstFrame()
    {
        var keys = GetComponent<ActionKeys>();
        var label = restartNote?.Transform.Find(Hud.RestaurantPanels.RestartNoteName)?.SceneObject.GetComponent<Engine.Rendering.TextLabel>();
        if (keys != null && label != null)
        {
            var b = keys.Bindings[InputAction.DinerRestart];
            label.Text = Hud.RestaurantPanels.RestartNoteText(b.Key != Engine.Input.Key.None ? b.Key : b.AltKey);
        }
    }

    /// <summary>
    /// Every frame: a released tap on a button, then the actions of the bindings table: the diner's
    /// pause (P, the gamepad's B) going down or the Pause action (Escape) going up toggles the pause,
    /// and the diner's restart (R) asks, or restarts when asked already.
    /// </summary>
    protected override void OnFrame()
    {
        touchManager();
        var actions = World.Services.Get<PlayerInput>();
        if (actions == null)
        {
            return;
        }

        if (actions.Consume(InputAction.DinerPause) || actions.WasReleased(InputAction.Pause))
        {
            togglePause();
        }

        if (actions.Consume(InputAction.DinerRestart))
        {
            askRestart();
        }
        else if (restartAskedAt >= 0 && Time.RealTime - restartAskedAt > RestartConfirmSeconds)
        {
            restartAskedAt = -1;
            restartNote?.SetActive(false);
        }
    }

    /// <summary>The R key: the first press asks (the note shows), a second within two seconds restarts.</summary>
    public void askRestart()
    {
        if (restartAskedAt >= 0 && Time.RealTime - restartAskedAt <= RestartConfirmSeconds)
        {
            leaveTo(Scenes.ActiveScene);
            return;
        }

        restartAskedAt = Time.RealTime;
        restartNote?.SetActive(true);
    }

    /// <summary>Acts on the button under a pointer released this frame, by its name.</summary>
    public void touchManager()
    {
        if (!Input.Pointer.WentUp)
        {
            return;
        }

        var hit = RestaurantPointer.hitAt(World, Input.Pointer.Position);
        if (hit != null)
        {
            press(hit);
        }
    }

    /// <summary>Acts on a button of the pause page or the end panel by its name (a tap, or Enter on the focused button).</summary>
    public bool press(SceneObject hit)
    {
        switch (hit.Name)
        {
            case "PauseBtn":
                if (!MainGameController.gameIsFinished)
                {
                    togglePause();
                }

                break;
            case "Btn-Resume":
                togglePause();
                break;
            case "Btn-Restart":
            case "End-Restart":
                leaveTo(Scenes.ActiveScene);
                break;
            case "Btn-Menu":
            case "End-Menu":
                leaveTo(SceneNames.Menu);
                break;
            case "End-Next":
                leaveTo(SceneNames.LevelSelection);
                break;
            case "End-Career":
                leaveTo(SceneNames.CareerMap);
                break;
            case Guide.FirstShiftGuide.SkipName:
                Guide.FirstShiftGuide.of(World)?.skip();
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>On the pause page, un-pauses; otherwise pauses.</summary>
    public void togglePause()
    {
        if (currentPage == Page.PAUSE)
        {
            UnPauseGame();
        }
        else
        {
            PauseGame();
        }
    }

    /// <summary>Stops time and sound and shows the pause page.</summary>
    public void PauseGame()
    {
        Log.Info("Game in Paused...");
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Listener.Volume = 0f;
        pausePlane?.SetActive(true);
        currentPage = Page.PAUSE;
    }

    /// <summary>Gives time and sound back and hides the pause page.</summary>
    public void UnPauseGame()
    {
        Log.Info("Unpause");
        Time.TimeScale = savedTimeScale;
        Listener.Volume = DisplaySettings.Volume(Prefs, Keys.SoundVolume);
        pausePlane?.SetActive(false);
        currentPage = Page.PLAY;
    }

    /// <summary>A control's resume: full speed and sound, the pause page hidden.</summary>
    public void Resume()
    {
        Time.TimeScale = 1f;
        Listener.Volume = DisplaySettings.Volume(Prefs, Keys.SoundVolume);
        pausePlane?.SetActive(false);
        currentPage = Page.PLAY;
    }

    /// <summary>A control's way home: the main game's level selection.</summary>
    public void Home() => leaveTo(SceneNames.LevelSelection);

    /// <summary>A control's restart: the restaurant again.</summary>
    public void Restart() => leaveTo(SceneNames.Restaurant);

    // Leaving while paused would carry the stopped time and the silenced sound into the next scene.
    private void leaveTo(string scene)
    {
        if (currentPage == Page.PAUSE)
        {
            UnPauseGame();
        }

        Time.TimeScale = 1f;
        Listener.Volume = DisplaySettings.Volume(Prefs, Keys.SoundVolume);
        Scenes.Load(scene);
    }
}
