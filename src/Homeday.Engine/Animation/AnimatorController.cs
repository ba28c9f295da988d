using Homeday.Engine.Core;

namespace Homeday.Engine.Animation;

/// <summary>
/// The states and parameters an <see cref="Animator"/> runs: named states, each with a pose function
/// and a length, and transitions between them on parameter conditions, triggers and finished states.
/// Scene data builds these; one controller may drive many animators.
/// </summary>
public sealed class AnimatorController
{
    private Dictionary<string, AnimatorState>? states;
    private Dictionary<string, AnimatorParameter>? parameters;
    private int indexedStates = -1;
    private int indexedParameters = -1;

    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name)
    {
        Name = name;
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states by name; the first added is the default state.</summary>
    public List<AnimatorState> States { get; } = new();

    /// <summary>Transitions checked every frame, in order; the first that fires wins that frame.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The parameters and their defaults.</summary>
    public List<AnimatorParameter> Parameters { get; } = new();

    /// <summary>Adds a state; pose is called every frame with the object and the state's time in seconds.</summary>
    public AnimatorController State(string name, Action<SceneObject, float>? pose = null, float length = 1f, bool loop = true)
    {
        States.Add(new AnimatorState(name, pose, length, loop));
        return this;
    }

    /// <summary>
    /// Adds a transition from a state (null: from any state) to another when the condition holds and,
    /// if a trigger is named, the trigger is set; the trigger is consumed when it fires (so
    /// consumesTrigger, kept for older scene data, changes nothing).
    /// </summary>
    public AnimatorController Transition(string? from, string to, Func<Animator, bool> condition, bool consumesTrigger = false, string? trigger = null)
    {
        _ = consumesTrigger;
        Transitions.Add(new AnimatorTransition(from, to, condition, trigger));
        return this;
    }

    /// <summary>Adds a transition from a state (null: any) to another that fires when the trigger is set, consuming it.</summary>
    public AnimatorController OnTrigger(string? from, string to, string trigger)
    {
        Transitions.Add(new AnimatorTransition(from, to, null, trigger));
        return this;
    }

    /// <summary>Adds a transition that fires once the state has played its whole length (a clip that ends, then goes on).</summary>
    public AnimatorController WhenFinished(string from, string to)
    {
        Transitions.Add(new AnimatorTransition(from, to, null, null) { ExitTime = 1f });
        return this;
    }

    /// <summary>Adds a parameter with its default value.</summary>
    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>The state of that name (the first added, if repeated), or null.</summary>
    public AnimatorState? Find(string name)
    {
        if (states == null || indexedStates != States.Count)
        {
            states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
            foreach (var s in States)
            {
                states.TryAdd(s.Name, s);
            }

            indexedStates = States.Count;
        }

        return states.TryGetValue(name, out var found) ? found : null;
    }

    /// <summary>The parameter of that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name)
    {
        if (parameters == null || indexedParameters != Parameters.Count)
        {
            parameters = new Dictionary<string, AnimatorParameter>(StringComparer.Ordinal);
            foreach (var p in Parameters)
            {
                parameters.TryAdd(p.Name, p);
            }

            indexedParameters = Parameters.Count;
        }

        return parameters.TryGetValue(name, out var found) ? found : null;
    }
}
