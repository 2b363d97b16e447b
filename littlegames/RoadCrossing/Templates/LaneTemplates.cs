using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The lane kinds the controller picks from (grass with trees, a road with cars, a river with logs, a railway
/// with a train behind its warning) and the finish lane; each is removed once far behind the camera. Lanes are
/// one unit deep along x; their objects run along z beyond the ends of the screen.
/// </summary>
public static class LaneTemplates
{
    const float RoadEnd = 18f, RailEnd = 26f;

    public static readonly Prefab Grass = new("Grass", () => Lane("Grass", LaneKind.Grass, obstacles: (0, 3)));

    public static readonly Prefab Road = new("Road", () =>
    {
        var go = Lane("Road", LaneKind.Road);
        Movers(go, RoadEnd, [MoverTemplates.Car, MoverTemplates.Car, MoverTemplates.Taxi, MoverTemplates.Truck], count: (4f, 7f), speed: (1.6f, 3.2f), gap: 1.6f);
        return go;
    });

    public static readonly Prefab River = new("River", () =>
    {
        var go = Lane("River", LaneKind.Water);
        var lane = Movers(go, RoadEnd, [MoverTemplates.Log(2), MoverTemplates.Log(3), MoverTemplates.Log(3), MoverTemplates.Log(4)], count: (5f, 7f), speed: (0.8f, 1.6f), gap: 1.6f);
        lane.randomDirection = true;
        var water = go.Transform.Find("Ground")!;
        water.LocalPosition = new Vector3(0f, -0.7f, 0f);
        var box = water.GameObject.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0f, 0.75f, 0f);
        Touches.Deadly(go.Transform, "Deep", new Vector3(0f, -0.75f, 0f), new Vector3(0.9f, 0.7f, 12f), EffectTemplates.Water);
        foreach (float side in new[] { -1f, 1f })
            Touches.Deadly(go.Transform, side < 0 ? "DriftRight" : "DriftLeft", new Vector3(0f, 0.3f, side * 9.45f), new Vector3(0.9f, 1.2f, 9.1f), EffectTemplates.Water);
        return go;
    });

    public static readonly Prefab Rail = new("Rail", () =>
    {
        var go = Lane("Rail", LaneKind.Rail);
        var lane = Movers(go, RailEnd, [MoverTemplates.Train], count: (1f, 1.5f), speed: (12f, 16f), gap: 0f);
        lane.moveDelay = Rand.Range(3f, 6f);
        lane.warningEffect = Signal(go.Transform);
        return go;
    });

    public static readonly Prefab Finish = new("Finish", () =>
    {
        var go = Lane("Finish", LaneKind.Finish);
        RoadModels.Show(go.Transform, "Gate", RoadModels.Shared("finish gate", PropModels.FinishGate));
        var line = new GameObject("FinishLine", go.Transform);
        Touches.Trigger(line, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 1f, 12f), RCGGameController.PlayerTag,
            Touches.Call(nameof(RCGGameController.Victory), RCGGameController.GameControllerTag, 1f));
        return go;
    });

    /// <summary>A grass lane of the start area: no trees on the playing width, or a full hedge that closes the way back.</summary>
    public static Prefab Start(bool hedge) => new(hedge ? "Hedge" : "Meadow", () => Lane("Start", LaneKind.Grass, obstacles: (0, 0), hedge: hedge));

    static GameObject Lane(string name, LaneKind kind, (int Min, int Max) obstacles = default, bool hedge = false)
    {
        var go = new GameObject(name);
        var ground = go.AddComponent<LaneGround>();
        ground.kind = kind;
        ground.obstaclesMin = obstacles.Min;
        ground.obstaclesMax = obstacles.Max;
        ground.hedge = hedge;
        Touches.Ground(go.Transform, 0f);
        go.AddComponent<RCGRemoveAfterDistance>();
        return go;
    }

    static RCGLane Movers(GameObject go, float end, List<Prefab> movers, (float Min, float Max) count, (float Min, float Max) speed, float gap)
    {
        var lane = go.AddComponent<RCGLane>();
        lane.laneStart = new Vector3(0f, 0f, -end);
        lane.laneEnd = new Vector3(0f, 0f, end);
        lane.movingObjects = movers;
        lane.movingObjectsNumber = new Vector2(count.Min, count.Max);
        lane.moveSpeed = new Vector2(speed.Min, speed.Max);
        lane.minimumObjectGap = gap;
        return lane;
    }

    /// <summary>The railway signal beside the playing width, and its flashing lamps (the lane's warning, hidden until a train comes).</summary>
    static GameObject Signal(Transform lane)
    {
        var post = new ModelBuilder()
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 1.2f, 0.08f), Color.FromHex(0x546E7A))
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(0.06f, 0.08f, 0.6f), Color.FromHex(0xFAFAFA), rotation: Rotation.Euler(35f, 0f, 0f))
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(0.06f, 0.08f, 0.6f), Color.FromHex(0xFAFAFA), rotation: Rotation.Euler(-35f, 0f, 0f))
            .Box(new Vector3(-0.05f, 0.8f, 0f), new Vector3(0.06f, 0.16f, 0.42f), Color.FromHex(0x263238));
        var signal = RoadModels.Show(lane, "Signal", RoadModels.Shared("signal", () => post), new Vector3(-0.42f, 0f, LaneGround.PlayHalfWidth + 0.85f));
        var warning = new GameObject("Warning", signal.Transform);
        var red = Color.FromHex(0xFF1744);
        var lamp = (RoadModels.Shared("lamp", () => new ModelBuilder().Box(Vector3.Zero, new Vector3(0.08f, 0.12f, 0.12f), red)).Mesh, new[] { RoadMaterials.Glow(red) });
        var lights = warning.AddComponent<WarningLights>();
        lights.lampA = RoadModels.Show(warning.Transform, "LampA", lamp, new Vector3(-0.09f, 0.8f, 0.12f));
        lights.lampB = RoadModels.Show(warning.Transform, "LampB", lamp, new Vector3(-0.09f, 0.8f, -0.12f));
        lights.bell = RoadSounds.Bell;
        warning.SetActive(false);
        return warning;
    }
}
