using Homeday.Engine.Core;

namespace Homeday.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: every frame, on scaled time, the first
/// transition that holds fires, the state's clock advances and the current state's pose is applied.
/// Parameters are read and set by name; a set trigger stays set until a transition consumes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorState? current;

    /// <summary>The controller run; swapping it restarts from its default state (parameters are kept).</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = value?.States.Count > 0 ? value.States[0] : null;
            CurrentState = current?.Name ?? string.Empty;
            StateTime = 0f;
        }
    }

    /// <summary>Name of the state playing now ("" without a controller or states).</summary>
    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds spent in the current state (scaled time times <see cref="Speed"/>).</summary>
    public float StateTime { get; private set; }

    /// <summary>How much of the current state has played: 1 at its end (more after a loop has wrapped).</summary>
    public float NormalizedTime => current != null && current.Length > 0f ? StateTime / current.Length : 0f;

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the named state is the one playing.</summary>
    public bool IsInState(string state) => CurrentState == state;

    /// <summary>Jumps to a state by name now and starts it from its beginning; unknown names are logged.</summary>
    public void Play(string state)
    {
        var s = controller?.Find(state);
        if (s == null)
        {
            World.Log.Warning("Animator on \"" + SceneObject.Name + "\" has no state '" + state + "'.");
            return;
        }

        Enter(s);
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether a trigger is set.</summary>
    public bool GetTrigger(string name) => triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>Reads a bool parameter (its default when unset).</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) ? v : Default(name) != 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Reads a float parameter (its default, or 0, when unset).</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : Default(name);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => floats[name] = value;

    /// <summary>Reads an int parameter (its default, or 0, when unset).</summary>
    public int GetInteger(string name) => (int)GetFloat(name);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (controller == null)
        {
            return;
        }

        if (current == null || current.Name != CurrentState)
        {
            // The controller gained its states after it was set.
            current = controller.Find(CurrentState) ?? (controller.States.Count > 0 ? controller.States[0] : null);
            CurrentState = current?.Name ?? string.Empty;
        }

        // Transitions see the time of the last frame's pose, so a clip's final pose is shown before it moves on.
        var transitions = controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (Fires(t))
            {
                var target = controller.Find(t.To);
                if (target == null)
                {
                    continue;
                }

                if (t.Trigger != null)
                {
                    triggers.Remove(t.Trigger);
                }

                Enter(target);
                break;
            }
        }

        StateTime += World.Time.DeltaTime * Speed;
        var s = current;
        if (s?.Pose != null)
        {
            float time = s.Loop && s.Length > 0f ? StateTime % s.Length : MathF.Min(StateTime, s.Length);
            s.Pose(SceneObject, time);
        }
    }

    private bool Fires(AnimatorTransition t)
    {
        if (t.From != null && t.From != CurrentState)
        {
            return false;
        }

        // Only a trigger restarts the state already playing; a lasting condition would restart it every frame.
        if (t.To == CurrentState && t.Trigger == null)
        {
            return false;
        }

        if (t.ExitTime is float exit && (current == null || StateTime < (exit * current.Length) - 1e-5f))
        {
            return false;
        }

        if (t.Trigger != null && !triggers.Contains(t.Trigger))
        {
            return false;
        }

        return t.Condition == null || t.Condition(this);
    }

    private void Enter(AnimatorState s)
    {
        current = s;
        CurrentState = s.Name;
        StateTime = 0f;
    }

    private float Default(string name) => controller?.FindParameter(name)?.DefaultValue ?? 0f;
}
