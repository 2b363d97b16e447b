using System.Numerics;
using Platform;
using Platform.UI;
using SkiaSharp;
using static Game.LittleGames.Frame.ShapeParts;

namespace Game.LittleGames.Breakout;

/// <summary>
/// The breakout board's looks, from the engine's primitive shapes and icons painted in code: rounded blocks (coin
/// blocks wear a gold coin), a pearly ball, a pink capsule paddle, lavender walls on a deep blue floor with faint
/// lines, and falling pills whose icon tells the power-up. Sizes in world units; the board lies in the x–z plane
/// at y = 0.
/// </summary>
public static class BreakoutArt
{
    public const float BallDiameter = 2f;
    public static readonly Vector3 BlockSize = new(4.8f, 1.6f, 2.1f);
    public static readonly Vector3 PillSize = new(4.6f, 1.6f, 2.5f);

    /// <summary>A flat picture lying face up at <paramref name="position"/> (local), <paramref name="size"/> units wide and deep.</summary>
    public static GameObject Decal(Transform parent, string name, Texture2D picture, Vector3 position, float size)
    {
        var go = Part(parent, PrimitiveType.Quad, name, position, new Vector3(size, size, 1), new Material(name) { Shader = "Unlit/Transparent", MainTexture = picture });
        go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return go;
    }

    public static Texture2D Icon(string key, Action<SKCanvas> paint) => UISkin.Current.Painted("breakout:" + key, 48, 48, paint).Texture;

    public static Texture2D CoinMark() => Icon("coin", c =>
    {
        using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xC5, 0x31) };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xC9, 0x8A, 0x00) };
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF0, 0xB0) };
        c.DrawCircle(24, 24, 19, gold);
        c.DrawCircle(24, 24, 19, rim);
        c.DrawCircle(24, 24, 12, rim);
        c.DrawRect(21, 15, 6, 18, shine);
    });

    public static Texture2D GrowIcon(bool grow) => Icon(grow ? "grow" : "shrink", c =>
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawLine(8, 24, 40, 24, white);
        float tip = grow ? 8 : 20, back = grow ? 16 : 12;
        using var arrows = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{back} 15 L{tip} 24 L{back} 33 M{48 - back} 15 L{48 - tip} 24 L{48 - back} 33"));
        c.DrawPath(arrows, white);
    });

    public static Texture2D SlowIcon() => Icon("slow", c =>
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
        using var glass = SKPath.ParseSvgPathData("M13 7 H35 M13 41 H35 M15 7 C15 19 33 21 33 24 C33 27 15 29 15 41 M33 7 C33 19 15 21 15 24 C15 27 33 29 33 41");
        c.DrawPath(glass, white);
        using var sand = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var pile = SKPath.ParseSvgPathData("M17 39 L31 39 L24 31 Z");
        c.DrawPath(pile, sand);
    });

    public static Texture2D ExtraBallIcon() => Icon("extra", c =>
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(17, 27, 9, white);
        c.DrawCircle(33, 19, 7, white);
        using var plus = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(36, 33, 36, 45, plus);
        c.DrawLine(30, 39, 42, 39, plus);
    });

    /// <summary>The falling pill of a power-up: a rounded body in <paramref name="color"/> with its icon on top.</summary>
    public static void Pill(Transform parent, Color color, Texture2D icon)
    {
        Part(parent, PrimitiveType.RoundedBox, "Pill", Vector3.Zero, new Vector3(PillSize.X, 1.2f, PillSize.Z), Lit(color, "Power-up", color * 0.25f));
        Decal(parent, "Icon", icon, new Vector3(0, 0.62f, 0), 2.3f);
    }

    /// <summary>The board's floor: deep blue with faint lines every two units.</summary>
    public static void Floor(Vector3 centre, Vector2 size)
    {
        var lines = new Texture2D(32, 32, "board lines") { Wrap = WrapMode.Repeat };
        var deep = Color.FromHex(0x1D2350);
        var line = Color.FromHex(0x2A3270);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++) lines.SetPixel(x, y, x < 2 || y < 2 ? line : deep);
        lines.Apply();
        var floor = Primitives.Create(PrimitiveType.Cube, "Floor");
        floor.Transform.Position = centre;
        floor.Transform.LocalScale = new Vector3(size.X, 0.2f, size.Y);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Floor") { MainTexture = lines, TextureScale = size / 4f };
    }
}
