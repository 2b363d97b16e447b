using System.Runtime.InteropServices;
using SkiaSharp;
using StbImageSharp;
using StbImageWriteSharp;

namespace Platform;

/// <summary>
/// PNG and JPEG to and from <see cref="Texture2D"/> (RGBA rows from the top). Decoding first checks the file's
/// structure (<see cref="ImageStructure"/>), then reads the size from the header and refuses images past the caps
/// before any pixel is unpacked, so a hostile file can neither stall the decoder nor make it allocate more than
/// the caps allow. Safe to call from any thread.
/// </summary>
public static class ImageCodec
{
    /// <summary>The largest width and height, in pixels, that <see cref="Decode"/> accepts unless told otherwise.</summary>
    public const int DefaultMaxDimension = 4096;
    /// <summary>JPEG quality used when none is given (1 = smallest, 100 = best).</summary>
    public const int DefaultJpgQuality = 75;

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True when the bytes start like a PNG or a JPEG file.</summary>
    public static bool LooksLikeImage(ReadOnlySpan<byte> data)
        => data.StartsWith(PngSignature) || data is [0xFF, 0xD8, 0xFF, ..];

    /// <summary>
    /// Decodes a PNG or JPEG into a texture. Throws <see cref="InvalidDataException"/> with a plain reason when the
    /// data is not such an image, is damaged, or is wider than <paramref name="maxWidth"/> or higher than
    /// <paramref name="maxHeight"/> pixels.
    /// </summary>
    public static Texture2D Decode(byte[] data, string name = "", int maxWidth = DefaultMaxDimension, int maxHeight = DefaultMaxDimension)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!LooksLikeImage(data)) throw new InvalidDataException("Not a PNG or JPEG image.");
        if (ImageStructure.FindDamage(data) is { } damage) throw new InvalidDataException(damage);
        ImageInfo? info;
        try { info = ImageInfo.FromStream(new MemoryStream(data, writable: false)); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw new InvalidDataException("The image header is damaged.", e); }
        if (info is not { Width: > 0, Height: > 0 } header) throw new InvalidDataException("The image header is damaged.");
        if (header.Width > maxWidth || header.Height > maxHeight)
            throw new InvalidDataException($"The image is {header.Width} × {header.Height} pixels; at most {maxWidth} × {maxHeight} is accepted.");

        ImageResult image;
        try { image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw new InvalidDataException("The image data is damaged: " + e.Message, e); }
        if (image?.Data == null || image.Width != header.Width || image.Height != header.Height
            || image.Data.Length != (long)image.Width * image.Height * 4)
            throw new InvalidDataException("The image data is damaged.");
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    /// <summary>Like <see cref="Decode"/>, but answers false with the reason instead of throwing.</summary>
    public static bool TryDecode(byte[] data, out Texture2D? texture, out string? error, string name = "",
        int maxWidth = DefaultMaxDimension, int maxHeight = DefaultMaxDimension)
    {
        try
        {
            texture = Decode(data, name, maxWidth, maxHeight);
            error = null;
            return true;
        }
        catch (InvalidDataException e)
        {
            texture = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The texture as PNG, alpha kept; lossless.</summary>
    public static byte[] EncodePng(Texture2D texture) => EncodePng(texture.Pixels, texture.Width, texture.Height, PixelLayout.Rgba32);

    /// <summary>Raw pixels (rows from the top) as PNG; lossless.</summary>
    public static byte[] EncodePng(byte[] pixels, int width, int height, PixelLayout layout)
    {
        Check(pixels, width, height, layout);
        bool opaque = layout == PixelLayout.Rgb24;
        var rgba = opaque ? WithOpaqueAlpha(pixels) : pixels;
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), width * 4);
            // A light deflate level: photos are taken while the app runs, and the default level costs twice the time for a file a sixth smaller.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 3));
            return data?.ToArray() ?? throw new InvalidOperationException("The PNG encoder gave no data.");
        }
        finally
        {
            pinned.Free();
        }
    }

    static byte[] WithOpaqueAlpha(byte[] rgb)
    {
        var rgba = new byte[rgb.Length / 3 * 4];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i];
            rgba[j + 1] = rgb[i + 1];
            rgba[j + 2] = rgb[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }

    /// <summary>The texture as JPEG at <paramref name="quality"/> (1–100); alpha is dropped.</summary>
    public static byte[] EncodeJpg(Texture2D texture, int quality = DefaultJpgQuality)
        => EncodeJpg(texture.Pixels, texture.Width, texture.Height, PixelLayout.Rgba32, quality);

    /// <summary>Raw pixels (rows from the top) as JPEG at <paramref name="quality"/> (1–100); alpha is dropped.</summary>
    public static byte[] EncodeJpg(byte[] pixels, int width, int height, PixelLayout layout, int quality = DefaultJpgQuality)
    {
        var components = Check(pixels, width, height, layout);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, width, height, components, output, Math.Clamp(quality, 1, 100));
        return output.ToArray();
    }

    static StbImageWriteSharp.ColorComponents Check(byte[] pixels, int width, int height, PixelLayout layout)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        int bytesPerPixel = layout == PixelLayout.Rgb24 ? 3 : 4;
        if (pixels.Length != (long)width * height * bytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes do not make a {width} × {height} {layout} image.", nameof(pixels));
        return layout == PixelLayout.Rgb24 ? StbImageWriteSharp.ColorComponents.RedGreenBlue : StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;
    }
}
