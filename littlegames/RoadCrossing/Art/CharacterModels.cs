using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The shop's characters as low-poly models, about half a unit across, feet at y = 0 and facing +x (the way
/// forward). Their order is the shop's order and the index stored under "CurrentPlayer".
/// </summary>
public static class CharacterModels
{
    public static readonly IReadOnlyList<string> Names = ["Chick", "Froggy", "Bunny", "Penguin", "Fox", "Robot"];

    static readonly Color Eye = Color.FromHex(0x212121), White = Color.FromHex(0xFAFAFA), Beak = Color.FromHex(0xFF9800);

    public static ModelBuilder Build(int index) => index switch
    {
        1 => Froggy(),
        2 => Bunny(),
        3 => Penguin(),
        4 => Fox(),
        5 => Robot(),
        _ => Chick(),
    };

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static void Eyes(ModelBuilder m, float x, float y, float side, float size = 0.07f) =>
        m.Box(V(x, y, side), V(size, size, 0.02f), Eye).Box(V(x, y, -side), V(size, size, 0.02f), Eye);

    static ModelBuilder Chick()
    {
        var body = Color.FromHex(0xFFD54F);
        var m = new ModelBuilder()
            .Box(V(0f, 0.3f, 0f), V(0.46f, 0.46f, 0.42f), body, Color.FromHex(0xFFE082))
            .Box(V(0.04f, 0.58f, 0f), V(0.16f, 0.1f, 0.06f), Color.FromHex(0xE53935))
            .Box(V(0.27f, 0.34f, 0f), V(0.1f, 0.08f, 0.12f), Beak)
            .Box(V(0.245f, 0.25f, 0f), V(0.05f, 0.07f, 0.05f), Color.FromHex(0xE53935))
            .Box(V(-0.02f, 0.28f, 0.235f), V(0.22f, 0.16f, 0.05f), Color.FromHex(0xFFC107))
            .Box(V(-0.02f, 0.28f, -0.235f), V(0.22f, 0.16f, 0.05f), Color.FromHex(0xFFC107))
            .Box(V(-0.26f, 0.42f, 0f), V(0.08f, 0.12f, 0.14f), Color.FromHex(0xFFC107))
            .Box(V(0.06f, 0.03f, 0.1f), V(0.14f, 0.06f, 0.08f), Beak)
            .Box(V(0.06f, 0.03f, -0.1f), V(0.14f, 0.06f, 0.08f), Beak);
        Eyes(m, 0.13f, 0.42f, 0.215f);
        return m;
    }

    static ModelBuilder Froggy()
    {
        var green = Color.FromHex(0x7CB342);
        var dark = Color.FromHex(0x558B2F);
        var m = new ModelBuilder()
            .Box(V(0f, 0.2f, 0f), V(0.5f, 0.3f, 0.5f), green, Color.FromHex(0x8BC34A))
            .Box(V(0.22f, 0.17f, 0f), V(0.08f, 0.2f, 0.36f), Color.FromHex(0xDCE775));
        foreach (float side in new[] { 0.14f, -0.14f })
        {
            m.Box(V(0.14f, 0.39f, side), V(0.16f, 0.12f, 0.15f), green, Color.FromHex(0x8BC34A))
                .Box(V(0.2f, 0.41f, side), V(0.06f, 0.1f, 0.1f), White)
                .Box(V(0.235f, 0.41f, side), V(0.02f, 0.06f, 0.06f), Eye)
                .Box(V(-0.15f, 0.07f, side * 1.85f), V(0.24f, 0.12f, 0.1f), dark)
                .Box(V(0.2f, 0.03f, side * 1.3f), V(0.12f, 0.06f, 0.1f), dark);
        }
        m.Box(V(0.262f, 0.22f, 0f), V(0.01f, 0.03f, 0.3f), Color.FromHex(0xE57373));
        return m;
    }

    static ModelBuilder Bunny()
    {
        var pink = Color.FromHex(0xF8BBD0);
        var m = new ModelBuilder()
            .Box(V(-0.03f, 0.24f, 0f), V(0.4f, 0.38f, 0.38f), White, Color.White)
            .Box(V(0.12f, 0.5f, 0f), V(0.28f, 0.26f, 0.3f), White, Color.White)
            .Box(V(0.27f, 0.51f, 0f), V(0.03f, 0.05f, 0.07f), Color.FromHex(0xF06292))
            .Box(V(-0.25f, 0.26f, 0f), V(0.1f, 0.1f, 0.1f), Color.White)
            .Box(V(0.1f, 0.03f, 0.1f), V(0.16f, 0.06f, 0.1f), Color.FromHex(0xEEEEEE))
            .Box(V(0.1f, 0.03f, -0.1f), V(0.16f, 0.06f, 0.1f), Color.FromHex(0xEEEEEE));
        foreach (float side in new[] { 0.08f, -0.08f })
            m.Box(V(0.06f, 0.77f, side), V(0.08f, 0.3f, 0.08f), White, Color.White).Box(V(0.105f, 0.77f, side), V(0.01f, 0.22f, 0.05f), pink);
        Eyes(m, 0.2f, 0.55f, 0.152f, 0.06f);
        return m;
    }

