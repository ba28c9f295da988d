/*
 * Builds the restaurant's menu and wires its parts to the code that drives them. MenuController
 * gets the coins badge to write the balance into and recognises the four big buttons only by their
 * object names. The back pill works apart from it, through its own BackButton component. BackPill
 * is also called by the career map and coin pack scenes, whose own controllers handle the tap.
 */
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services;
using Homeday.Game.Services.Art;

namespace Homeday.Game.RestaurantFrontend;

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
        // Built before the controller, whose OnCreated writes the balance into this object's
        // label.
        var balance = Buttons.Balance(world, new Vector3(6.45f, 3.35f, 0), 4.3f);

        var menuObject = world.Create("MenuController");
        menuObject.Add(new AudioSource());
        menuObject.Add(new MenuController { tapSfx = RestaurantSounds.Tap, playerMoney = balance });
        menuObject.Add(new Homeday.Game.Services.LoadFailureNote { note = Buttons.NoteStrip(world, "LoadNote") });

        // The names Button-01 to Button-04 are what MenuController.onTarget switches on, so a
        // renamed button would do nothing when tapped. Titles and subtitles are display text and
        // can change freely.
        MenuButton(world, "Button-01", "Free Play", "Practice, earns no coins", new Vector3(-3.25f, 0.75f, 0), RestaurantPalette.Red);
        // The 24 is fixed text, not counted from CareerLevels.Levels, so it has to be edited along
        // with that table.
        MenuButton(world, "Button-02", "Career", "24 levels to master", new Vector3(3.25f, 0.75f, 0), RestaurantPalette.Mustard);
        MenuButton(world, "Button-03", "Shop", "Decorate your diner", new Vector3(-3.25f, -1.35f, 0), RestaurantPalette.Mint);
        MenuButton(world, "Button-04", "Coin Packs", "Top up your coins", new Vector3(3.25f, -1.35f, 0), RestaurantPalette.Teal);

        CounterTreats(world);

        var back = BackPill(world);
        back.Add(new AudioSource());
        // MenuController has no case for the back button's name, so the pill needs this component
        // here, with a sound source on the same object.
        back.Add(new BackButton { backTo = FrontendScenes.MainMenu, menuClickSfx = RestaurantSounds.Back });
    }

    /// <summary>The back pill in the top left corner, named so every screen's back handling finds it.</summary>
    public static SceneObject BackPill(World world)
    {
        // Returns the pill with no behaviour attached: this menu adds a BackButton to it, while
        // the other callers leave it to their controller's goBack.
        var back = Buttons.Pill(world, null, FrontendScenes.BackButtonName, new Vector3(-7.05f, 3.35f, 0), 2.6f, 0.95f, RestaurantPalette.Plum);
        Props.Label(world, back, "BackLabel", "\u25C0 Back", 0.46f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 2.3f);
        return back;
    }

    /// <summary>
    /// Decoration only: no controller is given these objects, and they stand at z 4.6, behind the
    /// buttons at z 0.
    /// </summary>
    private static void CounterTreats(World world)
    {
        float top = DinerBackdrop.CounterTop + 0.17f;

        // A cupcake on the left end of the counter.
        var cake = new Vector3(-7.3f, top, 4.6f);
        // The lift of 0.3 is half the case's 0.6 height, which rests its base on the counter; the
        // mug does the same with 0.42 of 0.84.
        Props.Shape(world, null, "CupcakeCase", PrimitiveMesh.Cube, Color.FromHex(0x5BC0EB), cake + new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.6f));
        Props.Shape(world, null, "CupcakeIcing", PrimitiveMesh.Sphere, Color.FromHex(0xFFB3C7), cake + new Vector3(0, 0.75f, 0), new Vector3(1.0f, 0.6f, 0.7f));
        Props.Shape(world, null, "CupcakeCherry", PrimitiveMesh.Sphere, RestaurantPalette.Red, cake + new Vector3(0, 1.1f, -0.1f), new Vector3(0.26f, 0.26f, 0.26f));

        // A steaming mug on the right end.
        var mug = new Vector3(7.3f, top, 4.6f);
        Props.Shape(world, null, "Mug", PrimitiveMesh.Cube, RestaurantPalette.Cream, mug + new Vector3(0, 0.42f, 0), new Vector3(0.8f, 0.84f, 0.6f));
        // The mug's front face is at z -0.3, so a band 0.02 deep centred at -0.31 lies just on it
        // instead of being buried inside.
        Props.Shape(world, null, "MugBand", PrimitiveMesh.Cube, RestaurantPalette.Red, mug + new Vector3(0, 0.45f, -0.31f), new Vector3(0.8f, 0.16f, 0.02f));
        Props.Disc(world, null, "MugHandle", RestaurantPalette.Cream, mug + new Vector3(0.45f, 0.45f, 0.05f), 0.45f, 0.2f);
        // No real hole is cut: a smaller, darker disc sits 0.05 nearer the viewer than the handle.
        Props.Disc(world, null, "MugHandleHole", RestaurantPalette.Cream.Scaled(0.85f), mug + new Vector3(0.45f, 0.45f, 0.0f), 0.2f, 0.22f);
        // Two puffs, the second up and to the right: offsets x -0.12, y 1.15, then x 0.12, y 1.40.
        for (int i = 0; i < 2; i++)
        {
            Props.Shape(world, null, "Steam", PrimitiveMesh.Sphere, Color.White.WithAlpha(0.7f), mug + new Vector3(-0.12f + (i * 0.24f), 1.15f + (i * 0.25f), 0), new Vector3(0.2f, 0.34f, 0.1f));
        }
    }

    private static void MenuButton(World world, string name, string title, string subtitle, Vector3 at, Color colour)
    {
        // The name goes on the pill itself, as that is the object a tap must report; both labels
        // are its children and are placed relative to its centre.
        var button = Buttons.Pill(world, null, name, at, 5.9f, 1.75f, colour);
        Props.Label(world, button, "Title", title, 0.62f, RestaurantPalette.Cream, new Vector3(0, 0.2f, -0.3f), room: 5.3f);
        Props.Label(world, button, "Subtitle", subtitle, 0.3f, RestaurantPalette.Cream.WithAlpha(0.9f), new Vector3(0, -0.38f, -0.3f), room: 5.3f);
    }
}
