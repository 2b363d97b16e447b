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
        new ModelBuilder().Prism(Vector3.Zero, Vector3.UnitX, 0.1f, ModelBuilder.Ring(10, 0.25f), Gold, GoldLight)
            .Box(V(0f, 0f, 0f), V(0.12f, 0.24f, 0.06f), Color.FromHex(0xFFA000));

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

    /// <summary>
    /// The storm that chases the player: a band of dark puffy clouds over falling rain and a dark, wet ground,
    /// across all lanes, its front edge at x = 0 and everything behind it.
    /// </summary>
    public static ModelBuilder StormClouds(Random random)
    {
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var m = new ModelBuilder();
        var body = Color.FromHex(0x5B6576);
        var top = Color.FromHex(0x8793A6);
        var rain = Color.FromHex(0x9FB4D0);
        m.Box(V(-3f, 0.012f, 0f), V(6f, 0.02f, 34f), Color.FromHex(0x3E5A3A), Color.FromHex(0x4B6B45));
        for (float z = -16f; z <= 16f; z += 1.1f)
        {
            float x = -0.55f - R(0f, 0.35f), y = R(1.15f, 1.45f);
            m.Box(V(x, y, z), V(0.9f, 0.5f, 1f), body, top)
                .Box(V(x - 0.2f, y + 0.32f, z + R(-0.2f, 0.2f)), V(0.6f, 0.36f, 0.6f), body, top)
                .Box(V(x - 1.1f, y + 0.1f, z + 0.5f), V(1.2f, 0.6f, 1.2f), Color.FromHex(0x4A5363), top);
            for (int d = 0; d < 3; d++)
                m.Box(V(R(-2.2f, -0.3f), R(0.25f, 0.85f), z + R(-0.5f, 0.5f)), V(0.03f, 0.4f, 0.03f), rain);
        }
        return m;
    }

    /// <summary>The finish: a checked line, a gate with a banner and a golden plaza beyond it.</summary>
    public static ModelBuilder FinishGate()
    {
        var m = new ModelBuilder();
        for (int z = -24; z < 24; z++)
            for (int row = 0; row < 2; row++)
                m.Box(V(-0.25f + row * 0.5f, -0.04f, z + 0.5f), V(0.5f, 0.1f, 1f), (z + row) % 2 == 0 ? Color.FromHex(0xFAFAFA) : Color.FromHex(0x212121));
        m.Box(V(15.5f, -0.4f, 0f), V(30f, 0.8f, 60f), Color.FromHex(0x8D6E63), Color.FromHex(0xC5E1A5));
        for (int i = 0; i < 40; i++)
        {
            float z = (i % 2 == 0 ? -1 : 1) * (5.5f + i % 7), x = 2f + i / 2 * 1.4f;
            Tree(m, V(x, 0f, z), i % 3 == 0);
        }
        foreach (float z in new[] { -4.6f, 4.6f })
            m.Box(V(0f, 0.9f, z), V(0.25f, 1.8f, 0.25f), Color.FromHex(0xF5F5F5));
        m.Box(V(0f, 1.85f, 0f), V(0.3f, 0.5f, 9.6f), Color.FromHex(0xE53935), Color.FromHex(0xEF5350));
        m.Box(V(-0.16f, 1.85f, 0f), V(0.02f, 0.3f, 6f), Color.FromHex(0xFFEB3B));
        for (int i = 0; i < 7; i++) m.Box(V(4f + i % 3, 0.3f, -3f + i), V(0.4f, 0.6f, 0.4f), Gold, GoldLight);
        return m;
    }
}
