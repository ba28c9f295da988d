using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Kits.Car;
using Homeday.Kits.Touch;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Playground;

/// <summary>
/// The sandbox's way into the car: when the walking mother steps into this trigger beside the
/// driver's door, she and her camera are switched off, and the car (now tagged "Player", so task
/// points react to it), its camera and the pedals take over, as the level scene's car switch does.
/// </summary>
public sealed class CarSwitchPoint : Component
{
    /// <summary>The mother's object.</summary>
    public SceneObject? mother;

    /// <summary>The mother's camera.</summary>
    public SceneObject? motherCamera;

    /// <summary>The car.</summary>
    public CarController? car;

    /// <summary>The car's camera.</summary>
    public SceneObject? carCamera;

    /// <summary>The touch-input layer, switched to the pedals.</summary>
    public TouchControls? controls;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (mother == null || car == null || other.SceneObject != mother || !other.SceneObject.Has<ThirdPersonWalker>())
        {
            return;
        }

        mother.SetActive(false);
        motherCamera?.SetActive(false);
        car.SceneObject.Tag = "Player";
        car.Enabled = true;
        carCamera?.SetActive(true);
        if (controls != null)
        {
            controls.Driving = true;
        }

        SceneObject.SetActive(false);
        Log.Info("Playground: the mother gets into the car.");
    }
}
