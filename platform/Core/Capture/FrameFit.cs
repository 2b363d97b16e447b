namespace Platform;

/// <summary>Fits a screen frame to a recording's size by nearest-pixel scaling (a window resized while recording).</summary>
internal static class FrameFit
{
    /// <summary>The frame's RGBA pixels scaled to <paramref name="width"/> × <paramref name="height"/>, written into <paramref name="buffer"/>.</summary>
    public static void Nearest(Texture2D frame, int width, int height, byte[] buffer)
    {
        var source = frame.Pixels;
        for (int y = 0; y < height; y++)
        {
            int sy = (int)((long)y * frame.Height / height);
            for (int x = 0; x < width; x++)
            {
                int sx = (int)((long)x * frame.Width / width);
                Buffer.BlockCopy(source, (sy * frame.Width + sx) * 4, buffer, (y * width + x) * 4, 4);
            }
        }
    }
}
