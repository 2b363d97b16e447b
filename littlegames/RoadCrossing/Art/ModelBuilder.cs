using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Builds the game's low-poly models from flat-shaded boxes and prisms, one submesh per colour so a model draws
/// with a few plain lit materials (shared by colour). Sizes and positions in units, in the model's own space.
/// </summary>
public sealed class ModelBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<(Color Color, List<int> Triangles)> parts = new();

    static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    public bool IsEmpty => vertices.Count == 0;

    /// <summary>A box; <paramref name="top"/> colours its upper face when given (the rest take <paramref name="color"/>).</summary>
    public ModelBuilder Box(Vector3 center, Vector3 size, Color color, Color? top = null, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var half = size / 2f;
        foreach (var (n, up) in BoxFaces)
        {
            var right = Vector3.Cross(n, up);
            float depth = Vector3.Dot(Vector3.Abs(n), half), across = Vector3.Dot(Vector3.Abs(right), half), high = Vector3.Dot(Vector3.Abs(up), half);
            var mid = n * depth;
            Vector3 P(float r, float u) => center + Vector3.Transform(mid + right * (r * across) + up * (u * high), turn);
            Quad(n.Y > 0.5f && top is { } t ? t : color, Vector3.Transform(n, turn), P(-1, 1), P(1, 1), P(1, -1), P(-1, -1));
        }
        return this;
    }

    /// <summary>
    /// A prism along <paramref name="axis"/> (unit length) through <paramref name="center"/> whose cross-section is
    /// <paramref name="outline"/> (points in the plane across the axis, in order around its centre); the two end caps
    /// take <paramref name="caps"/> when given.
    /// </summary>
    public ModelBuilder Prism(Vector3 center, Vector3 axis, float length, IReadOnlyList<Vector2> outline, Color color, Color? caps = null)
    {
        axis = Vector3.Normalize(axis);
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(u, axis);
        Vector3 At(Vector2 p, float end) => center + u * p.X + v * p.Y + axis * (end * length / 2f);
        int n = outline.Count;
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            var mid = (a + b) / 2f;
            var outward = u * mid.X + v * mid.Y;
            Quad(color, outward, At(a, 1), At(b, 1), At(b, -1), At(a, -1));
        }
        var capColor = caps ?? color;
        for (int end = -1; end <= 1; end += 2)
        {
            var c = center + axis * (end * length / 2f);
            for (int i = 0; i < n; i++) Triangle(capColor, axis * end, c, At(outline[i], end), At(outline[(i + 1) % n], end));
        }
        return this;
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners round a circle of <paramref name="radius"/>, turned by <paramref name="startDegrees"/>.</summary>
    public static Vector2[] Ring(int sides, float radius, float startDegrees = 0f) =>
        Enumerable.Range(0, sides).Select(i =>
        {
            float a = (startDegrees + 360f * i / sides) * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }).ToArray();

    /// <summary>A star of <paramref name="points"/> tips between two radii.</summary>
    public static Vector2[] StarOutline(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            float a = (90f + 180f * i / points) * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }).ToArray();

    void Quad(Color color, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(color, normal, a, b, c);
        Triangle(color, normal, a, c, d);
    }

    /// <summary>Adds a triangle facing <paramref name="normal"/>, wound clockwise as seen from that side.</summary>
    void Triangle(Color color, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, normal) < 0f) (b, c) = (c, b);
        var n = Vector3.Normalize(normal);
        var list = PartOf(color);
        foreach (var p in new[] { a, b, c })
        {
            list.Add(vertices.Count);
            vertices.Add(p);
            normals.Add(n);
            uvs.Add(Vector2.Zero);
        }
    }

    List<int> PartOf(Color color)
    {
        foreach (var part in parts)
            if (part.Color == color) return part.Triangles;
        var triangles = new List<int>();
        parts.Add((color, triangles));
        return triangles;
    }

    /// <summary>The mesh (one submesh per colour, in the order the colours first came) and its materials.</summary>
    public (Mesh Mesh, Material[] Materials) Build(string name)
    {
        var mesh = new Mesh { Name = name, Vertices = vertices.ToArray(), Normals = normals.ToArray(), UV = uvs.ToArray() };
        for (int i = 0; i < parts.Count; i++) mesh.SetTriangles(parts[i].Triangles.ToArray(), i);
        return (mesh, parts.Select(p => RoadMaterials.Lit(p.Color)).ToArray());
    }
}
