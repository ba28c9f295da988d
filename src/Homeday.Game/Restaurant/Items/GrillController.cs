using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The grill: holds one raw ingredient at a time and shows through its status light whether it is
/// cooking, ready or burnt. The ingredient on it writes the flags; the grill only shows them.
/// </summary>
public sealed class GrillController : Component
{
    /// <summary>Cooking time in seconds.</summary>
    public static float grillTimer = 3f;

    /// <summary>How long a cooked ingredient stays good on the grill, in seconds of nothing in hand.</summary>
    public static float grillKeepWarmTimer = 5f;

    /// <summary>No ingredient occupies the grill.</summary>
    public bool isEmpty = true;

    /// <summary>A cooked ingredient is keeping warm.</summary>
    public bool isWarm;

    /// <summary>The ingredient on the grill has burnt.</summary>
    public bool isOverburned;

    /// <summary>Sizzle when cooking starts.</summary>
    public AudioClip? frySfx;

    /// <summary>Ding when the ingredient is cooked.</summary>
    public AudioClip? readySfx;

    /// <summary>Hiss when it burns.</summary>
    public AudioClip? overburnSfx;

    /// <summary>The status light.</summary>
    public SceneObject? lightGO;

    /// <summary>Light looks: 0 idle or cooking, 1 ready, 2 burnt.</summary>
    public List<Material> statusMat = new();

    /// <inheritdoc />
    protected override void OnFirstFrame() => showLight(0);

    /// <inheritdoc />
    protected override void OnFrame() => showLight(isWarm ? 1 : isOverburned ? 2 : 0);

    /// <summary>Plays a clip on the grill's own audio source unless it is already playing.</summary>
    public void playSfx(AudioClip? _sfx) => RestaurantSound.play(GetComponent<AudioSource>(), _sfx);

    private void showLight(int entry)
    {
        var r = lightGO?.GetComponent<MeshRenderer>();
        if (r != null && entry < statusMat.Count)
        {
            r.Material = statusMat[entry];
        }
    }
}
