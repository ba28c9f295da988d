using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Character;

/// <summary>
/// A keyboard-style character controller: W walks, W with Left Shift runs, S backs, A and D side-step
/// the character along its own axes (states 0 to 5 of <see cref="estado"/>, also written to the
/// animation integer "Estado"), and the secondary pointer button aims, zooming <see cref="camera"/>
/// in. It reads the actions of the touch layer's <see cref="PlayerInput"/> (the bindings table), so
/// it runs after the input writers; a scene without that layer leaves it idle.
/// The cursor is never locked, and hidden only while the view is being turned, so buttons and panels
/// keep the mouse.
/// </summary>
public sealed partial class ControladorDePersonagem : Component
{
    /// <summary>Movement state: 0 idle, 1 walk, 2 run, 3 back, 4 step right, 5 step left.</summary>
    public int estado;

    /// <summary>Whether the character is aiming.</summary>
    public bool mirando;

    /// <summary>The animation controller, found on the object or among its children before the first frame.</summary>
    public Animator? animacao;

    /// <summary>Blocks reading the controls while true.</summary>
    public bool bloqueiaControle;

    /// <summary>The camera whose field of view the aim zooms (scene data).</summary>
    public Camera? camera;

    /// <summary>Whether the character is aiming.</summary>
    public bool RetornaMirando() => mirando;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        animacao = SceneObject.GetComponentInChildren<Animator>();
        estado = 0;
        mirando = false;
        bloqueiaControle = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (!bloqueiaControle)
        {
            // Locking and hiding the cursor every frame would take the mouse from every button on a desktop.
            CursorRule.Apply(World);
            if (World.Services.Get<PlayerInput>() is { } input)
            {
                LerControles(input);
            }
        }
        else
        {
            // Blocked controls mean a panel or a scripted moment: the cursor must be there for it.
            Input.CursorLocked = false;
            Input.CursorVisible = true;
        }

        Transform.Translate(Motion(estado) * dt);
        animacao?.SetInteger("Estado", estado);
        Zoom(dt);
    }

    /// <summary>The motion per second along the character's own axes in a state.</summary>
    public static Vector3 Motion(int state) => state switch
    {
        1 => new Vector3(0f, 0f, 1f),
        2 => new Vector3(0f, 0f, 5f),
        3 => new Vector3(0f, 0f, -1f),
        4 => new Vector3(1f, 0f, 0f),
        5 => new Vector3(-1f, 0f, 0f),
        _ => Vector3.Zero,
    };

    private void Zoom(float dt)
    {
        if (camera == null)
        {
            return;
        }

        if (mirando)
        {
            if (camera.FieldOfView > 37f)
            {
                camera.FieldOfView -= 65f * dt;
            }
        }
        else if (camera.FieldOfView < 60f)
        {
            camera.FieldOfView += 65f * dt;
        }
    }
}
