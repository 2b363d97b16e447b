namespace Platform;

/// <summary>
/// Photos of a camera: one draw of the camera into an off-screen target of a given size with a depth buffer, read
/// back, and the pixels turned into packed RGB (3 bytes a pixel, rows from the top) for the image encoders.
/// Sizes in pixels.
/// </summary>
public static class CameraCapture
{
    /// <summary>The largest target side the capture makes.</summary>
    public const int MaxSide = 8192;

    /// <summary>Whether a target of this size can be made.</summary>
    public static bool CanCreate(int width, int height) => width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;

    /// <summary>
    /// Draws <paramref name="camera"/> once into a <paramref name="width"/> × <paramref name="height"/> target with a
    /// depth buffer of <paramref name="depthBits"/> and returns what it drew (RGBA rows from the top), then lets the
    /// target go; the camera's own target is put back. Null when no graphics device draws (a headless run) or the
    /// size can't be made.
    /// </summary>
    public static Texture2D? Render(Camera camera, int width, int height, int depthBits = 24)
    {
        if (!CanCreate(width, height)) return null;
        var target = new RenderTexture(width, height, depthBits);
        var own = camera.TargetTexture;
        camera.TargetTexture = target;
        try { camera.Render(); }
        finally { camera.TargetTexture = own; }
        return target.Contents;
    }

    /// <summary>The texture's pixels as packed RGB, alpha dropped.</summary>
    public static byte[] ToRgb24(Texture2D texture)
    {
        var rgba = texture.Pixels;
        var rgb = new byte[texture.Width * texture.Height * 3];
        for (int i = 0, o = 0; o < rgb.Length; i += 4, o += 3)
        {
            rgb[o] = rgba[i];
            rgb[o + 1] = rgba[i + 1];
            rgb[o + 2] = rgba[i + 2];
        }
        return rgb;
    }
}
