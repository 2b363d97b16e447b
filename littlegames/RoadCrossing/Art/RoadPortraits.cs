using Platform;
using Platform.UI;
using SkiaSharp;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The shop's pictures of the characters, painted flat and blocky like their models (88 × 88 reference units), and the power-up badges.</summary>
public static class RoadPortraits
{
    const float Size = 88f;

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
        if (icon == "Slow")
        {
            Fill(canvas, 0x1E88E5, p => p.AddCircle(32, 32, 28));
            Fill(canvas, 0xE3F2FD, p => p.AddCircle(32, 32, 20));
            using var hand = new SKPaint { Color = Sk(0x263238), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
            canvas.DrawLine(32, 32, 32, 19, hand);
            canvas.DrawLine(32, 32, 41, 32, hand);
            return;
        }
        Fill(canvas, 0xE53935, p => p.AddCircle(32, 32, 28));
        Fill(canvas, 0xFFC107, p => Star(p, 32, 33, 20, 9));
    });

    static void Star(SKPath p, float cx, float cy, float outer, float inner)
    {
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
        p.Close();
    }

    static SKColor Sk(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static void Fill(SKCanvas canvas, uint rgb, Action<SKPath> shape)
    {
        using var path = new SKPath();
        shape(path);
        using var paint = new SKPaint { Color = Sk(rgb), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    static void Block(SKCanvas canvas, uint rgb, float l, float t, float r, float b, float radius = 6f) =>
        Fill(canvas, rgb, p => p.AddRoundRect(new SKRect(l, t, r, b), radius, radius));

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
        Fill(c, 0xFF9800, p => { p.MoveTo(38, 48); p.LineTo(50, 48); p.LineTo(44, 57); p.Close(); });
        Block(c, 0xFF9800, 28, 72, 38, 78, 2);
        Block(c, 0xFF9800, 50, 72, 60, 78, 2);
    }

    static void Froggy(SKCanvas c)
    {
        Block(c, 0x7CB342, 12, 34, 76, 72, 12);
        foreach (float x in new[] { 28f, 60f })
        {
            Fill(c, 0x8BC34A, p => p.AddCircle(x, 30, 13));
            Fill(c, 0xFFFFFF, p => p.AddCircle(x, 29, 8));
            Fill(c, 0x212121, p => p.AddCircle(x, 29, 4));
        }
        Block(c, 0xDCE775, 24, 56, 64, 70, 6);
        using var smile = new SKPaint { Color = Sk(0xE57373), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(30, 38, 58, 54), 20, 140, false, smile);
    }

    static void Bunny(SKCanvas c)
    {
        foreach (float x in new[] { 30f, 58f })
        {
            Block(c, 0xFAFAFA, x - 7, 4, x + 7, 40, 7);
            Block(c, 0xF8BBD0, x - 3, 9, x + 3, 34, 3);
        }
        Block(c, 0xFAFAFA, 18, 30, 70, 78, 14);
        Eyes(c, 48, 12, 6);
        Block(c, 0xF06292, 40, 56, 48, 62, 3);
        Fill(c, 0xF8BBD0, p => p.AddCircle(26, 62, 5));
        Fill(c, 0xF8BBD0, p => p.AddCircle(62, 62, 5));
    }

    static void Penguin(SKCanvas c)
    {
        Block(c, 0x37474F, 18, 12, 70, 78, 14);
        Fill(c, 0xFAFAFA, p => p.AddOval(new SKRect(26, 34, 62, 80)));
        Eyes(c, 32, 11, 5, whites: true);
        Fill(c, 0xFFA726, p => { p.MoveTo(37, 42); p.LineTo(51, 42); p.LineTo(44, 51); p.Close(); });
    }

    static void Fox(SKCanvas c)
    {
        Fill(c, 0xEF6C00, p => { p.MoveTo(18, 34); p.LineTo(24, 8); p.LineTo(38, 24); p.Close(); });
        Fill(c, 0xEF6C00, p => { p.MoveTo(70, 34); p.LineTo(64, 8); p.LineTo(50, 24); p.Close(); });
        Block(c, 0xFB8C00, 16, 22, 72, 70, 12);
        Fill(c, 0xFFFFFF, p => { p.MoveTo(16, 48); p.LineTo(44, 80); p.LineTo(72, 48); p.LineTo(72, 62); p.LineTo(44, 84); p.LineTo(16, 62); p.Close(); });
        Fill(c, 0xFFFFFF, p => p.AddOval(new SKRect(30, 50, 58, 74)));
        Eyes(c, 42, 13, 6);
        Fill(c, 0x212121, p => p.AddOval(new SKRect(39, 60, 49, 67)));
    }

    static void Robot(SKCanvas c)
    {
        Block(c, 0x607D8B, 42, 6, 46, 20, 1);
        Fill(c, 0xF44336, p => p.AddCircle(44, 8, 5));
        Block(c, 0xB0BEC5, 14, 20, 74, 72, 8);
        Block(c, 0x29B6F6, 22, 34, 66, 50, 6);
        Block(c, 0xE1F5FE, 28, 38, 40, 46, 3);
        Block(c, 0x607D8B, 28, 58, 60, 64, 3);
        Block(c, 0x78909C, 6, 36, 14, 58, 3);
        Block(c, 0x78909C, 74, 36, 82, 58, 3);
    }
}
