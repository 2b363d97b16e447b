using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// A lane's look and its still obstacles. When it is placed it builds its ground strip (shaded by the parity of
/// its x, darker outside the playing width) with the scenery beyond the playing width; on its first frame a grass
/// lane puts trees and rocks on some of its cells, never on a cell that holds an item, and always leaving most
/// cells free (a hedge lane fills them all).
/// </summary>
public sealed class LaneGround : Behaviour
{
    /// <summary>The cells across a lane that can be played: z from -4 to 4.</summary>
    public const int PlayHalfWidth = 4;
    const float StripHalfLength = 26f;

    public LaneKind kind;
    public int obstaclesMin, obstaclesMax;
    public bool hedge;

    static readonly Color GrassLight = Color.FromHex(0xA5D65A), GrassDark = Color.FromHex(0x97CB4E), Dirt = Color.FromHex(0x8D6E63);
    static readonly Color Asphalt = Color.FromHex(0x5D6470), Paint = Color.FromHex(0xECEFF1);
    static readonly Color WaterDeep = Color.FromHex(0x4FB8EE), WaterTop = Color.FromHex(0x6CCBF5), Ripple = Color.FromHex(0xB3E5FC);
    static readonly Color Gravel = Color.FromHex(0x9E8B7E), GravelTop = Color.FromHex(0xB3A197), Sleeper = Color.FromHex(0x6D4C41), Steel = Color.FromHex(0xCFD8DC);

    public static float HeightOf(LaneKind kind) => kind switch { LaneKind.Water => -0.18f, LaneKind.Road => -0.02f, _ => 0f };

    protected override void Awake()
    {
        var random = new Random(Rand.Range(0, int.MaxValue));
        var m = new ModelBuilder();
        bool even = Mathf.RoundToInt(Transform.Position.X) % 2 == 0;
        switch (kind)
        {
            case LaneKind.Grass:
                Strip(m, 0f, even ? GrassLight : GrassDark, Dirt);
                Scenery(m, random);
                break;
            case LaneKind.Road:
                Strip(m, HeightOf(kind), Asphalt, Asphalt * new Color(0.85f, 0.85f, 0.9f));
                for (float z = -StripHalfLength + 0.5f; z < StripHalfLength; z += 1.2f)
                    foreach (float edge in new[] { -0.47f, 0.47f })
                        m.Box(new Vector3(edge, HeightOf(kind) + 0.005f, z), new Vector3(0.05f, 0.01f, 0.55f), Paint);
                break;
            case LaneKind.Water:
                Strip(m, HeightOf(kind), WaterTop, WaterDeep);
                for (int i = 0; i < 14; i++)
                {
                    float z = (float)(random.NextDouble() * 2 - 1) * StripHalfLength, x = (float)(random.NextDouble() - 0.5) * 0.6f;
                    m.Box(new Vector3(x, HeightOf(kind) + 0.005f, z), new Vector3(0.05f, 0.01f, 0.5f + (float)random.NextDouble()), Ripple);
                }
                break;
            case LaneKind.Rail:
                Strip(m, 0f, GravelTop, Gravel);
                for (float z = -StripHalfLength; z < StripHalfLength; z += 0.6f)
                    m.Box(new Vector3(0f, 0.02f, z), new Vector3(0.74f, 0.04f, 0.16f), Sleeper);
                foreach (float x in new[] { -0.22f, 0.22f })
                    m.Box(new Vector3(x, 0.06f, 0f), new Vector3(0.05f, 0.06f, StripHalfLength * 2f), Steel);
                break;
            case LaneKind.Finish:
                Strip(m, 0f, GrassLight, Dirt);
                break;
        }
        RoadModels.Show(Transform, "GroundModel", m.Build(kind + " lane"));
    }

    /// <summary>The ground box: brighter on the playing width, shaded beyond it.</summary>
    static void Strip(ModelBuilder m, float top, Color surface, Color sides)
    {
        const float depth = 0.8f, half = PlayHalfWidth + 0.5f;
        var outside = surface * new Color(0.8f, 0.82f, 0.8f);
        m.Box(new Vector3(0f, top - depth / 2f, 0f), new Vector3(1f, depth, half * 2f), sides, surface);
        float outerLength = StripHalfLength - half;
        foreach (float side in new[] { -1f, 1f })
            m.Box(new Vector3(0f, top - depth / 2f, side * (half + outerLength / 2f)), new Vector3(1f, depth, outerLength), sides, outside);
    }

    /// <summary>Trees and rocks beyond the playing width, thick near it so the edge reads as a wood.</summary>
    static void Scenery(ModelBuilder m, Random random)
    {
        for (int z = PlayHalfWidth + 1; z < StripHalfLength; z++)
            foreach (int side in new[] { -1, 1 })
            {
                double chance = z <= PlayHalfWidth + 2 ? 0.8 : 0.45;
                if (random.NextDouble() > chance) continue;
                var at = new Vector3(0f, 0f, side * z);
                if (random.NextDouble() < 0.15) PropModels.Rock(m, at);
                else PropModels.Tree(m, at, random.NextDouble() < 0.4, 0.8f);
            }
    }

    protected override void Start()
    {
        if (kind != LaneKind.Grass) return;
        var taken = Items();
        var free = Enumerable.Range(-PlayHalfWidth, PlayHalfWidth * 2 + 1).Where(z => !taken.Contains(z)).ToList();
        int count = hedge ? free.Count : Math.Min(free.Count, Rand.Range(obstaclesMin, obstaclesMax + 1));
        for (int i = 0; i < count; i++)
        {
            int pick = hedge ? 0 : Rand.Range(0, free.Count);
            Obstacle(free[pick]);
            free.RemoveAt(pick);
        }
    }

    HashSet<int> Items()
    {
        float x = Transform.Position.X;
        return GameObject.FindGameObjectsWithTag(ItemTemplates.ItemTag)
            .Where(item => MathF.Abs(item.Transform.Position.X - x) < 0.5f)
            .Select(item => Mathf.RoundToInt(item.Transform.Position.Z))
            .ToHashSet();
    }

    void Obstacle(int z)
    {
        bool rock = Rand.Value < 0.2f;
        bool tall = Rand.Value < 0.4f;
        string key = rock ? "rock" : tall ? "tall tree" : "tree";
        var model = RoadModels.Shared(key, () => rock ? PropModels.Rock(new ModelBuilder(), Vector3.Zero) : PropModels.Tree(new ModelBuilder(), Vector3.Zero, tall));
        var go = RoadModels.Show(Transform, rock ? "Rock" : "Tree", model, new Vector3(0f, 0f, z));
        var vary = go.AddComponent<RCGRandomizeTransform>();
        vary.rotationRangeY = new Vector2(-12f, 12f);
        vary.scaleRangeX = new Vector2(0.9f, 1.08f);
        Touches.Obstacle(go, new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f));
    }
}
