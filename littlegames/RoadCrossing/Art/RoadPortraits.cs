/*
 * Paints small 2D pictures with Skia out of simple shapes, in coordinates whose y grows downwards.
 * Character and Badge hand the current skin a key, a size and a drawing callback; the callback
 * chooses what to paint and calls the shape helpers. Colours travel as 0xRRGGBB numbers and become
 * paints that are disposed after drawing. Later shapes cover earlier ones, so the order of calls
 * within a painter is part of the picture.
 */
using Platform;
using Platform.UI;
using SkiaSharp;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The shop's pictures of the characters, painted flat and blocky like their models (88 × 88 reference units), and the power-up badges.</summary>
public static class RoadPortraits
{
    const float Size = 88f;

    /// <summary>
    /// The index goes into the key to tell the pictures apart. Index 0 and any number outside 1 to
    /// 5 paint the chick.
    /// </summary>
    public static Sprite Character(int index) => UISkin.Current.Painted("road character " + index, Size, Size, canvas =>
    {
        switch (index)
        {
            case 1: Froggy(canvas); break;
            case 2: Bunny(canvas); break;
            case 3: Penguin(canvas); break;
            case 4: Fox(canvas); break;
            case 5: Robot(canvas); break;
            default: Chick(canvas); break;
        }
    });

    /// <summary>A power-up's badge: a gold star on red for "Double", a clock on blue for "Slow".</summary>
    public static Sprite Badge(string icon) => UISkin.Current.Painted("road badge " + icon, 64, 64, canvas =>
    {
        // Only the exact text "Slow" gives the clock and returns early; any other icon gets the
        // star.
        if (icon == "Slow")
        {
            Circle(canvas, 0x1E88E5, 32, 32, 28);
            Circle(canvas, 0xE3F2FD, 32, 32, 20);
            using var hand = new SKPaint { Color = Sk(0x263238), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
            canvas.DrawLine(32, 32, 32, 19, hand);
            canvas.DrawLine(32, 32, 41, 32, hand);
            return;
        }
        Circle(canvas, 0xE53935, 32, 32, 28);
        Poly(canvas, 0xFFC107, Star(32, 33, 20, 9));
    });

    /// <summary>
    /// Alternates outer and inner corners every 36 degrees from -90, which points up because y
    /// grows downwards. Star(32, 33, 20, 9) starts at the tip (32, 13), and its sixth point is the
    /// inner corner (32, 42).
    /// </summary>
    static SKPoint[] Star(float cx, float cy, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i =>
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            return new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }).ToArray();

    /// <summary>
    /// Each cast keeps the low eight bits left after the shift, so 0xE53935 splits into 229, 57 and
    /// 53.
    /// </summary>
    static SKColor Sk(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static SKPaint Paint(uint rgb) => new() { Color = Sk(rgb), IsAntialias = true };

    static void Circle(SKCanvas canvas, uint rgb, float x, float y, float r)
    {
        using var paint = Paint(rgb);
        canvas.DrawCircle(x, y, r, paint);
    }

    static void Oval(SKCanvas canvas, uint rgb, float l, float t, float r, float b)
    {
        using var paint = Paint(rgb);
        canvas.DrawOval(new SKRect(l, t, r, b), paint);
    }

    /// <summary>
    /// The first point opens the outline, so at least one is required; Close joins the last point
    /// back to it, so callers need not repeat it.
    /// </summary>
    static void Poly(SKCanvas canvas, uint rgb, params SKPoint[] points)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(points[0]);
        foreach (var p in points.Skip(1)) shape.LineTo(p);
        shape.Close();
        using var path = shape.Detach();
        using var paint = Paint(rgb);
        canvas.DrawPath(path, paint);
    }

