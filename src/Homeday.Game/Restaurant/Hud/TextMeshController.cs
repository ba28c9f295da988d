using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>
/// The floating money label: its text is set right after it is cloned; from its first frame it
/// shows the text, grows, rises and removes itself 2 s after it has grown.
/// </summary>
public sealed partial class TextMeshController : Component
{
    /// <summary>The text to show.</summary>
    public string myText = string.Empty;

    /// <summary>Highest world y the label rises to (the scene keeps it clear of its HUD); a paused game would otherwise carry it up for ever.</summary>
    public float ceiling = float.PositiveInfinity;

    /// <summary>Before its first frame it starts rising.</summary>
    protected override void OnFirstFrame() => StartRoutine(scaleUp());

    /// <summary>Shows the text, grows per frame to twice its width while rising, then drifts up for 2 s and goes.</summary>
    public IEnumerator<Wait> scaleUp()
    {
        var label = GetComponent<TextLabel>();
        if (label != null)
        {
            label.Text = myText;
        }

        var t = Transform;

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
        while (true)
        {
            countdown -= Time.DeltaTime;
            var p = t.Position;
            t.Position = p with { Y = MathF.Min(ceiling, p.Y + 0.01f) };
            if (countdown <= 0f)
            {
                Destroy(SceneObject);
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
