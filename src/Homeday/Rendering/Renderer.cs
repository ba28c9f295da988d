using Homeday.Desktop;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Homeday.Rendering;

/// <summary>
/// Draws a world straight into the window or into a 1280x720 render texture: first every drawable is collected into a
/// <see cref="DrawList"/>, then the list is drawn. Resources (meshes, shader, fonts, textures) are
/// made once; a frame in steady state allocates nothing. Drawing never changes game state.
/// </summary>
internal sealed unsafe partial class Renderer : IDisposable
{
    private readonly Log log;
    private readonly PictureChange change = new();
    private Material material;
    private RenderTexture2D target;
    private bool hasTarget;
    private UiCover.Box? clip;
    private bool shownDirect;
    private EdgeSmoothing? smoothing;
    private int frame;

    /// <summary>Creates the GPU resources (fonts may be made beforehand); needs the window's GL context.</summary>
    public Renderer(Log log, FontLibrary? fonts = null, MeshBuilder[]? shapes = null)
    {
        this.log = log;
        GlRenderer = GlInfo.RendererName();
        SoftwareGl = GlInfo.IsSoftware(GlRenderer);
        WindowKeepsPicture = SoftwareGl ? null : false;
        Meshes = new MeshLibrary(shapes);
        Batches = new StaticBatches(Meshes);
        Shader = new LitShader();
        if (!Shader.IsValid)
        {
            log.Error("The scene shader did not compile; meshes are drawn unlit.");
        }

        Submit = new MeshSubmit(Shader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader.Shader;
        if (fonts == null)
        {
            fonts = new FontLibrary();
            fonts.ReportTo(log);
        }

        Fonts = fonts;
        Textures = new TextureCache();
        WhiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>
    /// The 1280x720 picture a frame is drawn into when it cannot go straight into the window (a
    /// scaled window, a screenshot run, edge smoothing); made the first time one needs it.
    /// </summary>
    public RenderTexture2D Target
    {
        get
        {
            if (!hasTarget)
            {
                target = Raylib.LoadRenderTexture(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);
                Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
                hasTarget = true;
            }

            return target;
        }
    }

    /// <summary>What the last frame drew.</summary>
    public DrawList Frame { get; } = new();

    /// <summary>The 3D pass's own target and its edge smoothing, made the first time smoothing is on.</summary>
    public EdgeSmoothing Smoothing => smoothing ??= new EdgeSmoothing(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);

    /// <summary>What the GL driver calls itself (empty if unknown).</summary>
    public string GlRenderer { get; }

    /// <summary>Whether the GL driver rasterises in software, where edge smoothing costs a large part of a frame.</summary>
    public bool SoftwareGl { get; }

    /// <summary>Whether meshes outside the camera's view are left out (a benchmark turns it off for its naive replay).</summary>
    public bool Culling { get; set; } = true;

    /// <summary>The merged static scenery.</summary>
    public StaticBatches Batches { get; }

    /// <summary>Whether <see cref="Draw"/> smooths the 3D pass's edges; taken from the world at each collect.</summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>The primitive meshes.</summary>
    public MeshLibrary Meshes { get; }

    /// <summary>The scene shader.</summary>
    public LitShader Shader { get; }

    /// <summary>The 3D pass's mesh draws.</summary>
    public MeshSubmit Submit { get; }

    /// <summary>The fonts.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>GPU copies of the game's textures.</summary>
    public TextureCache Textures { get; }

    /// <summary>The 1x1 white texture untextured surfaces sample.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>A mesh material with the scene shader, for drawing through raylib's own DrawMesh (the bench's plain replay).</summary>
    public Material Material => material;

    /// <summary>
    /// Whether the next frame may be drawn straight into the window instead of <see cref="Target"/>:
    /// saves a full-screen copy where the window shows the picture at its own size. The window loop
    /// sets it each frame; a fixed-size screenshot run leaves it off.
    /// </summary>
    public bool AllowDirect { get; set; }

    /// <summary>Whether the last frame was drawn straight into the window (then it is shown by <see cref="Present"/> without a copy).</summary>
    public bool DrewDirect { get; private set; }

    /// <summary>Whether the collected frame would look different from the last one drawn (see <see cref="PictureChange"/>).</summary>
    public bool PictureChanged => change.Differs(Frame, Textures.Uploads, Batches.Builds, AllowDirect, SmoothEdges);

    /// <summary>Collects and draws the world; called once per drawn frame after the world stepped.</summary>
    public void Render(World world)
    {
        Collect(world);
        DrawCollected();
        EndFrame();
    }

    /// <summary>
    /// Draws the frame last collected, straight into the window when allowed, else into <see
    /// cref="Target"/>; only the part given, in pixels of the picture, when one is (the rest is
    /// kept from the picture drawn before: see <see cref="CanDrawPart"/>).
    /// </summary>
    public void DrawCollected(UiCover.Box? part = null)
    {
        change.Drawn();
        clip = part is { } p && p != PictureChange.Whole ? p : null;
        if (clip is { } c)
        {
            Rlgl.DrawRenderBatchActive();
            Scissor(c);
        }

        if (AllowDirect && !(Frame.HasCamera && SmoothEdges))
        {
            DrewDirect = true;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(PrepareUi(Frame));
            if (Frame.HasCamera)
            {
                DrawScene(Frame);
            }

            DrawUi(Frame);
        }
        else
        {
            DrewDirect = false;
            Draw(Frame);
        }

        if (clip != null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            clip = null;
        }
    }

    /// <summary>Where the collected frame differs from the picture drawn last (see <see cref="PictureChange.Changed"/>); asked after <see cref="PictureChanged"/>.</summary>
    public UiCover.Box ChangedPart => change.Changed();

    /// <summary>
    /// Whether the picture drawn last is still whole where the next one would be drawn, so that
    /// only a part of it need be drawn, or it can be shown again as it is: always in the target,
    /// in the window only where showing it copies the picture out rather than swapping buffers.
    /// </summary>
    public bool CanDrawPart => !DrewDirect || WindowKeepsPicture == true;

    /// <summary>
    /// Whether the window's back buffer still holds the picture once shown: found on the second
    /// frame drawn straight into it with the software rasteriser (which copies the picture out);
    /// null until then, false with a GPU, whose buffers may swap.
    /// </summary>
    public bool? WindowKeepsPicture { get; private set; }

    /// <summary>Fills <see cref="Frame"/> from the world without drawing.</summary>
    public void Collect(World world)
    {
        Frame.Clear();
        CollectScene(world, Frame);
        CollectUi(world, Frame);
        SmoothEdges = world.Rendering.EdgeSmoothing;
        Frame.DropCovered(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);
        Frame.Sort();
    }

    /// <summary>Draws a collected list into <see cref="Target"/>: the 3D pass (edges smoothed when on), then the UI over it.</summary>
    public void Draw(DrawList list)
    {
        if (list.HasCamera && SmoothEdges)
        {
            Raylib.BeginTextureMode(Smoothing.SceneTarget);
            Raylib.ClearBackground(PrepareUi(list));
            DrawScene(list);
            Raylib.EndTextureMode();
            Raylib.BeginTextureMode(Target);
            Smoothing.Apply();
        }
        else
        {
            Raylib.BeginTextureMode(Target);
            Raylib.ClearBackground(PrepareUi(list));
            if (list.HasCamera)
            {
                DrawScene(list);
            }
        }

        DrawUi(list);
        Raylib.EndTextureMode();
    }

    /// <summary>Counts the frame and releases caches nobody used lately.</summary>
    public void EndFrame()
    {
        frame++;
        Textures.EndFrame();
        SweepTextBlocks();
    }

    /// <summary>Shows the target letterboxed in the window and ends the window's frame.</summary>
    public void Present(Letterbox box)
    {
        if (DrewDirect)
        {
            // Not on the first picture: reading the window back around showing it would hold up the start (~15 ms here).
            if (WindowKeepsPicture == null && shownDirect)
            {
                CheckWindowKeepsPicture();
                return;
            }

            shownDirect = true;
            Raylib.EndDrawing();
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);

        // The target's alpha is a by-product of blending, not coverage: copy it opaque.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Target.Texture.Width, -Target.Texture.Height), box.Destination, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Shows the picture drawn last again as it is, without drawing it (where <see cref="CanDrawPart"/>): a resting window's refresh.</summary>
    public void ShowAgain(Letterbox box)
    {
        if (DrewDirect)
        {
            Raylib.BeginDrawing();
        }

        Present(box);
    }

    /// <summary>Saves the last drawn picture as a file (before <see cref="Present"/>); false (after a log line) if it could not be written.</summary>
    public bool SaveTarget(string path)
    {
        Image image;
        if (DrewDirect)
        {
            Rlgl.DrawRenderBatchActive();
            image = Raylib.LoadImageFromScreen();
        }
        else
        {
            image = Raylib.LoadImageFromTexture(Target.Texture);
            Raylib.ImageFlipVertical(ref image);
        }

        // The target has an alpha channel the scene does not mean; a picture file should be opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Screenshot folder for " + path + " could not be made: " + e.Message);
            Raylib.UnloadImage(image);
            return false;
        }

        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            log.Error("Screenshot " + path + " could not be written.");
        }

        return ok;
    }

    // The picture read back before it is shown and again after: the same only where showing copies it out.
    private void CheckWindowKeepsPicture()
    {
        // The bottom rows tell as well as the whole window, whose two read-backs put ~15 MB on the peak of memory.
        const int h = 32;
        int w = Engine.Rendering.Screen.Width, size = w * h * 4;
        Rlgl.DrawRenderBatchActive();
        byte* before = Rlgl.ReadScreenPixels(w, h);
        Raylib.EndDrawing();
        byte* after = Rlgl.ReadScreenPixels(w, h);
        var drawn = new ReadOnlySpan<byte>(before, size);
        bool kept = drawn.SequenceEqual(new ReadOnlySpan<byte>(after, size));

        // A black picture cannot tell a kept buffer from a fresh one: asked again on the next.
        bool telling = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(drawn).IndexOfAnyExcept(BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu) >= 0;
        Raylib.MemFree(before);
        Raylib.MemFree(after);
        if (kept && !telling)
        {
            return;
        }

        WindowKeepsPicture = kept;
        log.Info(kept ? "The window keeps its picture when shown: a resting screen draws only what changed." : "The window does not keep its picture when shown: every picture is drawn whole.");
    }

    // GL counts the scissor box's rows from the bottom; the window and the targets drawn in part are the picture's size.
    private static void Scissor(in UiCover.Box b)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(b.X0, Engine.Rendering.Screen.Height - b.Y1, b.X1 - b.X0, b.Y1 - b.Y0);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Textures.Dispose();
        DisposeUi();
        Fonts.Dispose();
        Raylib.MemFree(material.Maps);
        Shader.Dispose();
        Batches.Dispose();
        Meshes.Dispose();
        smoothing?.Dispose();
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