    static void Block(SKCanvas canvas, uint rgb, float l, float t, float r, float b, float radius = 6f)
    {
        using var paint = Paint(rgb);
        canvas.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, paint);
    }

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Places the eyes evenly about x = 44, the middle of the 88-unit picture. The dark block is
    /// size wide and the optional white twice that: the penguin's 11 and 5 give centres at 33 and
    /// 55, whites 10 wide and pupils 5 wide.
    /// </summary>
    static void Eyes(SKCanvas canvas, float y, float apart, float size = 7f, bool whites = false)
    {
        foreach (float x in new[] { 44 - apart, 44 + apart })
        {
            if (whites) Block(canvas, 0xFFFFFF, x - size, y - size, x + size, y + size, 3);
            Block(canvas, 0x212121, x - size / 2, y - size / 2, x + size / 2, y + size / 2, 2);
        }
    }

    static void Chick(SKCanvas c)
    {
        Block(c, 0xE53935, 36, 10, 52, 22, 3);
        Block(c, 0xFFD54F, 18, 18, 70, 72, 10);
        Block(c, 0xFFE082, 22, 20, 66, 30, 6);
        Eyes(c, 40, 12);
        Poly(c, 0xFF9800, P(38, 48), P(50, 48), P(44, 57));
        Block(c, 0xFF9800, 28, 72, 38, 78, 2);
        Block(c, 0xFF9800, 50, 72, 60, 78, 2);
    }

    static void Froggy(SKCanvas c)
    {
        Block(c, 0x7CB342, 12, 34, 76, 72, 12);
        foreach (float x in new[] { 28f, 60f })
        {
            Circle(c, 0x8BC34A, x, 30, 13);
            Circle(c, 0xFFFFFF, x, 29, 8);
            Circle(c, 0x212121, x, 29, 4);
        }
        Block(c, 0xDCE775, 24, 56, 64, 70, 6);
        using var smile = new SKPaint { Color = Sk(0xE57373), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        // Angles run clockwise on the canvas, so 140 degrees from 20 pass through the lowest
        // point, y = 54, and curve the mouth upwards at its ends.
        c.DrawArc(new SKRect(30, 38, 58, 54), 20, 140, false, smile);
    }

    static void Bunny(SKCanvas c)
    {
        // The ears reach down to y = 40 and come first, so that the head, which starts at y = 30,
        // hides their lower ends.
        foreach (float x in new[] { 30f, 58f })
        {
            Block(c, 0xFAFAFA, x - 7, 4, x + 7, 40, 7);
            Block(c, 0xF8BBD0, x - 3, 9, x + 3, 34, 3);
        }
        Block(c, 0xFAFAFA, 18, 30, 70, 78, 14);
        Eyes(c, 48, 12, 6);
        Block(c, 0xF06292, 40, 56, 48, 62, 3);
        Circle(c, 0xF8BBD0, 26, 62, 5);
        Circle(c, 0xF8BBD0, 62, 62, 5);
    }

    static void Penguin(SKCanvas c)
    {
        Block(c, 0x37474F, 18, 12, 70, 78, 14);
        Oval(c, 0xFAFAFA, 26, 34, 62, 80);
        Eyes(c, 32, 11, 5, whites: true);
        Poly(c, 0xFFA726, P(37, 42), P(51, 42), P(44, 51));
    }

    static void Fox(SKCanvas c)
    {
        Poly(c, 0xEF6C00, P(18, 34), P(24, 8), P(38, 24));
        Poly(c, 0xEF6C00, P(70, 34), P(64, 8), P(50, 24));
        Block(c, 0xFB8C00, 16, 22, 72, 70, 12);
        // A V-shaped band, 14 units high at the cheeks and 4 at the middle, whose tip at y = 84
        // hangs below the head's edge at 70.
        Poly(c, 0xFFFFFF, P(16, 48), P(44, 80), P(72, 48), P(72, 62), P(44, 84), P(16, 62));
        Oval(c, 0xFFFFFF, 30, 50, 58, 74);
        Eyes(c, 42, 13, 6);
        Oval(c, 0x212121, 39, 60, 49, 67);
    }

    static void Robot(SKCanvas c)
    {
        Block(c, 0x607D8B, 42, 6, 46, 20, 1);
        Circle(c, 0xF44336, 44, 8, 5);
        Block(c, 0xB0BEC5, 14, 20, 74, 72, 8);
        Block(c, 0x29B6F6, 22, 34, 66, 50, 6);
        Block(c, 0xE1F5FE, 28, 38, 40, 46, 3);
        Block(c, 0x607D8B, 28, 58, 60, 64, 3);
        Block(c, 0x78909C, 6, 36, 14, 58, 3);
        Block(c, 0x78909C, 74, 36, 82, 58, 3);
    }
}
