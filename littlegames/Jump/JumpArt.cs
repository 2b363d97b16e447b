using System.Numerics;
using Platform;
using static Game.LittleGames.Frame.ShapeParts;

namespace Game.LittleGames.Jump;

/// <summary>
/// The jump game's looks, built from the engine's primitive shapes: rounded platforms whose colour and size tell
/// their points (wide green 1, blue 2, small coral 3, with as many white dots on top), a standing gold coin, a round
/// yellow chick, the cream starting platform and a rippled sea far below. Platforms stand on their base: the top is
/// one unit above the origin.
/// </summary>
public static class JumpArt
{
    public const float PlatformHeight = 1f, PlatformDepth = 2.2f;
    static readonly Color[] PlatformColors = [Color.FromHex(0x5CC98A), Color.FromHex(0x4FA8F0), Color.FromHex(0xFF7A93)];
    static readonly float[] PlatformWidths = [3.2f, 2.6f, 2.0f];

    public static float WidthOf(PlaneType type) => PlatformWidths[(int)type];

    /// <summary>The slab of a platform: a rounded block with <paramref name="dots"/> white dots on its top; returns the block.</summary>
    public static MeshRenderer Slab(Transform parent, float width, Color color, int dots)
    {
        var block = Part(parent, PrimitiveType.RoundedBox, "Body", new Vector3(0, PlatformHeight / 2, 0), new Vector3(width, PlatformHeight, PlatformDepth), Lit(color, "Platform"));
        var white = Lit(Color.White, "Dot", Color.FromHex(0x303030));
        for (int i = 0; i < dots; i++)
            Part(parent, PrimitiveType.Cylinder, "Dot", new Vector3((i - (dots - 1) / 2f) * 0.55f, PlatformHeight + 0.01f, 0), new Vector3(0.34f, 0.02f, 0.34f), white);
        return block.GetComponent<MeshRenderer>()!;
    }

    public static Prefab Platform(PlaneType type) => new("Plane" + type, () =>
    {
        var go = new GameObject("Plane") { Tag = PlaneController.PlaneTag };
        float width = WidthOf(type);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, PlatformHeight, PlatformDepth);
        box.Center = new Vector3(0, PlatformHeight / 2, 0);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var plane = go.AddComponent<PlaneController>();
        plane.type = type;
        plane.body = Slab(go.Transform, width, PlatformColors[(int)type], (int)type + 1);
        return go;
    });

    public static Prefab Gold() => new("Gold", () =>
    {
        var go = new GameObject("Gold");
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        var coin = new GameObject("Coin");
        coin.Transform.SetParent(go.Transform, false);
        var face = Lit(Color.FromHex(0xFFC531), "Gold", Color.FromHex(0x4A3300));
        var rim = Part(coin.Transform, PrimitiveType.Cylinder, "Rim", Vector3.Zero, new Vector3(0.78f, 0.05f, 0.78f), face);
        rim.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var inner = Part(coin.Transform, PrimitiveType.Cylinder, "Face", Vector3.Zero, new Vector3(0.5f, 0.065f, 0.5f), Lit(Color.FromHex(0xFFE27A), "Gold face", Color.FromHex(0x5A4400)));
        inner.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var gold = go.AddComponent<GoldController>();
        gold.coin = coin.Transform;
        gold.body = rim.GetComponent<MeshRenderer>()!;
        return go;
    });

    /// <summary>The chick under <paramref name="model"/>: about one unit tall, facing +z, standing at the origin; returns its body.</summary>
    public static MeshRenderer Chick(Transform model)
    {
        var yellow = Lit(Color.FromHex(0xFFD43B), "Chick");
        var orange = Lit(Color.FromHex(0xFF8A1F), "Beak");
        var dark = Lit(Color.FromHex(0x2B2233), "Eye");
        var white = Lit(Color.White, "Shine", Color.FromHex(0x808080));
        var body = Part(model, PrimitiveType.Sphere, "Body", new Vector3(0, 0.46f, 0), new Vector3(0.86f, 0.84f, 0.86f), yellow);
        Part(model, PrimitiveType.Sphere, "Tuft", new Vector3(0, 0.92f, -0.02f), new Vector3(0.16f, 0.2f, 0.16f), yellow);
        foreach (float side in new[] { -1f, 1f })
        {
            Part(model, PrimitiveType.Sphere, "Eye", new Vector3(side * 0.17f, 0.6f, 0.36f), new Vector3(0.13f, 0.15f, 0.1f), dark);
            Part(model, PrimitiveType.Sphere, "Shine", new Vector3(side * 0.15f, 0.64f, 0.4f), new Vector3(0.045f, 0.045f, 0.03f), white);
            Part(model, PrimitiveType.Sphere, "Wing", new Vector3(side * 0.43f, 0.42f, -0.02f), new Vector3(0.14f, 0.34f, 0.4f), Lit(Color.FromHex(0xF7C21B), "Wing"));
            Part(model, PrimitiveType.Sphere, "Foot", new Vector3(side * 0.16f, 0.04f, 0.1f), new Vector3(0.18f, 0.08f, 0.26f), orange);
        }
        var beak = Part(model, PrimitiveType.Cone, "Beak", new Vector3(0, 0.48f, 0.47f), new Vector3(0.16f, 0.2f, 0.16f), orange);
        beak.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return body.GetComponent<MeshRenderer>()!;
    }

    public static GameObject FirstPlatform(Vector3 position)
    {
        var go = new GameObject("FirstPlane");
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.4f, PlatformHeight, PlatformDepth + 0.4f);
        box.Center = new Vector3(0, PlatformHeight / 2, 0);
        var block = Part(go.Transform, PrimitiveType.RoundedBox, "Body", new Vector3(0, PlatformHeight / 2, 0), box.Size, Lit(Color.FromHex(0xF4E3C1), "Start"));
        go.AddComponent<FirstPlaneController>().body = block.GetComponent<MeshRenderer>()!;
        return go;
    }

    /// <summary>The sea: a wide plane far below the platforms with soft ripples, kept under the camera as it moves on.</summary>
    public static void Sea(float y, Transform camera)
    {
        var sea = new GameObject("Sea");
        sea.AddComponent<MeshFilter>().SharedMesh = Primitives.Plane(SeaFollow.Size, 48);
        var ripples = new Texture2D(128, 128, "ripples") { Wrap = WrapMode.Repeat };
        var deep = Color.FromHex(0x3C97D6);
        var light = Color.FromHex(0x8FD0F2);
        for (int py = 0; py < 128; py++)
            for (int px = 0; px < 128; px++)
            {
                float u = px * MathF.Tau / 128, v = py * MathF.Tau / 128;
                float wave = MathF.Sin(2 * u + MathF.Sin(v) * 1.5f) * MathF.Sin(3 * v + MathF.Cos(u) * 0.8f);
                ripples.SetPixel(px, py, Color.Lerp(deep, light, MathF.Max(0, wave - 0.6f) * 1.6f));
            }
        ripples.Apply();
        sea.AddComponent<MeshRenderer>().SharedMaterial = new Material("Sea") { Color = Color.White, MainTexture = ripples, TextureScale = new Vector2(SeaFollow.Size / SeaFollow.Tile) };
        var follow = sea.AddComponent<SeaFollow>();
        follow.target = camera;
        follow.height = y;
    }
}
