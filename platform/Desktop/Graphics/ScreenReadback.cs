using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Reads a region of the window's back buffer straight into the caller's buffer with OpenGL's glReadPixels (the
/// window library's own read-back allocates twice and flips in between), then turns the rows to run from the top.
/// The window library renders through the system's libGL, so its context is the current one. Where the call is not
/// available it answers false and the caller reads the slower way.
/// </summary>
internal static unsafe partial class ScreenReadback
{
    const uint Rgba = 0x1908, UnsignedByte = 0x1401;
    static bool unavailable;

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void GlReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels);

    /// <summary>Reads <paramref name="width"/> × <paramref name="height"/> pixels whose bottom-left corner is at (x, y) in the framebuffer (origin bottom-left).</summary>
    public static bool Read(Span<byte> rgba, int x, int y, int width, int height)
    {
        if (unavailable || !OperatingSystem.IsLinux()) return false;
        int stride = width * 4;
        try
        {
            fixed (byte* p = rgba) GlReadPixels(x, y, width, height, Rgba, UnsignedByte, p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
        Span<byte> spare = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = rgba.Slice(top * stride, stride);
            var b = rgba.Slice(bottom * stride, stride);
            a.CopyTo(spare);
            b.CopyTo(a);
            spare.CopyTo(b);
        }
        return true;
    }
}
