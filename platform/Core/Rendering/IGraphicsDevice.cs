using System.Numerics;

namespace Platform;

/// <summary>
/// What a camera pass needs. <see cref="View"/> maps world to the camera's left-handed space (+z forward) and
/// <see cref="Projection"/> maps that to clip space (depth −1 near … 1 far, see <see cref="Platform.Projection"/>);
/// both row-vector. <see cref="Viewport"/> is in pixels of the screen or the target, origin bottom-left.
/// </summary>
public readonly record struct CameraView(Matrix4x4 View, Matrix4x4 Projection, Rect Viewport, bool ClearColor, bool ClearDepth, Color Background, Vector3 Position);

/// <summary>
/// The drawing surface the host provides (a window, or a recorder in tests; none when headless). A frame is:
/// BeginFrame; per camera BeginCamera, DrawMesh…, EndCamera; then the UI as DrawQuad calls in back-to-front order;
/// EndFrame. A camera may also draw between frames (a capture into a render texture). Screen coordinates are pixels
/// of the phone screen with the origin bottom-left. Meshes wind front faces clockwise as seen from the front.
/// </summary>
public interface IGraphicsDevice
{
    void BeginFrame(Color clear);
    /// <summary>Starts a camera pass into <paramref name="target"/>, or the screen when null, clearing as the view asks.</summary>
    void BeginCamera(in CameraView view, RenderTexture? target);
    /// <summary>Draws a mesh (or one submesh) with a world matrix (row-vector), lit by <paramref name="lights"/>.</summary>
    void DrawMesh(Mesh mesh, int submesh, Material material, in Matrix4x4 world, IReadOnlyList<LightData> lights);
    /// <summary>Ends the pass; a target texture's <see cref="RenderTexture.Contents"/> then hold its pixels.</summary>
    void EndCamera();
    /// <summary>Sets the clip rectangle of later UI quads (screen pixels), or none.</summary>
    void SetScissor(Rect? clip);
    /// <summary>Draws a textured quad with four corners in screen pixels (bottom-left, bottom-right, top-right, top-left) and UVs of the texture (0,0 top-left).</summary>
    void DrawQuad(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color);
    void EndFrame();
    /// <summary>The last finished frame as RGBA rows from the top, or null when nothing is drawn.</summary>
    Texture2D? ReadScreen();

    /// <summary>
    /// Copies the last finished frame into <paramref name="rgba"/> (RGBA rows from the top) when it is
    /// <paramref name="width"/> × <paramref name="height"/> pixels; false when nothing is drawn or the size differs.
    /// For read-backs every frame (a screen recording); a device may do it without the copies of <see cref="ReadScreen()"/>.
    /// </summary>
    bool ReadScreen(Span<byte> rgba, int width, int height)
    {
        if (ReadScreen() is not { } shot || shot.Width != width || shot.Height != height || rgba.Length < shot.Pixels.Length) return false;
        shot.Pixels.CopyTo(rgba);
        return true;
    }
}
