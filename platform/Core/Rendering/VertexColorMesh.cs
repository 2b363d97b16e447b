using System.Numerics;

namespace Platform;

/// <summary>
/// Collects vertices that carry a colour each, and their triangles, into one mesh: for game code that joins many
/// placed parts so that they draw in one call with one shared material. Positions in units, in the space the mesh
/// is drawn in.
/// </summary>
public sealed class VertexColorMesh
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    public void Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
    }

    /// <summary>Adds triangle corners given as indices counted from vertex <paramref name="first"/>.</summary>
    public void Triangles(IEnumerable<int> indices, int first)
    {
        foreach (int index in indices) triangles.Add(first + index);
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        UV = uvs.ToArray(),
        Colors = colors.ToArray(),
        Triangles = triangles.ToArray(),
    };
}
