using Homeday.Engine.Core;

namespace Homeday.Game.Life.Character;

/// <summary>
/// The props the mother can be shown carrying, in fixed slots that the task flow, the task points,
/// the outcome screens and the checklists show and hide by number. It has no behaviour of its own.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>How many slots there are at least (0, 1 and 4 to 15 are used by number).</summary>
    public const int SlotCount = 16;

    /// <summary>The mother's props by slot (scene data; an empty slot is null).</summary>
    public SceneObject?[] objects = new SceneObject?[SlotCount];
}
