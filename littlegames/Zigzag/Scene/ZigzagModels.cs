using System.Numerics;
using Platform;
using static Game.LittleGames.Frame.ShapeParts;

namespace Game.LittleGames.Zigzag;

/// <summary>
/// The scene's templates, built from primitives: road tiles (a straight one with its flanks and a turn with its two
/// closed sides, each side an invisible edge that ends the game), the gem worth 100 points, trees, rocks and bushes
/// beside the road, the car, and the sparks of a pickup and of a crash.
/// </summary>
public static class ZigzagModels
{
    public const float TileHeight = 0.6f;
    static readonly Color Stone = Color.FromHex(0xD9CFBA), StoneSide = Color.FromHex(0xB59F78), Turn = Color.FromHex(0xE8DDC4), Line = Color.FromHex(0xFFFFFF);

    static readonly Lazy<Material> stoneTop = new(() => Lit(Stone, "RoadTop"));
    static readonly Lazy<Material> stoneSide = new(() => Lit(StoneSide, "RoadSide"));
    static readonly Lazy<Material> turnTop = new(() => Lit(Turn, "TurnTop"));
    static readonly Lazy<Material> lineLook = new(() => Lit(Line, "RoadLine", new Color(0.3f, 0.3f, 0.3f)));
    static readonly Lazy<Material> gemLook = new(() => Lit(Color.FromHex(0x3EC7FF), "Gem", new Color(0.15f, 0.35f, 0.5f)));

    static GameObject Tile(string name, Material top, bool turn)
    {
        var tile = new GameObject(name);
        Part(tile.Transform, PrimitiveType.Cube, "Block", new Vector3(0, -TileHeight / 2 - 0.04f, 0), new Vector3(2, TileHeight, 2), stoneSide.Value);
        Part(tile.Transform, PrimitiveType.Cube, "Top", new Vector3(0, -0.04f, 0), new Vector3(2, 0.08f, 2), top);
        if (!turn) Part(tile.Transform, PrimitiveType.Cube, "Line", new Vector3(0, 0.005f, 0), new Vector3(0.12f, 0.02f, 0.9f), lineLook.Value);
        tile.AddComponent<ZIRRemoveAfterDistance>().distance = 14f;
        return tile;
    }

    /// <summary>An invisible edge on side <paramref name="side"/> of a tile (local ±x or ±z) that sends "Die" to the car.</summary>
    static void Edge(Transform tile, Vector3 side)
    {
        var edge = new GameObject("Edge");
        edge.Transform.SetParent(tile, false);
        edge.Transform.LocalPosition = side * 1.15f + new Vector3(0, 0.3f, 0);
        var box = edge.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = side.X != 0 ? new Vector3(0.3f, 1f, 2.3f) : new Vector3(2.3f, 1f, 0.3f);
        edge.AddComponent<ZIRBlock>().touchFunctions = [new TouchFunction("Die", "Player", 0)];
    }

    /// <summary>A straight tile: the road runs along its local z, its flanks are closed.</summary>
    public static readonly Prefab Straight = new("RoadStraight", () =>
    {
        var tile = Tile("RoadStraight", stoneTop.Value, turn: false);
        Edge(tile.Transform, Vector3.UnitX);
        Edge(tile.Transform, -Vector3.UnitX);
        return tile;
    });

    /// <summary>A turn tile: the road comes in from its local −z and leaves by its local +x; the other two sides are closed.</summary>
    public static readonly Prefab TurnTile = new("RoadTurn", () =>
    {
        var tile = Tile("RoadTurn", turnTop.Value, turn: true);
        var arrow = Part(tile.Transform, PrimitiveType.Cube, "Corner", new Vector3(-0.35f, 0.005f, 0.35f), new Vector3(0.5f, 0.02f, 0.5f), lineLook.Value);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        Edge(tile.Transform, Vector3.UnitZ);
        Edge(tile.Transform, -Vector3.UnitX);
        return tile;
    });

    /// <summary>The road's first tile, also closed behind the car.</summary>
    public static GameObject StartTile(Vector3 position, bool closedBehind)
    {
        var tile = Straight.Instantiate(null, position, Quaternion.Identity);
        if (closedBehind) Edge(tile.Transform, -Vector3.UnitZ);
        return tile;
    }

    public static Prefab Gem(AudioClip hit) => new("Gem", () =>
    {
        var gem = new GameObject("Gem");
        var body = Part(gem.Transform, PrimitiveType.RoundedBox, "Body", new Vector3(0, 0.45f, 0), new Vector3(0.32f, 0.32f, 0.32f), gemLook.Value);
        body.Transform.LocalEulerAngles = new Vector3(45, 0, 45);
        body.Transform.TweenRotate(new Vector3(45, 360, 45), 2.2f, RotateMode.Full).SetLoops(-1);
        var trigger = gem.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.45f;
        trigger.Center = new Vector3(0, 0.45f, 0);
        var block = gem.AddComponent<ZIRBlock>();
        block.removeAfterTouches = 1;
        block.soundHit = hit;
        block.deathEffect = Sparks;
        gem.AddComponent<ZIRRemoveAfterDistance>().distance = 14f;
        return gem;
    });

