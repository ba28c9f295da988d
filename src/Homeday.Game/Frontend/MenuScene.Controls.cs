/*
 * Builds the page on which keys and gamepad buttons are chosen, as a grid of one row per action
 * and three columns: key, other key and gamepad. Each button reports its cell number to a
 * ControlsPage component on the panel, which receives the finished array of buttons once the grid
 * is complete. MenuScene.Build hides the panel, and MenuManager opens it over the settings.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Services.Art;
using Homeday.Kits.Touch;

namespace Homeday.Game.Frontend;

/// <summary>The settings' controls page: the walking and driving actions with their keys and gamepad buttons.</summary>
public static partial class MenuScene
{
    // The words for the walking and driving actions, the first rows of the bindings table in its order (the diner's keys are not shown).
    private static readonly string[] ActionNames =
    [
        "Forward / gas",
        "Back / brake",
        "Left / steer",
        "Right / steer",
        "Run",
        "Aim",
        "Pause",
    ];

    /// <summary>
    /// Rows stand 55 apart from 112 on, so the seventh ends at 112 + 6 * 55 + 46 = 488. The note
    /// begins at 640 - 108 - 34 = 498; an eighth row would run into it.
    /// </summary>
    private const float CellW = 190f, CellH = 46f, FirstRow = 112f, RowStep = 55f;
    /// <summary>
    /// Left edges of the three columns, 205 apart, which leaves 15 between cells 190 wide.
    /// </summary>
    private static readonly float[] CellX = [300f, 505f, 710f];

    private static SceneObject BuildControlsPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "ControlsPanel");
        var page = panel.Add(new ControlsPage { panel = panel, actionNames = ActionNames, waitingColor = FrontendPalette.Sun });
        panel.GetComponent<Panel>()!.OnBack = page.back;
        MenuStyle.Veil(panel, "ControlsVeil");
        var card = MenuStyle.Card(panel, "ControlsCard", UiPlace.Centre(0, 20, 940, 640));
        Ribbon(card, "Controls", FrontendPalette.Plum);

        Heading(card, "KeyHeading", "Key", CellX[0]);
        Heading(card, "AltKeyHeading", "Other key", CellX[1]);
        Heading(card, "PadHeading", "Gamepad", CellX[2]);

        var cells = new UiButton?[ActionNames.Length * 3];
        for (int row = 0; row < ActionNames.Length; row++)
        {
            float y = FirstRow + (row * RowStep);
            MenuStyle.Text(card, "ActionLabel" + row, ActionNames[row], 28, FrontendPalette.Ink, UiPlace.TopLeft(48, y, 250, CellH), TextAlign.Left);
            for (int col = 0; col < 3; col++)
            {
                // Cells are numbered row by row, so row 2, column 1 is cell 7 of 21. Being
                // declared inside the loop, the number is captured separately by each button's
                // callback.
                int cell = (row * 3) + col;
                var colour = col == 2 ? FrontendPalette.Plum : FrontendPalette.Teal;
                // The cast turns the row number into an action for the object's name, so
                // ActionNames must keep the order of InputAction's values. The "-" is only the
                // label the button is built with.
                var b = MenuStyle.Button(card, "Bind" + ((InputAction)row) + (col == 0 ? "Key" : col == 1 ? "AltKey" : "Pad"), "-", null, colour, UiPlace.TopLeft(CellX[col], y, CellW, CellH), 24);
                b.Roundness = 0.35f;
                b.Then(() => page.Choose(cell));
                cells[cell] = b;
            }
        }

        page.cells = cells;
        page.note = MenuStyle.Text(card, "ControlsNote", ControlsPage.Hint, 26, FrontendPalette.InkSoft, UiPlace.Bottom(0, 108, 860, 34));
        MenuStyle.Button(card, "ControlsBackBtn", "Back", Icons.Back, FrontendPalette.Teal, UiPlace.Bottom(-170, 26, 250, 72)).Then(page.back);
        MenuStyle.Button(card, "ResetControlsBtn", "Reset to defaults", null, FrontendPalette.Sun, UiPlace.Bottom(150, 26, 330, 72), 28).Then(page.ResetDefaults);
        _ = menu;
        return panel;
    }

    /// <summary>
    /// Takes its x from CellX to stand over its column, and ends at 106, just above the first row
    /// at 112.
    /// </summary>
    private static void Heading(SceneObject card, string name, string text, float x) =>
        MenuStyle.Text(card, name, text, 26, FrontendPalette.InkSoft, UiPlace.TopLeft(x, 66, CellW, 40));
}
