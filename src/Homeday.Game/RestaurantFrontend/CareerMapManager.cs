using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Services;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The career map: reads the career progress, pages the map to the page of the next level to play,
/// slides between pages under the two arrows, and on a level tap hands the level over to the
/// restaurant and opens it.
/// </summary>
public sealed class CareerMapManager : TapScreenController
{
    /// <summary>Career levels completed, read from the store when the map is created; the level buttons read it.</summary>
    public static int userLevelAdvance;

    /// <summary>The page shown, 1 to <see cref="totalButtonHolders"/>.</summary>
    public int currentHolderIndex = 1;

    /// <summary>Number of pages.</summary>
    public int totalButtonHolders = 3;

    /// <summary>Parent of every level button; it slides along x.</summary>
    public SceneObject? masterHolder;

    /// <summary>The x of <see cref="masterHolder"/> at rest; must match its x in the scene.</summary>
    public float masterHolderX;

    /// <summary>World units between two pages.</summary>
    public float transitionAmount = 20f;

    /// <summary>The tap sound.</summary>
    public AudioClip? menuTap;

    /// <inheritdoc />
    protected override bool logsHitName => true;

    /// <inheritdoc />
    protected override bool animationGuardsTaps => false;

    /// <summary>
    /// The page slide: masterHolder's x eases from its rest x to amount × dir further towards −x, and
    /// the new rest x is kept; taps are read again once it lands.
    /// </summary>
    public IEnumerator<Wait> startHolderTransition(int dir, float speed, float amount)
    {
        float from = masterHolderX;
        float to = masterHolderX - (amount * dir);
        float t = 0f;
        do
        {
            t += Time.DeltaTime * speed;
            if (masterHolder != null)
            {
                var p = masterHolder.Transform.Position;
                float x = t >= 1f ? to : MathX.SmoothStep(from, to, t);
                masterHolder.Transform.Position = new Vector3(x, p.Y, p.Z);
            }

            yield return Wait.Frame;
        }
        while (t < 1f);

        masterHolderX -= amount * dir;
        canTap = true;
    }

    /// <summary>What the map says when the restaurant scene could not be opened.</summary>
    public const string LoadFailedText = "The restaurant could not be opened. Please try again.";

    /// <summary>The strip that shows, with its 3D label, when a level could not be opened (scene data; may be absent).</summary>
    public SceneObject? loadNote;

    /// <summary>The strip whose 3D label tells the goal, time and prize of the level under the pointer or the focus (scene data; may be absent).</summary>
    public SceneObject? levelInfo;

    private CareerLevelSetup? shownInfo;
    private Vector2 lastPointer = new(float.NaN);
    private CareerLevelSetup? pointed;

    /// <summary>
    /// After every frame: the info strip tells of the level the focus ring rests on, else the one under
    /// the pointer, else the next level to play; its text changes only when the level does.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (levelInfo == null || loadNote is { ActiveSelf: true })
        {
            levelInfo?.SetActive(false);
            return;
        }

        var pointer = Input.Pointer.Position;
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            var camera = World.MainCamera;
            pointed = camera != null && Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit) ? hit.SceneObject?.GetComponent<CareerLevelSetup>() : null;
        }

        var focused = World.Ui.FocusVisible ? World.Ui.Focused?.SceneObject.GetComponent<CareerLevelSetup>() : null;
        var level = focused ?? pointed ?? nextLevel();
        levelInfo.SetActive(level != null);
        if (level != null && level != shownInfo)
        {
            shownInfo = level;
            FrontendLabels.show(levelInfo.GetComponentInChildren<Engine.Rendering.TextLabel>(true)?.SceneObject, level.summary);
        }
    }

    private CareerLevelSetup? nextLevel()
    {
        if (masterHolder == null)
        {
            return null;
        }

        foreach (var setup in levels())
        {
            if ((long)setup.levelID == (long)userLevelAdvance + 1)
            {
                return setup;
            }
        }

        return null;
    }

    private readonly List<CareerLevelSetup> levelButtons = new();

    private List<CareerLevelSetup> levels()
    {
        if (levelButtons.Count == 0 && masterHolder != null)
        {
            masterHolder.GetComponentsInChildren(levelButtons, true);
        }

        return levelButtons;
    }

    /// <summary>When the map is created it starts taking taps and reads the progress (0 when never stored).</summary>
    protected override void OnCreated()
    {
        canTap = true;
        userLevelAdvance = CareerProgress.Advance(Prefs);
    }

    /// <summary>Before its first frame it keeps the screen awake, makes the levels' info lines and slides at once to the page of the next level.</summary>
    protected override void OnFirstFrame()
    {
        World.App.SleepTimeout = -1;

        // Every level's line for the info strip is made now, so pointing at a plate later builds no text.
        foreach (var level in levels())
        {
            _ = level.summary;
        }

        if (userLevelAdvance >= 8 && userLevelAdvance <= 15)
        {
            currentHolderIndex += 1;
            StartRoutine(startHolderTransition(1, 10f, transitionAmount));
        }
        else if (userLevelAdvance >= 16 && userLevelAdvance <= 23)
        {
            currentHolderIndex += 2;
            StartRoutine(startHolderTransition(1, 10f, 2f * transitionAmount));
        }
    }

    /// <inheritdoc />
    protected override IEnumerator<Wait>? onTarget(SceneObject hit)
    {
        if (hit.Tag == FrontendScenes.LevelButtonTag)
        {
            var level = hit.GetComponent<CareerLevelSetup>();
            if (level == null)
            {
                return null;
            }

            // A level nobody can order anything in would leave the restaurant with no dish to choose.
            if (level.availableProducts == null || level.availableProducts.Length == 0)
            {
                Log.Error("Career level " + level.levelID.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no dishes to order; it cannot be played.");
                return null;
            }

            return playLevel(hit, level);
        }

        switch (hit.Name)
        {
            case "ArrowNext" when currentHolderIndex < totalButtonHolders:
                return turnPage(hit, 1);
            case "ArrowPrev" when currentHolderIndex >= 2:
                return turnPage(hit, -1);
            case FrontendScenes.BackButtonName:
                return goBack(hit, menuTap);
            default:
                return null;
        }
    }

    private IEnumerator<Wait> playLevel(SceneObject button, CareerLevelSetup level)
    {
        canTap = false;
        playSfx(menuTap);
        StartRoutine(animateButton(button));
        CareerHandOver.Write(
            Prefs,
            level.levelID,
            level.levelPrize,
            level.careerGoalBallance,
            level.careerAvailableTime,
            level.availableProducts,
            level.canUseCandy);
        yield return Wait.ForSeconds(0.25f);
        if (!Scenes.Load(FrontendScenes.Restaurant))
        {
            // The map stays in play and says so, rather than deaf to every tap.
            loadNote?.SetActive(true);
            var note = loadNote?.GetComponentInChildren<Engine.Rendering.TextLabel>(true);
            if (note != null)
            {
                note.Text = LoadFailedText;
            }

            canTap = true;
        }
    }

    private IEnumerator<Wait> turnPage(SceneObject arrow, int dir)
    {
        playSfx(menuTap);
        StartRoutine(animateButton(arrow));
        canTap = false;
        currentHolderIndex += dir;
        StartRoutine(startHolderTransition(dir, 2.5f, transitionAmount));
        yield break;
    }
}
