namespace Platform;

/// <summary>Fits a screen frame to a recording's size by nearest-pixel scaling (a window resized while recording).</summary>
internal static class FrameFit
{
    /// <summary>The frame's RGBA pixels scaled to <paramref name="width"/> × <paramref name="height"/>, written into <paramref name="buffer"/> (made or remade as needed).</summary>
    public static byte[] Nearest(Texture2D frame, int width, int height, ref byte[]? buffer)
    {
        int size = width * height * 4;
        if (buffer == null || buffer.Length != size) buffer = new byte[size];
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
        return buffer;
    }
}
