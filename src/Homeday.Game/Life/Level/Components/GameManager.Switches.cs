using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Level.Components;

/// <summary>The dress switches and the switch between the mother on foot and the family car.</summary>
public sealed partial class GameManager
{
    /// <summary>Log line of <see cref="KidsUniform"/>.</summary>
    public const string KidsUniformLine = "Uniform of kids";

    /// <summary>The mother in office dress with the badge; called at start above level 6, by the task flow and the level-5 dressing point.</summary>
    public void OfficeDress()
    {
        Dress(playerRenderer, playerTextures, 1);
        badge?.SetActive(true);
    }

    /// <summary>The mother in casual dress without the badge; called at start for levels 0 to 6.</summary>
    public void casualDress()
    {
        Dress(playerRenderer, playerTextures, 0);
        badge?.SetActive(false);
    }

    /// <summary>The mother in uniform; the badge is left as it is. Bound to scene buttons.</summary>
    public void Uniform() => Dress(playerRenderer, playerTextures, 1);

    /// <summary>The children in school uniform; called by the level-1 task flow.</summary>
    public void KidsUniform()
    {
        Log.Info(KidsUniformLine);
        Dress(boyRenderer, kidsTextures, 0);
        Dress(girlRenderer, kidsTextures, 1);
    }

    /// <summary>Switches the level-0 children off; called by the level-1 task flow.</summary>
    public void hideBoyAndGirl()
    {
        boy?.SetActive(false);
        girl?.SetActive(false);
    }

    /// <summary>From the mother on foot to the car: her controls, her and her camera off; the car, its camera and controls on.</summary>
    public void activateCarPlayer()
    {
        SetAll(momPlayerControllers, false);
        momPlayer?.SetActive(false);
        momPlayerCamera?.SetActive(false);
        carPlayer?.SetActive(true);
        carCamera?.SetActive(true);
        carCanvas?.SetActive(true);
    }

    /// <summary>From the car back to the mother on foot: the exact reverse of <see cref="activateCarPlayer"/>.</summary>
    public void activateMomPlayer()
    {
        SetAll(momPlayerControllers, true);
        momPlayer?.SetActive(true);
        momPlayerCamera?.SetActive(true);
        carPlayer?.SetActive(false);
        carCamera?.SetActive(false);
        carCanvas?.SetActive(false);
    }

    private static void Dress(MeshRenderer? renderer, List<Texture?> textures, int index)
    {
        if (renderer != null && index < textures.Count)
        {
            renderer.Material.MainTexture = textures[index];
        }
    }

    private static void SetAll(List<SceneObject?> objects, bool on)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i]?.SetActive(on);
        }
    }
}
