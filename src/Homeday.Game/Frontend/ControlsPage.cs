using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Touch;

namespace Homeday.Game.Frontend;

/// <summary>
/// The controls page: every walking and driving action with its key, other key and gamepad button.
/// A click on one of them waits for the next key (or gamepad button) and binds it, stored at once;
/// Escape or Back while waiting leaves the binding as it was. A key taken from another action leaves
/// that one unbound, and the page says so.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>Column of a binding cell.</summary>
    public enum Column
    {
        Key,
        AltKey,
        Pad,
    }

    /// <summary>The cells, one row per action in the table's order, three columns each (scene data).</summary>
    public UiButton?[] cells = Array.Empty<UiButton?>();

    /// <summary>The line under the table that prompts and confirms.</summary>
    public UiText? note;

    /// <summary>The panel this page is drawn on, closed by Back.</summary>
    public SceneObject? panel;

    /// <summary>The words for each action, in the table's order (scene data).</summary>
    public string[] actionNames = Array.Empty<string>();

    /// <summary>The colour of a cell waiting for its key (scene data).</summary>
    public Color waitingColor = new(0.96f, 0.65f, 0.14f);

    /// <summary>What the note says when nothing is waiting.</summary>
    public const string Hint = "Click a key or button, then press the new one.";

    private readonly InputBindings bindings = new();
    private int waiting = -1;
    private long chosenAtFrame = -1;
    private Color[] cellColors = Array.Empty<Color>();

    /// <summary>The table as shown and stored.</summary>
    public InputBindings Bindings => bindings;

    /// <summary>The cell waiting for a key, or -1.</summary>
    public int Waiting => waiting;

    /// <summary>When created: the stored bindings are read and shown.</summary>
    protected override void OnCreated()
    {
        bindings.Load(Prefs, Keys.Binding, Log);
        cellColors = new Color[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            cellColors[i] = cells[i]?.Color ?? default;
        }

        ShowAll();
    }

    /// <summary>When the page shows, nothing waits and the hint shows.</summary>
    protected override void OnActivated()
    {
        StopWaiting(Hint);
    }

    /// <summary>When the page hides, the keys go back to the menu.</summary>
    protected override void OnDeactivated()
    {
        waiting = -1;
        World.Ui.KeysCaptured = false;
    }

    /// <summary>A cell's click: it waits for the next key or gamepad button.</summary>
    public void Choose(int cell)
    {
        if (cell < 0 || cell >= cells.Length)
        {
            return;
        }

        waiting = cell;
        chosenAtFrame = Time.FrameCount;
        World.Ui.KeysCaptured = true;
        var c = cells[cell];
        if (c != null)
        {
            ShowAll();
            c.Label = "...";
            c.Color = waitingColor;
        }

        string what = (Column)(cell % 3) == Column.Pad ? "a gamepad button" : "a key";
        SetNote("Press " + what + " for " + NameOf(cell / 3) + " (Escape keeps it).");
    }

    /// <summary>"Reset to defaults": every action gets its first binding back, stored at once.</summary>
    public void ResetDefaults()
    {
        bindings.ResetToDefaults();
        bindings.Save(Prefs, Keys.Binding);
        ShowAll();
        StopWaiting("Every control is back to its default.");
    }

    /// <summary>Back (Escape, B, the Back button): stops waiting if a cell waits, else closes the page.</summary>
    public void back()
    {
        if (waiting >= 0)
        {
            ShowAll();
            StopWaiting(Hint);
            return;
        }

        panel?.SetActive(false);
    }

    /// <summary>Every frame while a cell waits: the first key or gamepad button pressed is bound.</summary>
    protected override void OnFrame()
    {
        // The Enter or A that chose the cell is still down this frame; it must not bind itself.
        if (waiting < 0 || Time.FrameCount == chosenAtFrame)
        {
            return;
        }

        var column = (Column)(waiting % 3);
        if (column == Column.Pad)
        {
            for (int b = 0; b < (int)GamepadButton.Count; b++)
            {
                var pad = (GamepadButton)b;
                if (pad != GamepadButton.B && Input.WasGamepadPressed(pad))
                {
                    Bind(Key.None, pad);
                    return;
                }
            }

            return;
        }

        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (key != Key.Escape && key != Key.F11 && key != Key.F12 && Input.WasKeyPressed(key))
            {
                Bind(key, GamepadButton.Count);
                return;
            }
        }
    }

    private void Bind(Key key, GamepadButton pad)
    {
        int row = waiting / 3;
        var column = (Column)(waiting % 3);
        var action = (InputAction)row;
        string moved = string.Empty;

        // One key or button does one thing: a key taken from another action leaves that slot empty,
        // a gamepad button swaps with the one this action had (every action keeps a button).
        // Only the page's rows take part: the diner's own keys belong to the other half of the game and never meet these.
        var before = bindings[action];
        for (int i = 0; i < cells.Length / 3 && i < InputBindings.Count; i++)
        {
            var other = bindings[(InputAction)i];
            bool keyClash = key != Key.None && (other.Key == key || other.AltKey == key);
            bool padClash = column == Column.Pad && other.Pad == pad;
            if (i == row || (!keyClash && !padClash))
            {
                continue;
            }

            if (keyClash)
            {
                bindings.Set(other.Action, other.Key == key ? Key.None : other.Key, other.AltKey == key ? Key.None : other.AltKey, other.Pad);
            }
            else
            {
                bindings.Set(other.Action, other.Key, other.AltKey, before.Pad);
            }

            moved = " It was taken from " + NameOf(i) + ".";
        }

        var b = bindings[action];
        switch (column)
        {
            case Column.Key:
                bindings.Set(action, key, b.AltKey == key ? Key.None : b.AltKey, b.Pad);
                break;
            case Column.AltKey:
                bindings.Set(action, b.Key == key ? Key.None : b.Key, key, b.Pad);
                break;
            default:
                bindings.Set(action, b.Key, b.AltKey, pad);
                break;
        }

        bindings.Save(Prefs, Keys.Binding);
        ShowAll();
        StopWaiting(NameOf(row) + ": " + (column == Column.Pad ? PadName(pad) : KeyName(key)) + "." + moved);
    }

    private void StopWaiting(string text)
    {
        waiting = -1;
        World.Ui.KeysCaptured = false;
        SetNote(text);
    }

    private void SetNote(string text)
    {
        if (note != null)
        {
            note.Text = text;
        }
    }

    private void ShowAll()
    {
        for (int row = 0; row < InputBindings.Count && (row * 3) + 2 < cells.Length; row++)
        {
            var b = bindings[(InputAction)row];
            Show(cells[row * 3], KeyName(b.Key));
            Show(cells[(row * 3) + 1], KeyName(b.AltKey));
            Show(cells[(row * 3) + 2], PadName(b.Pad));
        }

        for (int i = 0; i < cells.Length && i < cellColors.Length; i++)
        {
            if (cells[i] is { } cell)
            {
                cell.Color = cellColors[i];
            }
        }
    }

    private static void Show(UiButton? cell, string text)
    {
        if (cell != null)
        {
            cell.Label = text;
        }
    }

    private string NameOf(int row) => row < actionNames.Length ? actionNames[row] : ((InputAction)row).ToString();

    /// <summary>How a key reads on the page ("-" for none).</summary>
    public static string KeyName(Key key) => InputBindings.KeyName(key);

    /// <summary>How a gamepad button reads on the page.</summary>
    public static string PadName(GamepadButton pad) => pad switch
    {
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Count => "-",
        _ => pad.ToString(),
    };
}
