/*
 * Creates materials on first request and returns the same instance afterwards, so changing a
 * returned material changes whatever else draws with it. Plain and glowing colours have separate
 * caches, while the single shadow material paints its own texture. Reset drops all three, and the
 * next request builds anew.
 */
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The game's shared materials: one plain lit material per colour, and the soft shadow under characters and vehicles.</summary>
public static class RoadMaterials
{
    static readonly Dictionary<Color, Material> lit = new();
    static readonly Dictionary<Color, Material> glow = new();
    static Material? shadow;

    public static Material Lit(Color color)
    {
        if (!lit.TryGetValue(color, out var material)) lit[color] = material = new Material("RoadLit") { Color = color };
        return material;
    }

    /// <summary>A lamp's colour, lit from within.</summary>
    public static Material Glow(Color color)
    {
        if (!glow.TryGetValue(color, out var material)) glow[color] = material = new Material("RoadGlow") { Color = color, Emission = color * new Color(0.8f, 0.8f, 0.8f, 1f) };
        return material;
    }

    /// <summary>A dark, soft-edged disc that blends over the ground.</summary>
    public static Material Shadow => shadow ??= new Material("RoadShadow")
    {
        Shader = "Unlit/Transparent",
        Transparent = true,
        Color = new Color(0.05f, 0.1f, 0.05f, 0.32f),
        MainTexture = SoftDisc(32),
    };

    static Texture2D SoftDisc(int size)
    {
        var t = new Texture2D(size, size, "soft disc");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from the pixel's centre, mapped to -1..1: with size 32, x = 0 gives
                // about -0.97 and x = 31 about 0.97.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha stays 1 until d is about 0.545 (1 - 1/2.2), then fades to 0 at d = 1,
                // which leaves the corners clear.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01((1f - d) * 2.2f)));
            }
        t.Apply();
        return t;
    }

    public static void Reset()
    {
        lit.Clear();
        glow.Clear();
        shadow = null;
    }
}
