/*
 * Hands the catalogue a builder that fills a World from fixed numbers and keeps no state of its
 * own. Build sets the ambient light, then makes the camera, sun, ground, solids and sign, and ends
 * in BuildUi, which hangs the screen controls under one canvas. PanelRect and ButtonCentre feed
 * that layout, so the published positions and the drawn ones come from the same values. After
 * building, only ShowcaseCounter changes anything here: the button calls its Click, which writes
 * back to the bar and the button.
 */
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Scenes;
using Homeday.Engine.Ui;

namespace Homeday.Showcase;

/// <summary>
/// A small scene of the renderer's pieces, for the desktop tests and benchmarks: lit primitives on a
/// ground plane, a glass box, a 3D label, and a panel with a title, a bar and a button. It is only
/// reached with --scene Showcase. The numbers below are what the desktop tests look for.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>The scene's name in the catalogue.</summary>
    public const string Name = "Showcase";

    /// <summary>The panel's rect on the reference screen.</summary>
    public static readonly Vector4 PanelRect = new(32, 32, 440, 300);

    /// <summary>The button's centre on the reference screen.</summary>
    public static readonly Vector2 ButtonCentre = new(32 + 220, 32 + 248);

    /// <summary>Registers the builder.</summary>
    public static void Register(SceneCatalogue catalogue) => catalogue.Register(Name, Build);

    private static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.5f, 0.52f, 0.6f);

        // Camera and target share x = 1.2, so the view runs straight along z and only tilts down,
        // dropping 2.8 over a distance of 8.5.
        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(1.2f, 3.4f, -8.5f);
        cam.Transform.LookAt(new Vector3(1.2f, 0.6f, 0f));
        cam.Add(new Camera { FieldOfView = 50f, Background = new Color(0.62f, 0.82f, 0.98f) });

        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Add(new DirectionalLight { Color = new Color(1f, 0.96f, 0.88f), Intensity = 1f });

        // Shape sets only a plain colour, so the ground, which also needs a texture and its scale,
        // is put together here.
        var ground = world.Create("Ground");
        ground.Transform.LocalScale = new Vector3(8f, 1f, 8f);
        ground.Add(new MeshRenderer
        {
            Mesh = PrimitiveMesh.Plane,
            Material = new Material(Color.White)
            {
                MainTexture = Texture.Checker(64, 32, Color.FromHex(0x9BD77A), Color.FromHex(0x8CCB6B)),
                TextureScale = new Vector2(40, 40),
            },
        });

        // Height and scale go together in these calls: the cubes and the sphere sit at half their
        // vertical scale (0.75 for 1.5), the cylinder and the capsule at the whole of it (0.8 for
        // 0.8). Change both, or a shape sinks or floats.
        Shape(world, "Red Cube", PrimitiveMesh.Cube, new Vector3(-1.6f, 0.75f, 0f), new Vector3(0, 25, 0), new Vector3(1.5f, 1.5f, 1.5f), Color.FromHex(0xE8504A));
        Shape(world, "Blue Sphere", PrimitiveMesh.Sphere, new Vector3(0.6f, 0.7f, -0.6f), Vector3.Zero, new Vector3(1.4f, 1.4f, 1.4f), Color.FromHex(0x3F8EF0));
        Shape(world, "Yellow Cylinder", PrimitiveMesh.Cylinder, new Vector3(2.5f, 0.8f, 0.4f), Vector3.Zero, new Vector3(1.1f, 0.8f, 1.1f), Color.FromHex(0xF6C343));
        Shape(world, "Purple Capsule", PrimitiveMesh.Capsule, new Vector3(4.2f, 1f, 0.9f), new Vector3(0, 0, 12), new Vector3(0.9f, 1f, 0.9f), Color.FromHex(0xA874E0));
        // The one shape given an alpha, 0.45. At z = -2.6 it stands nearer the camera than the
        // others, so they can show through it.
        Shape(world, "Glass Box", PrimitiveMesh.Cube, new Vector3(1.4f, 0.55f, -2.6f), new Vector3(0, -20, 0), new Vector3(1.1f, 1.1f, 1.1f), Color.FromHex(0x7FE3F0, 0.45f));

        var sign = world.Create("Sign");
        sign.Transform.Position = new Vector3(2.6f, 2.7f, 1.2f);
        sign.Add(new TextLabel { Text = "Hello, Homeday!", CharacterSize = 0.55f, Color = Color.FromHex(0x2E3A59) });

        BuildUi(world);
    }

    /// <summary>
    /// Makes a new Material on each call, so recolouring one shape leaves the others alone.
    /// </summary>
    private static void Shape(World world, string name, PrimitiveMesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        var o = world.Create(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) });
    }

    private static void BuildUi(World world)
    {
        var root = world.Create("Canvas");
        root.Add(new Canvas());

        // With anchor and pivot both zero, Position is the panel's own corner, and PanelRect's Z
        // and W serve as width and height.
        var panelObj = world.Create("Panel", root.Transform);
        panelObj.Add(new Panel
        {
            Anchor = Vector2.Zero,
            Pivot = Vector2.Zero,
            Position = new Vector2(PanelRect.X, PanelRect.Y),
            Size = new Vector2(PanelRect.Z, PanelRect.W),
            Color = new Color(1f, 1f, 1f, 0.94f),
            Outline = Color.FromHex(0xD6E2F0),
            OutlineWidth = 3f,
            Roundness = 0.12f,
        });

        world.Create("Title", panelObj.Transform).Add(new UiText
        {
            Text = "Showcase",
            FontSize = 44f,
            Color = Color.FromHex(0x2E3A59),
            Anchor = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Position = new Vector2(0, 22),
            Size = new Vector2(PanelRect.Z - 48, 56),
        });

        // Runs from 84 to 144 down the panel: 6 below the title's end at 78 and 12 above the bar's
        // top at 156.
        world.Create("Subtitle", panelObj.Transform).Add(new UiText
        {
            Text = "Lit shapes, a glass box, a label in the world and this panel.",
            FontSize = 22f,
            Color = Color.FromHex(0x5A6785),
            Anchor = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Position = new Vector2(0, 84),
            Size = new Vector2(PanelRect.Z - 56, 60),
        });

        // Starts one step full because Click sets Step * (Clicks + 1): the first click gives 0.4
        // and the fourth fills it.
        var bar = world.Create("Bar", panelObj.Transform).Add(new ProgressBar
        {
            Value = ShowcaseCounter.Step,
            Anchor = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0.5f),
            Position = new Vector2(0, 170),
            Size = new Vector2(PanelRect.Z - 64, 28),
            Track = new Color(0.16f, 0.2f, 0.3f, 0.14f),
            Fill = Color.FromHex(0x52C46B),
        });

        var counter = root.Add(new ShowcaseCounter { Bar = bar });
        // Only the height comes from ButtonCentre: 280 - 32 = 248. Across, the 0.5 anchor gives 32
        // + 220 = 252, which matches ButtonCentre.X only while the panel is 440 wide. The colour
        // equals the one Click sets on even counts, so the first click visibly changes it.
        var button = world.Create("Button", panelObj.Transform).Add(new UiButton
        {
            Label = "Click me",
            Anchor = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0.5f),
            Position = new Vector2(0, ButtonCentre.Y - PanelRect.Y),
            Size = new Vector2(240, 64),
            FontSize = 28f,
            Color = new Color(0.25f, 0.6f, 0.95f),
            ClickSound = Synth.Tone("click", 0.08f, 900f, 620f, Synth.Wave.Sine, 0.4f, 10f),
        });
        button.Then(counter.Click);
        // Button and counter need each other, so this link is made last; without it clicks would
        // still fill the bar, but label and colour would stay.
        counter.Button = button;
    }
}
