using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Game.RestaurantFrontend;

namespace Homeday.Game.Scenes.RestaurantFrontend;

/// <summary>
/// Lays out "Menu-ck": the diner's sign, the coins badge, four big buttons (free play, career, shop,
/// coin packs) and a back button to the main game's menu.
/// </summary>
public static class RestaurantMenuScene
{
    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        DinerBackdrop.Build(world);
        Buttons.Sign(world, "Homeday Diner", new Vector3(0, 2.75f, 1), 7.2f);
        var balance = Buttons.Balance(world, new Vector3(6.45f, 3.35f, 0), 3.6f);

        var menuObject = world.Create("MenuController");
        menuObject.Add(new AudioSource());
        menuObject.Add(new MenuController { tapSfx = RestaurantSounds.Tap, playerMoney = balance });

        MenuButton(world, "Button-01", "Free Play", "Cook at your own pace", new Vector3(-3.25f, 0.55f, 0), RestaurantPalette.Red);
        MenuButton(world, "Button-02", "Career", "24 levels to master", new Vector3(3.25f, 0.55f, 0), RestaurantPalette.Mustard);
        MenuButton(world, "Button-03", "Shop", "Decorate your diner", new Vector3(-3.25f, -1.6f, 0), RestaurantPalette.Mint);
        MenuButton(world, "Button-04", "Coin Packs", "Top up your coins", new Vector3(3.25f, -1.6f, 0), RestaurantPalette.Teal);

        var back = BackPill(world);
        back.Add(new AudioSource());
        back.Add(new BackButton { backTo = FrontendScenes.MainMenu, menuClickSfx = RestaurantSounds.Back });
    }

    /// <summary>The back pill in the top left corner, named so every screen's back handling finds it.</summary>
    public static SceneObject BackPill(World world)
    {
        var back = Buttons.Pill(world, null, FrontendScenes.BackButtonName, new Vector3(-7.05f, 3.35f, 0), 2.6f, 0.95f, RestaurantPalette.Plum);
        Props.Label(world, back, "BackLabel", "\u25C0 Back", 0.46f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f));
        return back;
    }

    private static void MenuButton(World world, string name, string title, string subtitle, Vector3 at, Color colour)
    {
        var button = Buttons.Pill(world, null, name, at, 5.9f, 1.75f, colour);
        Props.Label(world, button, "Title", title, 0.62f, RestaurantPalette.Cream, new Vector3(0, 0.2f, -0.3f));
        Props.Label(world, button, "Subtitle", subtitle, 0.3f, RestaurantPalette.Cream.WithAlpha(0.9f), new Vector3(0, -0.38f, -0.3f));
    }
}
