using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>The first shapes of a customer's bubble, card and patience bars, noted when it is cloned and put back when a pooled customer comes in again.</summary>
internal sealed class CustomerRest
{
    private readonly (Vector3 Position, Vector3 Scale)[] shapes = new (Vector3, Vector3)[4];

    /// <summary>Notes the local position and scale of each part (absent parts are skipped).</summary>
    public void Note(SceneObject? bubble, SceneObject? barBack, SceneObject? barFront, SceneObject? card)
    {
        Note(0, bubble);
        Note(1, barBack);
        Note(2, barFront);
        Note(3, card);
    }

    /// <summary>Puts every noted part back to its first local position and scale.</summary>
    public void Restore(SceneObject? bubble, SceneObject? barBack, SceneObject? barFront, SceneObject? card)
    {
        Restore(0, bubble);
        Restore(1, barBack);
        Restore(2, barFront);
        Restore(3, card);
    }

    private void Note(int i, SceneObject? part)
    {
        if (part != null)
        {
            shapes[i] = (part.Transform.LocalPosition, part.Transform.LocalScale);
        }
    }

    private void Restore(int i, SceneObject? part)
    {
        if (part != null)
        {
            part.Transform.LocalPosition = shapes[i].Position;
            part.Transform.LocalScale = shapes[i].Scale;
        }
    }
}
