using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>
/// The floating money label: its text is set right after it is cloned (or lent); from its first
/// frame it shows the text, grows, rises and goes 2 s after it has grown: removed, or, lent from the
/// shift's labels, hidden until it is lent again.
/// </summary>
public sealed partial class TextMeshController : Component
{
    /// <summary>The text to show.</summary>
    public string myText = string.Empty;

    /// <summary>Highest world y the label rises to (the scene keeps it clear of its HUD); a paused game would otherwise carry it up for ever.</summary>
    public float ceiling = float.PositiveInfinity;

    // The kind of the shelf this label belongs to; such a label is given back instead of removed.
    internal Template? shelfKind;

    private System.Numerics.Vector3 firstScale;

    /// <inheritdoc />
    protected override void OnCreated() => firstScale = Transform.LocalScale;

    /// <summary>Before its first frame it starts rising; a label of the shift's shelf keeps its one routine for every rise.</summary>
    protected override void OnFirstFrame()
    {
        if (shelfKind != null)
        {
            StartLastingRoutine(scaleUp());
        }
        else
        {
            StartRoutine(scaleUp());
        }
    }

    // Lent again: back to its first size at the point, with the new text, shown.
    internal void show(System.Numerics.Vector3 at, string text)
    {
        myText = text;
        Transform.Position = at;
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = firstScale;
        SceneObject.SetActive(true);
    }

    /// <summary>Shows the text, grows per frame to twice its width while rising, then drifts up for 2 s and goes.</summary>
    public IEnumerator<Wait> scaleUp()
    {
        var label = GetComponent<TextLabel>();
        var t = Transform;
        while (true)
        {
            if (label != null)
            {
                label.Text = myText;
            }

            // Growth is per frame, not per second, so it goes on while the game is paused.
            while (t.LocalScale.X < 2f)
            {
                var s = t.LocalScale;
                t.LocalScale = new System.Numerics.Vector3(s.X + 0.045f, s.Y + 0.045f, s.Z);
                var p = t.Position;
                t.Position = p with { Y = MathF.Min(ceiling, p.Y + 0.025f) };
                yield return Wait.Frame;
            }

            float countdown = 2f;
            while (countdown > 0f)
            {
                countdown -= Time.DeltaTime;
                var p = t.Position;
                t.Position = p with { Y = MathF.Min(ceiling, p.Y + 0.01f) };
                if (countdown > 0f)
                {
                    yield return Wait.Frame;
                }
            }

            if (shelfKind == null)
            {
                Destroy(SceneObject);
                yield break;
            }

            // Back on the shelf: the routine sleeps with the hidden label until it is lent again.
            myText = string.Empty;
            SceneObject.SetActive(false);
            yield return Wait.Frame;
        }
    }
}
