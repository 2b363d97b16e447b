using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The window's drawing surface. A frame draws straight into the window's back buffer, offset to the letterboxed
/// phone screen, and is shown by <see cref="Present"/> at the start of the next loop turn, so between a frame's end
/// and the next present <see cref="ReadScreen"/> can read it back. Camera passes use <see cref="LitShader"/> with
/// depth testing; the world's clockwise front faces reach the screen clockwise, so passes cull counter-clockwise
/// faces (mirrored objects swap that). UI quads follow in screen pixels through the library's batcher, which merges
/// consecutive quads of one texture into one draw call.
/// </summary>
internal sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    const int CullFront = 0, CullBack = 1;
    const int SweepInterval = 600;
    readonly LitShader shader = new();
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly RenderTargets targets = new();
    RenderTexture? passTarget;
    IReadOnlyList<LightData>? passLights;
    Matrix4x4 viewProjection;
    Platform.Color frameClear;
    bool drawing, frameReady, clearPending, inPass, inUi, blending;
    uint boundTarget;
    int windowWidth, windowHeight, frames;

    /// <summary>Where the phone screen sits in the window; the host sets it before each frame.</summary>
    public Letterbox Layout { get; set; } = Letterbox.Fit(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    public RaylibGraphicsDevice()
    {
        if (!shader.Valid) Log.Warning("The scene shader was rejected by the graphics driver; drawing unlit.");
    }

    /// <summary>The phone screen's bottom-left corner in the window's framebuffer (origin bottom-left).</summary>
    (int x, int y) ScreenOrigin => (Layout.X, windowHeight - Layout.Y - Layout.Height);

    /// <summary>Shows the last drawn frame, waits for the frame rate and takes in the window's events.</summary>
    public void Present()
    {
        if (!drawing) { Raylib.PollInputEvents(); return; }
        Raylib.EndDrawing();
        drawing = frameReady = false;
        if (++frames % SweepInterval == 0)
        {
            meshes.Sweep();
            textures.Sweep();
            targets.Sweep();
        }
    }

    public void BeginFrame(Platform.Color clear)
    {
        if (drawing) Present();
        windowWidth = Raylib.GetScreenWidth();
        windowHeight = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        drawing = true;
        frameReady = inUi = false;
        frameClear = clear;
        clearPending = true;
    }

    /// <summary>Clears the whole window once per frame, unless the first camera covers and clears all of it.</summary>
    void ClearFrame(in CameraView? firstCamera = null)
    {
        if (!clearPending) return;
        clearPending = false;
        bool covered = firstCamera is { ClearColor: true } v && Layout.Width == windowWidth && Layout.Height == windowHeight
            && v.Viewport == new Rect(0, 0, Layout.Width, Layout.Height);
        if (covered) return;
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        var (r, g, b, a) = frameClear.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        Rlgl.ClearScreenBuffers();
    }

    public void BeginCamera(in CameraView view, RenderTexture? target)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)view.Viewport.X, y = (int)view.Viewport.Y, w = (int)view.Viewport.Width, h = (int)view.Viewport.Height;
        if (target != null) Bind(targets.For(target));
        else
        {
            Unbind();
            if (drawing) ClearFrame(view);
            var (ox, oy) = ScreenOrigin;
            x += ox; y += oy;
        }
        inUi = false;
        Rlgl.Viewport(x, y, w, h);
        if (view.ClearDepth || view.ClearColor) ClearViewport(view, x, y, w, h);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        blending = false;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(shader.Id);
        Rlgl.ActiveTextureSlot(0);
        viewProjection = view.View * view.Projection;
        passLights = null;
        passTarget = target;
        inPass = true;
    }

    static void ClearViewport(in CameraView view, int x, int y, int w, int h)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.EnableDepthMask();
        if (view.ClearColor)
        {
            var (r, g, b, a) = view.Background.ToBytes();
            Rlgl.ClearColor(r, g, b, a);
        }
        else Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    public void DrawMesh(Mesh mesh, int submesh, Material material, in Matrix4x4 world, IReadOnlyList<LightData> lights)
    {
        if (!inPass) return;
        var gpu = meshes.Get(mesh);
        if (gpu == null || (uint)submesh >= (uint)gpu.Ranges.Length) return;
        var (start, count) = gpu.Ranges[submesh];
        if (count == 0) return;
        if (!ReferenceEquals(lights, passLights))
        {
            shader.SetLights(lights);
            passLights = lights;
        }
        if (material.Blends != blending)
        {
            blending = material.Blends;
            if (blending) { Rlgl.EnableColorBlend(); Rlgl.DisableDepthMask(); }
            else { Rlgl.DisableColorBlend(); Rlgl.EnableDepthMask(); }
        }
        Rlgl.SetCullFace(world.GetDeterminant() < 0f ? CullBack : CullFront);
        Rlgl.EnableTexture(textures.Get(material.MainTexture));
        shader.SetDraw(world, viewProjection, material);
        Rlgl.EnableVertexArray(gpu.Vao);
        if (gpu.Indexed) Rlgl.DrawVertexArrayElements(start, count, null);
        else Rlgl.DrawVertexArray(start, count);
        Rlgl.DisableVertexArray();
    }

    public void EndCamera()
    {
        if (!inPass) return;
        inPass = false;
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        if (passTarget == null)
        {
            Rlgl.Viewport(0, 0, windowWidth, windowHeight);
            return;
        }
        passTarget.Contents = RenderTargets.Read(targets.For(passTarget), "capture");
        passTarget = null;
        Unbind();
    }

    public void SetScissor(Rect? clip)
    {
        EnterUi();
        Clip(clip);
    }

    /// <summary>Limits UI drawing to <paramref name="clip"/> within the phone screen; UI never spills onto the bars.</summary>
    void Clip(Rect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        var screen = new Rect(0, 0, Layout.Width, Layout.Height);
        var r = clip ?? screen;
        float x0 = MathF.Max(r.X, 0), y0 = MathF.Max(r.Y, 0), x1 = MathF.Min(r.XMax, screen.XMax), y1 = MathF.Min(r.YMax, screen.YMax);
        var (ox, oy) = ScreenOrigin;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(ox + (int)MathF.Floor(x0), oy + (int)MathF.Floor(y0), Math.Max(0, (int)MathF.Ceiling(x1 - x0)), Math.Max(0, (int)MathF.Ceiling(y1 - y0)));
    }

    public void DrawQuad(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Platform.Color color)
    {
        if (corners.Length < 4 || uvs.Length < 4 || !drawing) return;
        EnterUi();
        // The window's 2D projection runs y down from its top; screen pixels run up from the phone screen's bottom.
        float left = Layout.X, bottom = Layout.Y + Layout.Height;
        var (r, g, b, a) = color.ToBytes();
        Rlgl.SetTexture(textures.Get(texture));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(left + corners[i].X, bottom - corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void EndFrame()
    {
        if (!drawing) return;
        Unbind();
        ClearFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        inUi = false;
        frameReady = true;
    }

    /// <summary>The finished frame not yet presented (null at other times), as RGBA rows from the top.</summary>
    public Texture2D? ReadScreen()
    {
        if (!frameReady) return null;
        byte* pixels = Rlgl.ReadScreenPixels(windowWidth, windowHeight);
        if (pixels == null) return null;
        var shot = new Texture2D(Layout.Width, Layout.Height, "screen");
        int rowBytes = Layout.Width * 4;
        fixed (byte* dest = shot.Pixels)
            for (int y = 0; y < Layout.Height; y++)
                System.Buffer.MemoryCopy(pixels + ((Layout.Y + y) * windowWidth + Layout.X) * 4, dest + y * rowBytes, rowBytes, rowBytes);
        Raylib.MemFree(pixels);
        return shot;
    }

    /// <summary>The finished frame not yet presented, read into <paramref name="rgba"/> without extra copies when the phone screen is that size.</summary>
    public bool ReadScreen(Span<byte> rgba, int width, int height)
    {
        if (!frameReady || width != Layout.Width || height != Layout.Height || rgba.Length < width * height * 4) return false;
        var (x, y) = ScreenOrigin;
        if (ScreenReadback.Read(rgba, x, y, width, height)) return true;
        if (ReadScreen() is not { } shot) return false;
        shot.Pixels.CopyTo(rgba);
        return true;
    }

    void EnterUi()
    {
        if (inUi) return;
        Unbind();
        ClearFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Clip(null);
        inUi = true;
    }

    void Bind(RenderTexture2D target)
    {
        if (boundTarget == target.Id) return;
        Unbind();
        Raylib.BeginTextureMode(target);
        boundTarget = target.Id;
    }

    void Unbind()
    {
        if (boundTarget == 0) return;
        Raylib.EndTextureMode();
        boundTarget = 0;
    }

    public void Dispose()
    {
        Unbind();
        meshes.Dispose();
        textures.Dispose();
        targets.Dispose();
        shader.Dispose();
    }
}
