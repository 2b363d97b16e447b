using System.Numerics;
using Platform;

namespace Game.Snowboard;

/// <summary>Joins many placed copies of small meshes into one mesh with per-vertex colours, so a forest draws in a few calls.</summary>
public sealed class MeshCombiner
{
    readonly VertexColorMesh combined = new();

    public int VertexCount => combined.VertexCount;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="world"/> (row-vector), coloured by <paramref name="colorAt"/> of each placed vertex.</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Func<Vector3, Color> colorAt)
    {
        int first = combined.VertexCount;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], world);
            combined.Vertex(p, i < n.Length ? Vector3.TransformNormal(n[i], world).Normalized() : Vector3.UnitY,
                i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero, colorAt(p));
        }
        combined.Triangles(mesh.Triangles, first);
    }

    public void Add(Mesh mesh, Matrix4x4 world, Color color) => Add(mesh, world, _ => color);

    public Mesh ToMesh(string name) => combined.ToMesh(name);

    /// <summary>An object drawing the combined mesh with a plain white lit material (the colours come from the vertices).</summary>
    public GameObject ToObject(string name, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = ToMesh(name);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    public static Matrix4x4 Place(Vector3 position, Vector3 scale, float yawDegrees = 0f)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(position);
}
