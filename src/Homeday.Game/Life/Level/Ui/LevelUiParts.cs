using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// What <see cref="LevelUiBuilder.Build"/> hands the level scene's builder to wire into its own
/// components: the level UI itself, the HUD's texts that the level setup and the task instructions
/// write, and the cooking wait's three objects that the task points switch.
/// </summary>
public sealed class LevelUiParts
{
    /// <summary>The level UI on the "UIManagerGame" object (its <c>gamemanager</c> and <c>player</c> are the scene's to set).</summary>
    public required UIManagerGame Manager { get; init; }

    /// <summary>The countdown's text (<c>GameManager</c> <c>timeText</c>); it turns urgent by itself in the last 10 s.</summary>
    public required UiText TimeText { get; init; }

    /// <summary>The level title's text (<c>TaskInstructionsManager</c> <c>levelTitle_Text</c>).</summary>
    public required UiText LevelTitleText { get; init; }

    /// <summary>The current task's text (<c>TaskInstructionsManager</c> <c>activeTask</c>).</summary>
    public required UiText InstructionText { get; init; }

    /// <summary>The typed mission story.</summary>
    public required MissionTextTyping MissionText { get; init; }

    /// <summary>The HUD's pause button.</summary>
    public required UiButton PauseButton { get; init; }

    /// <summary>The cooking wait's panel (<c>PickPointScript</c> <c>cookingWaitPanel</c>), built switched off.</summary>
    public required SceneObject CookingWaitPanel { get; init; }


    /// <summary>The HUD's cards and buttons and the cards shown over play (checklists, picture list, speech bubbles, cooking wait), for the camera to keep the active point clear of.</summary>
    public required IReadOnlyList<UiElement> ScreenCards { get; init; }

    /// <summary>The keys reminder in the HUD's corner, told the controls table and the car by the scene's builder.</summary>
    public required KeysHint KeysHint { get; init; }

    /// <summary>The bar that fills over the 5 s of cooking (<c>PickPointScript</c> <c>foodMakeBar</c>), built switched off.</summary>
    public required SceneObject FoodMakeBar { get; init; }
}
