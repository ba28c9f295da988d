using Homeday.Engine.Core;

namespace Homeday.Engine.Animation;

/// <summary>
/// The states and parameters an <see cref="Animator"/> runs: named states, each with a pose function
/// and a length, and transitions between them on parameter conditions. Scene data builds these.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name)
    {
        Name = name;
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states by name; the first added is the default state.</summary>
    public List<AnimatorState> States { get; } = new();

    /// <summary>Transitions checked every frame, in order; the first whose conditions hold fires.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The parameters and their defaults.</summary>
    public List<AnimatorParameter> Parameters { get; } = new();

    /// <summary>Adds a state; pose is called every frame with the object and the state's time in seconds.</summary>
    public AnimatorController State(string name, Action<SceneObject, float>? pose = null, float length = 1f, bool loop = true)
    {
        States.Add(new AnimatorState(name, pose, length, loop));
        return this;
    }

    /// <summary>Adds a transition from a state (null: from any state) to another when the condition holds.</summary>
    public AnimatorController Transition(string? from, string to, Func<Animator, bool> condition, bool consumesTrigger = false, string? trigger = null)
    {
        Transitions.Add(new AnimatorTransition(from, to, condition, trigger));
        _ = consumesTrigger;
        return this;
    }

    /// <summary>Adds a parameter with its default value.</summary>
    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? Find(string name) => States.Find(s => s.Name == name);
}
