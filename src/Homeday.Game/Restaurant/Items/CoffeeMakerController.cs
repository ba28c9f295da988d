using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The coffee maker: holds one raw side request at a time and processes it; its light and its pour
/// show while it works. The side request on it writes the flags; the machine only shows them.
/// </summary>
public sealed class CoffeeMakerController : Component
{
    /// <summary>Processing time in seconds.</summary>
    public static float processTimer = 5f;

    /// <summary>Processing is under way.</summary>
    public bool isOn;

    /// <summary>Nothing occupies the machine.</summary>
    public bool isEmpty = true;

    /// <summary>Sound of the machine at work.</summary>
    public AudioClip? processSfx;

    /// <summary>The status light.</summary>
    public SceneObject? lightGO;

    /// <summary>The pouring effect, shown only while processing.</summary>
    public SceneObject? pourGO;

    /// <summary>Light looks: 0 idle, 1 processing.</summary>
    public List<Material> statusMat = new();

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        showLight(0);
        pourGO?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        showLight(isOn ? 1 : 0);
        pourGO?.SetActive(isOn);
    }

    /// <summary>Plays the processing sound on the machine's own audio source unless it is already playing.</summary>
    public void playSfx() => RestaurantSound.play(GetComponent<AudioSource>(), processSfx);

    private void showLight(int entry)
    {
        var r = lightGO?.GetComponent<MeshRenderer>();
        if (r != null && entry < statusMat.Count)
        {
            r.Material = statusMat[entry];
        }
    }
}
