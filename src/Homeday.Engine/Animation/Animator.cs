using Homeday.Engine.Core;

namespace Homeday.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: the current state's pose is applied every
/// frame on scaled time; parameters are read and set by name.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorController? controller;

    /// <summary>The controller run; swapping it restarts from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            CurrentState = value?.States.Count > 0 ? value.States[0].Name : string.Empty;
            StateTime = 0f;
        }
    }

    /// <summary>Name of the state playing now.</summary>
    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds spent in the current state (scaled time times <see cref="Speed"/>).</summary>
    public float StateTime { get; private set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Jumps to a state by name and starts it from its beginning; unknown names are logged.</summary>
    public void Play(string state)
    {
        if (controller?.Find(state) == null)
        {
            World.Log.Warning("Animator on \"" + SceneObject.Name + "\" has no state '" + state + "'.");
            return;
        }

        CurrentState = state;
        StateTime = 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether a trigger is set.</summary>
    public bool GetTrigger(string name) => triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>Reads a bool parameter (false when unset).</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Reads a float parameter (its default, or 0, when unset).</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : Default(name);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => floats[name] = value;

    /// <summary>Reads an int parameter.</summary>
    public int GetInteger(string name) => (int)GetFloat(name);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (controller == null)
        {
            return;
        }

        foreach (var t in controller.Transitions)
        {
            if ((t.From == null || t.From == CurrentState) && t.To != CurrentState && t.Condition(this))
            {
                if (t.Trigger != null)
                {
                    triggers.Remove(t.Trigger);
                }

                CurrentState = t.To;
                StateTime = 0f;
                break;
            }
        }

        StateTime += World.Time.DeltaTime * Speed;
        var s = controller.Find(CurrentState);
        if (s?.Pose != null)
        {
            float time = s.Loop && s.Length > 0f ? StateTime % s.Length : MathF.Min(StateTime, s.Length);
            s.Pose(SceneObject, time);
        }
    }

    private float Default(string name)
    {
        var p = controller?.Parameters.Find(x => x.Name == name);
        return p?.DefaultValue ?? 0f;
    }
}
