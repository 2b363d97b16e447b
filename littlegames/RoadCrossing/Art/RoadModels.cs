using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Puts built models into the scene, and keeps the ones many objects share (built once per run).</summary>
public static class RoadModels
{
    static readonly Dictionary<string, (Mesh, Material[])> shared = new();

    /// <summary>The shared model <paramref name="key"/>, built by <paramref name="build"/> the first time.</summary>
    public static (Mesh Mesh, Material[] Materials) Shared(string key, Func<ModelBuilder> build)
    {
        if (!shared.TryGetValue(key, out var model)) shared[key] = model = build().Build(key);
        return model;
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="model"/>.</summary>
    public static GameObject Show(Transform parent, string name, (Mesh Mesh, Material[] Materials) model, Vector3? localPosition = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        go.AddComponent<MeshFilter>().SharedMesh = model.Mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = model.Materials.ToArray();
        return go;
    }

    /// <summary>A soft round shadow on the ground under <paramref name="parent"/>, <paramref name="width"/> × <paramref name="length"/> units.</summary>
    public static GameObject Shadow(Transform parent, float width, float length, float y = 0.015f)
    {
        var go = new GameObject("Shadow", parent);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        go.Transform.LocalScale = new Vector3(width, 1f, length);
        go.AddComponent<MeshFilter>().SharedMesh = ShadowQuad;
        go.AddComponent<MeshRenderer>().SharedMaterial = RoadMaterials.Shadow;
        return go;
    }

    static Mesh? shadowQuad;

    /// <summary>A unit square facing up, with texture coordinates.</summary>
    static Mesh ShadowQuad => shadowQuad ??= new Mesh
    {
        Name = "shadow",
        Vertices = [new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f)],
        Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        UV = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public static void Reset()
    {
        shared.Clear();
        shadowQuad = null;
    }
}
