using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The still things of the lanes: trees, rocks, the coin and power-up tokens, the storm clouds of the death line and the finish gate.</summary>
public static class PropModels
{
    public static readonly Color Trunk = Color.FromHex(0x8D6E63), Leaves = Color.FromHex(0x43A047), LeavesTop = Color.FromHex(0x66BB6A);
    public static readonly Color Gold = Color.FromHex(0xFFC107), GoldLight = Color.FromHex(0xFFE082);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A tree of one or two tiers (<paramref name="tall"/>), added at <paramref name="at"/>.</summary>
    public static ModelBuilder Tree(ModelBuilder m, Vector3 at, bool tall, float shade = 1f)
    {
        m.Box(at + V(0f, 0.15f, 0f), V(0.2f, 0.3f, 0.2f), Trunk)
            .Box(at + V(0f, 0.55f, 0f), V(0.64f, 0.5f, 0.64f), Leaves * Shade(shade), LeavesTop * Shade(shade));
        if (tall) m.Box(at + V(0f, 0.95f, 0f), V(0.44f, 0.3f, 0.44f), Leaves * Shade(shade), LeavesTop * Shade(shade));
        return m;
    }

    public static ModelBuilder Rock(ModelBuilder m, Vector3 at) =>
        m.Box(at + V(0f, 0.14f, 0f), V(0.5f, 0.28f, 0.44f), Color.FromHex(0x90A4AE), Color.FromHex(0xB0BEC5))
            .Box(at + V(0.08f, 0.3f, 0.04f), V(0.26f, 0.08f, 0.22f), Color.FromHex(0xB0BEC5));

    static Color Shade(float k) => new(k, k, k);

    public static ModelBuilder Coin() =>
        new ModelBuilder().Prism(Vector3.Zero, Vector3.UnitX, 0.08f, ModelBuilder.Ring(10, 0.2f), Gold, GoldLight)
            .Box(V(0f, 0f, 0f), V(0.1f, 0.2f, 0.05f), Color.FromHex(0xFFA000));

    /// <summary>The double-score token: a gold star on a red disc.</summary>
    public static ModelBuilder DoubleToken() =>
        new ModelBuilder().Prism(Vector3.Zero, Vector3.UnitX, 0.06f, ModelBuilder.Ring(12, 0.26f), Color.FromHex(0xE53935))
            .Prism(Vector3.Zero, Vector3.UnitX, 0.12f, ModelBuilder.StarOutline(5, 0.2f, 0.09f), Gold, GoldLight);

    /// <summary>The slow-motion token: a blue clock.</summary>
    public static ModelBuilder SlowToken() =>
        new ModelBuilder().Prism(Vector3.Zero, Vector3.UnitX, 0.1f, ModelBuilder.Ring(12, 0.25f), Color.FromHex(0x1E88E5))
            .Prism(Vector3.Zero, Vector3.UnitX, 0.12f, ModelBuilder.Ring(12, 0.19f), Color.FromHex(0xE3F2FD))
            .Box(V(0f, 0.06f, 0f), V(0.14f, 0.12f, 0.03f), Color.FromHex(0x263238))
            .Box(V(0f, 0f, 0.04f), V(0.14f, 0.03f, 0.1f), Color.FromHex(0x263238));

    /// <summary>A row of dark storm clouds across the lanes, their front edge at x = 0.</summary>
    public static ModelBuilder StormClouds(Random random)
    {
        var m = new ModelBuilder();
        for (float z = -14f; z <= 14f; z += 0.9f)
        {
            float s = 0.7f + (float)random.NextDouble() * 0.6f;
            float x = -s / 2f - (float)random.NextDouble() * 0.4f;
            float y = 0.5f + (float)random.NextDouble() * 0.6f;
            var grey = (float)random.NextDouble() < 0.5 ? Color.FromHex(0x546E7A) : Color.FromHex(0x455A64);
            m.Box(V(x, y, z), V(s, s * 0.8f, s), grey, Color.FromHex(0x78909C));
            m.Box(V(x - 0.6f, y + 0.3f, z + 0.3f), V(s * 1.2f, s, s * 1.1f), Color.FromHex(0x37474F), Color.FromHex(0x607D8B));
        }
        m.Box(V(-2.5f, 0.05f, 0f), V(3f, 0.1f, 30f), Color.FromHex(0x263238).WithAlpha(1f));
        return m;
    }

    /// <summary>The finish: a checked line, a gate with a banner and a golden plaza beyond it.</summary>
    public static ModelBuilder FinishGate()
    {
        var m = new ModelBuilder();
        for (int z = -24; z < 24; z++)
            for (int row = 0; row < 2; row++)
                m.Box(V(-0.25f + row * 0.5f, -0.05f, z + 0.5f), V(0.5f, 0.1f, 1f), (z + row) % 2 == 0 ? Color.FromHex(0xFAFAFA) : Color.FromHex(0x212121));
        m.Box(V(6.5f, -0.05f, 0f), V(12f, 0.1f, 48f), Color.FromHex(0xAED581), Color.FromHex(0xC5E1A5));
        foreach (float z in new[] { -4.6f, 4.6f })
            m.Box(V(0f, 0.9f, z), V(0.25f, 1.8f, 0.25f), Color.FromHex(0xF5F5F5));
        m.Box(V(0f, 1.85f, 0f), V(0.3f, 0.5f, 9.6f), Color.FromHex(0xE53935), Color.FromHex(0xEF5350));
        m.Box(V(-0.16f, 1.85f, 0f), V(0.02f, 0.3f, 6f), Color.FromHex(0xFFEB3B));
        for (int i = 0; i < 7; i++) m.Box(V(4f + i % 3, 0.3f, -3f + i), V(0.4f, 0.6f, 0.4f), Gold, GoldLight);
        return m;
    }
}