    public static readonly Prefab Tree = Decoration("Tree", t =>
    {
        Part(t, PrimitiveType.Cylinder, "Trunk", new Vector3(0, 0.3f, 0), new Vector3(0.22f, 0.3f, 0.22f), Lit(Color.FromHex(0x8D5A3B), "Trunk"));
        Part(t, PrimitiveType.Cone, "Leaves", new Vector3(0, 0.6f, 0), new Vector3(1.1f, 1.4f, 1.1f), Lit(Color.FromHex(0x3FA34D), "Leaves"));
    }, [Color.FromHex(0x3FA34D), Color.FromHex(0x2E8B57), Color.FromHex(0x66BB6A)], colourAll: false);

    public static readonly Prefab Rock = Decoration("Rock", t =>
        Part(t, PrimitiveType.Sphere, "Stone", new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.5f, 0.7f), Lit(Color.FromHex(0x9E9E9E), "Rock")),
        [Color.FromHex(0x9E9E9E), Color.FromHex(0xB0A89A), Color.FromHex(0x8A8F99)], colourAll: true);

    public static readonly Prefab Bush = Decoration("Bush", t =>
    {
        Part(t, PrimitiveType.Sphere, "Ball", new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.6f, 0.7f), Lit(Color.FromHex(0x7CB342), "Bush"));
        Part(t, PrimitiveType.Sphere, "Ball2", new Vector3(0.35f, 0.18f, 0.1f), new Vector3(0.45f, 0.4f, 0.45f), Lit(Color.FromHex(0x7CB342), "Bush"));
    }, [Color.FromHex(0x7CB342), Color.FromHex(0x9CCC65), Color.FromHex(0xFFB74D)], colourAll: true);

    static Prefab Decoration(string name, Action<Transform> build, Color[] colours, bool colourAll) => new(name, () =>
    {
        var root = new GameObject(name);
        var shape = new GameObject("Shape");
        shape.Transform.SetParent(root.Transform, false);
        build(shape.Transform);
        var random = shape.AddComponent<ZIRRandomizeTransform>();
        random.rotationRangeX = random.rotationRangeZ = Vector2.Zero;
        if (colourAll) random.colorList = colours;
        root.AddComponent<ZIRRemoveAfterDistance>().distance = 16f;
        return root;
    });

    /// <summary>A little car: body, cabin, windows and wheels; 1 unit long, with a box the edges and gems notice.</summary>
    public static GameObject Car(Color paint)
    {
        var car = new GameObject("Car") { Tag = "Player" };
        var look = new GameObject("Body");
        look.Transform.SetParent(car.Transform, false);
        var body = Lit(paint, "CarBody");
        var dark = Lit(Color.FromHex(0x263238), "CarDark");
        var glass = Lit(Color.FromHex(0xB3E5FC), "CarGlass", new Color(0.1f, 0.15f, 0.2f));
        Part(look.Transform, PrimitiveType.RoundedBox, "Chassis", new Vector3(0, 0.22f, 0), new Vector3(0.55f, 0.22f, 1f), body);
        Part(look.Transform, PrimitiveType.RoundedBox, "Cabin", new Vector3(0, 0.42f, -0.08f), new Vector3(0.46f, 0.2f, 0.5f), body);
        Part(look.Transform, PrimitiveType.Cube, "Windscreen", new Vector3(0, 0.43f, 0.17f), new Vector3(0.4f, 0.14f, 0.02f), glass);
        foreach (var (x, z) in new[] { (-0.28f, 0.32f), (0.28f, 0.32f), (-0.28f, -0.32f), (0.28f, -0.32f) })
        {
            var wheel = Part(look.Transform, PrimitiveType.Cylinder, "Wheel", new Vector3(x, 0.13f, z), new Vector3(0.24f, 0.05f, 0.24f), dark);
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 0.4f, 1f);
        box.Center = new Vector3(0, 0.25f, 0);
        var rigid = car.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        rigid.UseGravity = false;
        return car;
    }

    public static readonly Prefab Sparks = Burst("Sparks", Color.FromHex(0x7FE3FF), 8, 0.08f, 0.7f, null);
    public static readonly Prefab Crash = Burst("Crash", Color.FromHex(0xFF7043), 14, 0.16f, 1.4f, ZIRGameController.CrashTag);

    /// <summary>Little cubes that fly out and shrink, then the object goes.</summary>
    static Prefab Burst(string name, Color colour, int count, float size, float reach, string? tag) => new(name, () =>
    {
        var burst = new GameObject(name);
        if (tag != null) burst.Tag = tag;
        var look = Lit(colour, name, colour * 0.4f);
        for (int i = 0; i < count; i++)
        {
            var bit = Part(burst.Transform, PrimitiveType.Cube, "Bit", Vector3.Zero, new Vector3(size), look);
            float angle = i * MathF.Tau / count;
            var to = new Vector3(MathF.Cos(angle) * reach, 0.3f + 0.5f * (i % 3), MathF.Sin(angle) * reach);
            bit.Transform.TweenLocalMove(to, 0.6f).SetEase(Ease.OutCubic);
            bit.Transform.TweenScale(Vector3.Zero, 0.9f).SetEase(Ease.InQuad);
        }
        burst.AddComponent<ZIRRemoveAfterTime>().removeAfter = 1.2f;
        return burst;
    });
}
