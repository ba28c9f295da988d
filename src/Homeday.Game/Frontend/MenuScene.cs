using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Frontend;

/// <summary>
/// Lays out the scene "Menu": the house backdrop, the title card and the menu buttons on the left,
/// and the settings, rate-us and exit panels, all wired to one <see cref="MenuManager"/>.
/// </summary>
public static partial class MenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Menu;

    /// <summary>Scene the restaurant button leads to.</summary>
    public const string RestaurantMenu = SceneNames.RestaurantMenu;

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        ServiceObjects.AddAdsManager(world);
        ServiceObjects.AddPuzzleManager(world);
        HomeBackdrop.Build(world, 4f);

        var managerObject = world.Create("MenuManager");
        managerObject.Add(new AudioSource { Clip = Sounds.MenuTune, Loop = true, IsMusic = true, PlayOnCreate = true, Volume = 0.7f });
        var menu = managerObject.Add(new MenuManager());

        var canvas = MenuStyle.Canvas(world, "MenuCanvas", 0);
        menu.menuPanel = BuildMenuPanel(canvas, menu);
        menu.settingPanel = BuildSettingPanel(canvas, menu);
        menu.rateUspanel = BuildRateUsPanel(canvas, menu);
        menu.exitPanel = BuildExitPanel(canvas, menu);
        menu.controlsPanel = BuildControlsPanel(canvas, menu);

        menu.settingPanel.SetActive(false);
        menu.rateUspanel.SetActive(false);
        menu.exitPanel.SetActive(false);
        menu.controlsPanel.SetActive(false);

        // A word at the bottom when a button's screen could not be opened.
        var note = MenuStyle.Band(canvas, "LoadNotePanel", UiPlace.Bottom(0, 22, 780, 56), FrontendPalette.Cream);
        MenuStyle.Text(note, "LoadNote", string.Empty, 28, FrontendPalette.Brick, UiPlace.Centre(0, 0, 760, 48));
        managerObject.Add(new LoadFailureNote { note = note });
    }

    private static SceneObject BuildMenuPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "MenuPanel");
        panel.GetComponent<Engine.Ui.Panel>()!.OnBack = menu.Exit;

        var title = MenuStyle.Card(panel, "TitleCard", UiPlace.TopLeft(60, 40, 540, 170), 0.25f);
        MenuStyle.Image(title, "TitleHouse", Icons.House, UiPlace.TopLeft(22, 22, 126, 126));
        var name = MenuStyle.Text(title, "Title", "Homeday", 76, FrontendPalette.Ink, UiPlace.TopLeft(160, 24, 360, 88), TextAlign.Left);
        name.Wrap = false;
        name.Shadow = FrontendPalette.CardRim;
        MenuStyle.Text(title, "Subtitle", "A busy, happy day at home", 27, FrontendPalette.InkSoft, UiPlace.TopLeft(164, 114, 360, 40), TextAlign.Left);

        MenuStyle.Button(panel, "PlayBtn", "Play", Icons.Play, FrontendPalette.Play, UiPlace.TopLeft(60, 240, 540, 104), 52).Then(menu.Play);
        MenuStyle.Button(panel, "SettingBtn", "Settings", Icons.Gear, FrontendPalette.Teal, UiPlace.TopLeft(60, 370, 264, 84), 32).Then(menu.Setting);
        MenuStyle.Button(panel, "RateUsBtn", "Rate Us", Icons.Star, FrontendPalette.Sun, UiPlace.TopLeft(336, 370, 264, 84), 32).Then(menu.RateUs);
        MenuStyle.Button(panel, "MoreGamesBtn", "More Games", Icons.Tiles, FrontendPalette.Plum, UiPlace.TopLeft(60, 472, 264, 84), 28).Then(menu.MoreGames);

        // The way into the restaurant is scene data: the link names its scene, no menu operation does.
        var restaurant = MenuStyle.Button(panel, "RestaurantBtn", "Restaurant", Icons.ChefHat, FrontendPalette.Coral, UiPlace.TopLeft(336, 472, 264, 84), 28);
        var link = restaurant.SceneObject.Add(new SceneLink { target = RestaurantMenu });
        restaurant.Then(link.Open);

        MenuStyle.Button(panel, "ExitBtn", "Exit", Icons.Door, FrontendPalette.Brick, UiPlace.TopLeft(60, 612, 200, 68), 30).Then(menu.Exit);
        return panel;
    }
}
