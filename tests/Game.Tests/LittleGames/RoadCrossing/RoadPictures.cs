using Game.Tests.App.Character.Model;
using Platform;
using TestSupport;

namespace Game.Tests.LittleGames.RoadCrossing;

/// <summary>
/// Review pictures of the game: the 3D world drawn by the software preview renderer with the screens' quads
/// painted over it, written to out/screenshots/roadcrossing; each must show more than a flat fill.
/// </summary>
static class RoadPictures
{
    sealed class Both(PreviewDevice world, RecordingGraphicsDevice ui) : IGraphicsDevice
    {
        public void BeginFrame(Color clearColor) { world.BeginFrame(clearColor); ui.BeginFrame(clearColor); }
        public void BeginCamera(in CameraView view, RenderTexture? target) { world.BeginCamera(view, target); ui.BeginCamera(view, target); }
        public void DrawMesh(Mesh mesh, int submesh, Material material, in System.Numerics.Matrix4x4 w, IReadOnlyList<LightData> lights) => world.DrawMesh(mesh, submesh, material, w, lights);
        public void EndCamera() { world.EndCamera(); ui.EndCamera(); }
        public void SetScissor(Rect? rect) => ui.SetScissor(rect);
        public void DrawQuad(Texture2D? texture, ReadOnlySpan<System.Numerics.Vector2> corners, ReadOnlySpan<System.Numerics.Vector2> uvs, Color color) => ui.DrawQuad(texture, corners, uvs, color);
        public void EndFrame() { world.EndFrame(); ui.EndFrame(); }
        public Texture2D? ReadScreen() => world.ReadScreen();
    }

    /// <summary>Runs one frame drawn, and writes it as <paramref name="name"/>.png; returns the picture.</summary>
    public static Texture2D Shot(RoadRun run, string name)
    {
        int width = Screen.Width, height = Screen.Height;
        var world = new PreviewDevice(width, height);
        var ui = new RecordingGraphicsDevice();
        var render = RenderSystem.Of(run.Game.Runtime);
        render.Device = new Both(world, ui);
        run.Frames(1);
        render.Device = null;
        var picture = world.ReadScreen()!;
        var overlay = RecordedFramePainter.Paint(ui.Quads, width, height, Color.Clear);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var top = overlay.GetPixel(x, y);
                if (top.A > 0f) picture.SetPixel(x, y, Color.Lerp(picture.GetPixel(x, y), top with { A = 1f }, top.A));
            }
        var path = Path.Combine(ReviewImages.Folder(), "roadcrossing", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
        var colours = new HashSet<Color>();
        for (int y = 0; y < height; y += 16)
            for (int x = 0; x < width; x += 16) colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 24, $"{name}: the picture is nearly flat ({colours.Count} colours).");
        return picture;
    }
}
