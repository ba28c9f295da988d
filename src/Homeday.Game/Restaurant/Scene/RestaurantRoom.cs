/*
 * Sets up the still scenery and the view of the restaurant scene. Build sets the ambient light,
 * camera, lamp and wallpaper, then calls Window, Awning, Bar and Kitchen, which add their shapes
 * straight to the world without a common parent. The camera looks along +z without perspective, so
 * z never changes a thing's size, only what covers what: wallpaper at 12, window at 11, kitchen
 * tiles at 8, awning at 4 and the bar just in front of the customers. The painted textures are
 * kept in static fields and reused by later builds, while the objects are created anew.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>
/// The diner the restaurant game is played in: an orthographic camera square on the counter, the
/// striped wall with a wide window onto a drifting sky, the red-and-white awning, the teal bar the
/// customers sit at, and the tiled kitchen with its worktop below.
/// </summary>
public static class RestaurantRoom
{
    /// <summary>
    /// Each texture is painted the first time a build needs it and then kept, so a change to its
    /// palette colours after that does not show in it.
    /// </summary>
    private static Texture? wallpaper;
    private static Texture? sky;
    private static Texture? kitchenTiles;
    /// <summary>
    /// Holds the checker pattern of the worktop's front edge, not of a floor.
    /// </summary>
    private static Texture? floorTiles;

    /// <summary>Builds camera, light and room.</summary>
    public static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.64f, 0.6f, 0.56f);

        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        // With near 0.1 and far 60 the camera covers z -19.9 to 40, which takes in the whole room
        // from the worktop's front at -1 to the wallpaper at 12.
        cam.Transform.Position = new Vector3(0f, 0f, -20f);
        cam.Add(new Camera { Projection = Projection.Orthographic, OrthographicSize = DinerBackdrop.HalfHeight, Near = 0.1f, Far = 60f, Background = RestaurantPalette.Sky });

        var sun = world.Create("Lamp Light");
        // The lamp stays at the origin, so the point it looks at serves as its direction: slightly
        // right, downwards and away from the camera, onto the faces the player sees.
        sun.Transform.LookAt(new Vector3(0.3f, -0.55f, 1f));
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF2DE), Intensity = 0.9f });

        // The view is two half-widths wide, so 2.2 leaves a tenth of a half-width spare on each
        // side and no edge of the wall shows.
        float w = DinerBackdrop.HalfWidth * 2.2f;
        var wall = Props.Shape(world, null, "Wallpaper", PrimitiveMesh.Quad, Color.White, new Vector3(0, 2, 12), new Vector3(w, 7f, 1), unlit: true);
        var wallMaterial = wall.GetComponent<MeshRenderer>()!.Material;
        wallMaterial.MainTexture = wallpaper ??= Wallpaper();
        // Repeats the light and dark pair nine times across; the single vertical repeat is enough
        // because all rows of the texture are alike.
        wallMaterial.TextureScale = new Vector2(9f, 1f);

        Window(world);
        Awning(world);
        Bar(world);
        Kitchen(world);
    }

    /// <summary>
    /// After the quarter turn the 3.0 by 17.2 quad is 17.2 wide and 3.0 high, from y 0.6 to 3.6.
    /// The sill reaches up to 0.61 and the head down to 3.58, so the frame hides both long edges of
    /// the glass.
    /// </summary>
    private static void Window(World world)
    {
        // The quad is turned a quarter, so the scroller's vertical offset drifts the clouds sideways.
        var glass = Props.Shape(world, null, "StreetWindow", PrimitiveMesh.Quad, Color.White, new Vector3(0, 2.1f, 11f), new Vector3(3.0f, 17.2f, 1), MathX.Euler(0, 0, 90), unlit: true);
        var m = glass.GetComponent<MeshRenderer>()!.Material;
        m.MainTexture = sky ??= Sky();
        m.TextureScale = new Vector2(1f, 2.5f);
        glass.Add(new TextureScroller { damper = 0.025f });

        var frame = RestaurantPalette.WoodLight;
        Props.Shape(world, null, "WindowSill", PrimitiveMesh.Cube, frame, new Vector3(0, 0.5f, 10.6f), new Vector3(17.6f, 0.22f, 0.4f));
        Props.Shape(world, null, "WindowHead", PrimitiveMesh.Cube, frame, new Vector3(0, 3.66f, 10.6f), new Vector3(17.6f, 0.16f, 0.4f));
        // Five bars at x -8.2, -4.1, 0, 4.1 and 8.2; the outer two close the ends of the window
        // just inside the sill's 8.8.
        for (int i = -2; i <= 2; i++)
        {
            Props.Shape(world, null, "WindowMullion", PrimitiveMesh.Cube, frame, new Vector3(i * 4.1f, 2.1f, 10.6f), new Vector3(0.16f, 3.2f, 0.3f));
        }
    }

    private static void Awning(World world)
    {
        const float stripe = 0.9f;
        float bottom = DinerBackdrop.AwningBottom + 0.25f;
        // The stripes end 0.2 above the top of the view, so their upper edge stays out of sight.
        float height = DinerBackdrop.HalfHeight - bottom + 0.2f;
        int i = 0;
        // x is a stripe's centre and the step equals its width, so stripes meet without gaps.
        // Starting 0.4 outside the left edge and running on past the right one covers both
        // corners; i only alternates the colours.
        for (float x = -DinerBackdrop.HalfWidth - 0.4f; x < DinerBackdrop.HalfWidth + stripe; x += stripe, i++)
        {
            var colour = i % 2 == 0 ? RestaurantPalette.Tomato : RestaurantPalette.Cream;
            Props.Shape(world, null, "AwningStripe", PrimitiveMesh.Cube, colour, new Vector3(x, bottom + (height / 2f), 4f), new Vector3(stripe, height, 0.3f));
            // Centred on the stripe's lower edge in the same colour, so only its lower half shows
            // as a rounded tip, hanging 0.275 further down.
            Props.Shape(world, null, "AwningScallop", PrimitiveMesh.Sphere, colour, new Vector3(x, bottom, 3.9f), new Vector3(stripe, 0.55f, 0.3f));
        }
    }

    /// <summary>
    /// The four slabs all hang from BarTop and follow each other downwards: the top from y -0.2 to
    /// -0.5, the edge to -0.6, the front to -1.5, and the trim over the front's lower end. Moving
    /// one alone opens a gap.
    /// </summary>
    private static void Bar(World world)
    {
        float w = DinerBackdrop.HalfWidth * 2.2f;
        float top = KitchenLayout.BarTop;

        // Between the customers (z 0.2) and anything dragged (z -0.5), so dragged things pass in front.
        Props.Shape(world, null, "BarTop", PrimitiveMesh.Cube, RestaurantPalette.WoodLight, new Vector3(0, top, -0.3f), new Vector3(w, 0.3f, 0.3f));
        Props.Shape(world, null, "BarTopEdge", PrimitiveMesh.Cube, RestaurantPalette.Wood, new Vector3(0, top - 0.2f, -0.28f), new Vector3(w, 0.1f, 0.28f));
        Props.Shape(world, null, "BarFront", PrimitiveMesh.Cube, RestaurantGamePalette.BarFront, new Vector3(0, top - 0.7f, -0.2f), new Vector3(w, 0.9f, 0.2f));
        Props.Shape(world, null, "BarTrim", PrimitiveMesh.Cube, RestaurantGamePalette.BarTrim, new Vector3(0, top - 1.2f, -0.22f), new Vector3(w, 0.14f, 0.2f));
        for (int s = 0; s < KitchenLayout.Seats.Length; s++)
        {
            var seat = KitchenLayout.Seats[s];
            Props.Disc(world, null, "Placemat", RestaurantPalette.Cream, new Vector3(seat.X, top - 0.7f, -0.34f), 0.55f, 0.05f);
            // Seats are numbered from 1 for the player. The number at z -0.38 lies in front of the
            // placemat, which lies in front of the bar's face at -0.3.
            Props.Label(world, null, "SeatNumber", (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0.32f, RestaurantGamePalette.BarTrim, new Vector3(seat.X, top - 0.7f, -0.38f));
        }
    }

    /// <summary>
    /// Only the backdrop of the kitchen: wall, shelf and worktop. Inside this class the name means
    /// this method; the dispensers and appliances come from the Kitchen class in the same
    /// namespace.
    /// </summary>
    private static void Kitchen(World world)
    {
        float w = DinerBackdrop.HalfWidth * 2.2f;
        float top = KitchenLayout.BarTop - 1.3f;
        float bottom = -DinerBackdrop.HalfHeight - 0.5f;
        var back = Props.Shape(world, null, "KitchenTiles", PrimitiveMesh.Quad, Color.White, new Vector3(0, (top + bottom) / 2f, 8f), new Vector3(w, top - bottom, 1), unlit: true);
        var m = back.GetComponent<MeshRenderer>()!.Material;
        m.MainTexture = kitchenTiles ??= KitchenTiles();
        // Dividing both sides by 0.9 makes every repeat a square tile 0.9 units across, whatever
        // the size of the wall.
        m.TextureScale = new Vector2(w / 0.9f, (top - bottom) / 0.9f);

        // A steel shelf the dispensers stand on, and the worktop the appliances and the plate stand on.
        Props.Shape(world, null, "DispenserShelf", PrimitiveMesh.Cube, RestaurantGamePalette.Steel, new Vector3(0, -2.75f, 0.6f), new Vector3(w, 0.14f, 1.2f));
        Props.Shape(world, null, "Worktop", PrimitiveMesh.Cube, RestaurantPalette.Cream, new Vector3(0, KitchenLayout.WorktopY, 0.2f), new Vector3(w, 0.22f, 2.2f));
        // Stands at z -1.0, just ahead of the worktop's front face at 0.2 - 1.1 = -0.9, so the
        // worktop does not cover it.
        var front = Props.Shape(world, null, "WorktopFront", PrimitiveMesh.Quad, Color.White, new Vector3(0, KitchenLayout.WorktopY - 0.45f, -1.0f), new Vector3(w, 0.7f, 1), unlit: true);
        var fm = front.GetComponent<MeshRenderer>()!.Material;
        fm.MainTexture = floorTiles ??= Checker();
        fm.TextureScale = new Vector2(w / 0.7f, 1f);
    }

    private static Texture Wallpaper()
    {
        var t = new Texture(64, 8, "restaurant-wallpaper");
        for (int x = 0; x < t.Width; x++)
        {
            // Of the 64 columns, 0 to 35 are light and 36 to 63 are the stripe, so the light bands
            // come out a little wider.
            var c = x < 36 ? RestaurantPalette.WallLight : RestaurantPalette.WallStripe;
            for (int y = 0; y < t.Height; y++)
            {
                t.SetPixel(x, y, c);
            }
        }

        t.Apply();
        return t;
    }

    private static Texture Sky()
    {
        // Drawn upright and laid on its side: u runs up the window, v runs along it.
        var p = new IconPainter(64, 256);
        p.Shade(q => Color.Lerp(RestaurantGamePalette.SkyLow, RestaurantGamePalette.SkyTop, q.X / 64f));
        var cloud = Color.FromHex(0xFFFFFF);
        (float u, float v, float r)[] puffs = { (44, 30, 9), (40, 42, 11), (45, 54, 8), (26, 120, 8), (22, 132, 10), (27, 143, 7), (48, 200, 7), (44, 211, 9), (49, 221, 6) };
        foreach (var (u, v, r) in puffs)
        {
            p.Fill(IconPainter.Circle(new Vector2(u, v), r), cloud.WithAlpha(0.92f));
        }

        // Rooftops across the street along the bottom of the window.
        for (int v = 0; v < 256; v += 32)
        {
            // Roof heights cycle through 10, 14 and 18 as v / 32 goes 0, 1, 2. Each roof is 28
            // long in a step of 32, and neither roofs nor clouds cross v 0 or 256, so the
            // scrolling repeats join without a cut shape.
            float h = 10 + ((v / 32) % 3 * 4);
            p.Fill(IconPainter.RoundRect(0, v + 2, h, 28, 2), Color.FromHex(0xF2B880).WithAlpha(0.9f));
        }

        var t = p.ToTexture("restaurant-sky");
        return t;
    }

    private static Texture KitchenTiles()
    {
        const int size = 32;
        var t = new Texture(size, size, "restaurant-kitchen-tiles");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // One pixel of grout on each side of the tile becomes a two pixel joint where
                // repeats meet.
                bool line = x is 0 or 31 || y is 0 or 31;
                t.SetPixel(x, y, line ? RestaurantGamePalette.KitchenGrout : RestaurantGamePalette.KitchenTile);
            }
        }

        t.Apply();
        return t;
    }

    private static Texture Checker() => Texture.Checker(32, 16, RestaurantPalette.Tomato, RestaurantPalette.Cream);
}
