using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The HUD's reminder of the keys in its corner: how to walk and that a held key runs while she is on
/// foot, the pedals and steering while the car is driven, with whatever keys the controls table binds.
/// Hidden while the on-screen controls show, which carry their own labels.
/// </summary>
public sealed class KeysHint : Component
{
    public UiText? text;
    public SceneObject? card;
    public SceneObject? shadow;
    public SceneObject? car;
    public TouchControls? controls;
    public string walking = string.Empty;
    public string driving = string.Empty;

    /// <summary>The two lines from a controls table.</summary>
    public void Describe(InputBindings bindings)
    {
        string move = Name(bindings[InputAction.MoveForward].Key) + " " + Name(bindings[InputAction.MoveLeft].Key) + " " + Name(bindings[InputAction.MoveBack].Key) + " " + Name(bindings[InputAction.MoveRight].Key);
        walking = "Walk: " + move + "\nRun: hold " + Name(bindings[InputAction.Run].Key);
        driving = "Gas: " + Name(bindings[InputAction.MoveForward].Key) + "   Brake: " + Name(bindings[InputAction.MoveBack].Key)
            + "\nSteer: " + Name(bindings[InputAction.MoveLeft].Key) + " " + Name(bindings[InputAction.MoveRight].Key);
    }

    /// <summary>Called every frame: the line for how she moves now.</summary>
    protected override void OnFrame()
    {
        if (text == null)
        {
            return;
        }

        bool shown = controls == null || !controls.OverlayShown;
        card?.SetActive(shown);
        shadow?.SetActive(shown);
        var line = car != null && car.ActiveInHierarchy ? driving : walking;
        if (!ReferenceEquals(text.Text, line))
        {
            text.Text = line;
        }
    }

    // "LeftShift" reads "Left Shift".
    private static string Name(Key key)
    {
        string s = key.ToString();
        var b = new System.Text.StringBuilder(s.Length + 2);
        for (int i = 0; i < s.Length; i++)
        {
            if (i > 0 && char.IsUpper(s[i]) && char.IsLower(s[i - 1]))
            {
                b.Append(' ');
            }

            b.Append(s[i]);
        }

        return b.ToString();
    }
}
