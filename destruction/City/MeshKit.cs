using System.Numerics;
using Platform;

namespace Game.Destruction;

/// <summary>
/// Builds one vertex-coloured mesh from placed pieces (boxes, balls, cylinders, cones and flat panels), so that a
/// whole prop part, building or body part draws in one call with a shared material. Pieces take texture
/// coordinate (0, 0) (a white texel of the city's texture) unless a panel asks to tile it; meshes added whole keep
/// theirs. Sizes are full sizes in units; pieces may be stretched and turned but not mirrored.
/// </summary>
public sealed class MeshKit
{
    static readonly Mesh UnitBox = Primitives.Box(1f, 0f, 0);
    static readonly Mesh UnitBall = Primitives.Sphere(0.5f, 12, 8);
    static readonly Mesh UnitCylinder = Primitives.Cylinder(0.5f, 1f, 12);
    static readonly Mesh UnitCone = Primitives.Cone(0.5f, 1f, 12);
    readonly VertexColorMesh mesh = new();

    public int VertexCount => mesh.VertexCount;

    public MeshKit Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null) => Add(UnitBox, center, size, color, rotation);

    /// <summary>An ellipsoid of full sizes <paramref name="size"/>.</summary>
    public MeshKit Ball(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null) => Add(UnitBall, center, size, color, rotation);

    public MeshKit Ball(Vector3 center, float diameter, Color color) => Add(UnitBall, center, new Vector3(diameter), color, null);

    /// <summary>An upright cylinder (before <paramref name="rotation"/>) centred on <paramref name="center"/>.</summary>
    public MeshKit Cylinder(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null)
        => Add(UnitCylinder, center, new Vector3(radius * 2f, height, radius * 2f), color, rotation);

    /// <summary>An upright cone whose base centre is <paramref name="baseCenter"/>.</summary>
    public MeshKit Cone(Vector3 baseCenter, float radius, float height, Color color)
        => Add(UnitCone, baseCenter + new Vector3(0, height / 2f, 0), new Vector3(radius * 2f, height, radius * 2f), color, null);

    /// <summary>A flat rectangle facing <paramref name="normal"/> (horizontal or upright), <paramref name="width"/> × <paramref name="height"/>.</summary>
    public MeshKit Panel(Vector3 center, Vector3 normal, float width, float height, Color color) => Panel(center, normal, width, height, color, Vector2.Zero);

    /// <summary>
    /// A rectangle as <see cref="Panel(Vector3, Vector3, float, float, Color)"/> whose texture coordinates run from 0 to
    /// <paramref name="repeats"/> (left to right, bottom to top), so a repeating texture tiles across it.
    /// </summary>
    public MeshKit Panel(Vector3 center, Vector3 normal, float width, float height, Color color, Vector2 repeats)
    {
        var up = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -normal)) * (width / 2f);
        var lift = Vector3.Normalize(Vector3.Cross(-normal, right)) * (height / 2f);
        int v = mesh.VertexCount;
        var corners = new[] { center - right + lift, center + right + lift, center + right - lift, center - right - lift };
        var uv = new[] { new Vector2(0, repeats.Y), repeats, new Vector2(repeats.X, 0), Vector2.Zero };
        for (int i = 0; i < 4; i++) mesh.Vertex(corners[i], normal, uv[i], color);
        mesh.Triangles([0, 1, 2, 0, 2, 3], v);
        return this;
    }

    /// <summary>Another mesh, scaled, turned and moved, in one colour.</summary>
    public MeshKit Add(Mesh source, Vector3 center, Vector3 scale, Color color, Quaternion? rotation)
        => Add(source, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>Another mesh placed by <paramref name="world"/> (row-vector), in one colour, or in its own vertex colours when none is given.</summary>
    public MeshKit Add(Mesh source, Matrix4x4 world, Color? color = null)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = mesh.VertexCount;
        var sv = source.Vertices;
        var sn = source.Normals;
        var sc = source.Colors;
        for (int i = 0; i < sv.Length; i++)
            mesh.Vertex(Vector3.Transform(sv[i], world),
                Vector3.Normalize(Vector3.TransformNormal(i < sn.Length ? sn[i] : Vector3.UnitY, normalMatrix)),
                i < source.UV.Length && color == null ? source.UV[i] : Vector2.Zero,
                color ?? (sc != null && i < sc.Length ? sc[i] : Color.White));
        for (int s = 0; s < source.SubmeshCount; s++) mesh.Triangles(source.GetTriangles(s), first);
        return this;
    }

    public Mesh ToMesh(string name) => mesh.ToMesh(name);
}