    static ModelBuilder Penguin()
    {
        var black = Color.FromHex(0x37474F);
        var m = new ModelBuilder()
            .Box(V(0f, 0.33f, 0f), V(0.4f, 0.56f, 0.4f), black, Color.FromHex(0x455A64))
            .Box(V(0.115f, 0.27f, 0f), V(0.19f, 0.4f, 0.41f), White)
            .Box(V(0.25f, 0.45f, 0f), V(0.1f, 0.06f, 0.1f), Color.FromHex(0xFFA726))
            .Box(V(-0.09f, 0.3f, 0.225f), V(0.14f, 0.3f, 0.05f), Color.FromHex(0x263238))
            .Box(V(-0.09f, 0.3f, -0.225f), V(0.14f, 0.3f, 0.05f), Color.FromHex(0x263238))
            .Box(V(0.08f, 0.02f, 0.1f), V(0.16f, 0.04f, 0.1f), Color.FromHex(0xFFA726))
            .Box(V(0.08f, 0.02f, -0.1f), V(0.16f, 0.04f, 0.1f), Color.FromHex(0xFFA726))
            .Box(V(0.14f, 0.5f, 0.205f), V(0.08f, 0.08f, 0.02f), White)
            .Box(V(0.14f, 0.5f, -0.205f), V(0.08f, 0.08f, 0.02f), White);
        Eyes(m, 0.15f, 0.5f, 0.218f, 0.04f);
        return m;
    }

    static ModelBuilder Fox()
    {
        var orange = Color.FromHex(0xFB8C00);
        var dark = Color.FromHex(0x4E342E);
        var m = new ModelBuilder()
            .Box(V(-0.04f, 0.24f, 0f), V(0.46f, 0.3f, 0.32f), orange, Color.FromHex(0xFFA726))
            .Box(V(0.2f, 0.4f, 0f), V(0.26f, 0.26f, 0.3f), orange, Color.FromHex(0xFFA726))
            .Box(V(0.36f, 0.34f, 0f), V(0.1f, 0.1f, 0.14f), White)
            .Box(V(0.415f, 0.36f, 0f), V(0.02f, 0.04f, 0.05f), Eye)
            .Box(V(0.13f, 0.22f, 0f), V(0.06f, 0.16f, 0.2f), White)
            .Box(V(-0.35f, 0.32f, 0f), V(0.24f, 0.14f, 0.14f), orange, Color.FromHex(0xFFA726))
            .Box(V(-0.5f, 0.32f, 0f), V(0.06f, 0.12f, 0.12f), White);
        foreach (float side in new[] { 0.1f, -0.1f })
            m.Box(V(0.18f, 0.58f, side), V(0.08f, 0.12f, 0.08f), Color.FromHex(0xEF6C00))
                .Box(V(0.12f, 0.05f, side), V(0.08f, 0.1f, 0.08f), dark)
                .Box(V(-0.2f, 0.05f, side), V(0.08f, 0.1f, 0.08f), dark);
        Eyes(m, 0.28f, 0.44f, 0.152f, 0.05f);
        return m;
    }

    static ModelBuilder Robot()
    {
        var steel = Color.FromHex(0x90A4AE);
        var dark = Color.FromHex(0x607D8B);
        var m = new ModelBuilder()
            .Box(V(0f, 0.27f, 0f), V(0.42f, 0.34f, 0.38f), steel, Color.FromHex(0xB0BEC5))
            .Box(V(0.02f, 0.55f, 0f), V(0.34f, 0.22f, 0.32f), Color.FromHex(0xB0BEC5), Color.FromHex(0xCFD8DC))
            .Box(V(0.12f, 0.56f, 0f), V(0.17f, 0.08f, 0.33f), Color.FromHex(0x29B6F6))
            .Box(V(0f, 0.72f, 0f), V(0.03f, 0.12f, 0.03f), dark)
            .Box(V(0f, 0.8f, 0f), V(0.08f, 0.08f, 0.08f), Color.FromHex(0xF44336))
            .Box(V(0.215f, 0.28f, 0f), V(0.01f, 0.08f, 0.08f), Color.FromHex(0xFFEB3B))
            .Box(V(0f, 0.27f, 0.235f), V(0.1f, 0.26f, 0.07f), dark)
            .Box(V(0f, 0.27f, -0.235f), V(0.1f, 0.26f, 0.07f), dark)
            .Box(V(0.04f, 0.05f, 0.1f), V(0.2f, 0.1f, 0.12f), Color.FromHex(0x546E7A))
            .Box(V(0.04f, 0.05f, -0.1f), V(0.2f, 0.1f, 0.12f), Color.FromHex(0x546E7A));
        return m;
    }

    /// <summary>The respawn marker: a glowing ring on the ground with a star over it.</summary>
    public static ModelBuilder Marker()
    {
        var glow = Color.FromHex(0xFFF59D);
        var m = new ModelBuilder().Prism(V(0f, 0.02f, 0f), Vector3.UnitY, 0.04f, ModelBuilder.Ring(12, 0.38f), glow);
        m.Prism(V(0f, 0.03f, 0f), Vector3.UnitY, 0.04f, ModelBuilder.Ring(12, 0.28f), Color.FromHex(0xFFFDE7));
        m.Prism(V(0f, 0.62f, 0f), new Vector3(-1f, 0f, -1f), 0.1f, ModelBuilder.StarOutline(5, 0.24f, 0.1f), Color.FromHex(0xFFEB3B), Color.FromHex(0xFFF59D));
        return m;
    }
}
