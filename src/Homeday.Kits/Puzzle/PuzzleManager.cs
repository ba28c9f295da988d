using Homeday.Engine.Core;

namespace Homeday.Kits.Puzzle;

/// <summary>
/// The puzzle kit's shared manager: it sits on an object built by an early scene, survives every
/// later load and holds the last-selected-level counter in the preferences store, so the counter
/// outlives the process too. Find it with <see cref="Find"/> (or <c>world.FindInstance&lt;PuzzleManager&gt;()</c>).
/// A second manager (its scene built again) finds the first when it is created and removes its own object.
/// </summary>
public sealed class PuzzleManager : Component
{
    /// <summary>Preferences key of the counter; set by the scene that places the manager.</summary>
    public string CounterKey { get; init; } = string.Empty;

    /// <summary>The puzzle level last chosen (0 before any); reads and writes the store at once.</summary>
    public int LastSelectedLevel
    {
        get => CounterKey.Length == 0 ? 0 : Prefs.GetInt(CounterKey, 0);
        set
        {
            if (CounterKey.Length == 0)
            {
                Log.Error("PuzzleManager: no counter key is set; the last-selected level stays " + LastSelectedLevel + ".");
                return;
            }

            Prefs.SetInt(CounterKey, value);
        }
    }

    /// <summary>The world's live manager, or null when no scene has placed one yet.</summary>
    public static PuzzleManager? Find(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.FindInstance<PuzzleManager>();
    }

    /// <summary>Runs when the manager's scene has been built: the first manager stays, later ones leave.</summary>
    protected override void OnCreated()
    {
        var first = World.FindInstance<PuzzleManager>();
        if (first != null && first != this && !first.SceneObject.IsDestroyed)
        {
            World.Destroy(SceneObject);
            return;
        }

        SceneObject.SurvivesLoads = true;
    }
}
