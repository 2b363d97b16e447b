using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// CPU skinning for one renderer: blend shapes first, then linear blending of up to four bone matrices per vertex.
/// It keeps its buffers between frames: the bone matrices and the source's unit normals (the rest normals when no
/// blend shape is on), rebuilt by <see cref="Prepare"/> whenever the source mesh changes.
/// </summary>
internal sealed class MeshSkinning
{
    Matrix4x4[] matrices = Array.Empty<Matrix4x4>();
    Vector3[] unitNormals = Array.Empty<Vector3>();

    public void Prepare(Mesh source)
    {
        var n = source.Normals;
        unitNormals = new Vector3[n.Length];
        for (int i = 0; i < n.Length; i++) unitNormals[i] = n[i].Normalized();
    }

    // The vertex loops run every frame from the first one: compiled fully optimised at once rather than after
    // a warm-up pass through unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Skin(Mesh source, MeshSkin? skin, Transform[] bones, Matrix4x4 worldToRenderer, float[] shapeWeights, Mesh target)
    {
        var srcV = source.Vertices;
        var srcN = source.Normals;
        var outV = target.Vertices;
        var outN = target.Normals;
        bool hasNormals = srcN.Length == srcV.Length;
        if (skin == null)
        {
            CopyRest(srcV, srcN, hasNormals, outV, outN);
            return;
        }
        if (hasNormals && unitNormals.Length != srcN.Length) Prepare(source);
        Vector3[] restV = srcV, restN = unitNormals;
        if (AnyShapeOn(skin, shapeWeights))
        {
            CopyRest(srcV, srcN, hasNormals, outV, outN);
            AddBlendShapes(skin, shapeWeights, outV, outN, hasNormals);
            restV = outV;
            restN = outN;
        }
        if (bones.Length == 0 || skin.Weights.Length != srcV.Length)
        {
            if (restV != outV) CopyRest(restV, restN, hasNormals, outV, outN);
            return;
        }

        if (matrices.Length != bones.Length) matrices = new Matrix4x4[bones.Length];
        for (int b = 0; b < bones.Length; b++)
        {
            var bind = b < skin.BindPoses.Length ? skin.BindPoses[b] : Matrix4x4.Identity;
            matrices[b] = bones[b] is { IsDestroyed: false } bone ? bind * bone.LocalToWorld * worldToRenderer : Matrix4x4.Identity;
        }
        var weights = skin.Weights;
        for (int i = 0; i < outV.Length; i++)
        {
            var w = weights[i];
            Vector3 v = restV[i], vn = hasNormals ? restN[i] : Vector3.Zero;
            float total = w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3;
            if (total <= 0f)
            {
                outV[i] = v;
                outN[i] = vn;
                continue;
            }
            Vector3 p = Vector3.Zero, n = Vector3.Zero;
            Add(matrices, w.Bone0, w.Weight0 / total, v, vn, ref p, ref n);
            Add(matrices, w.Bone1, w.Weight1 / total, v, vn, ref p, ref n);
            Add(matrices, w.Bone2, w.Weight2 / total, v, vn, ref p, ref n);
            Add(matrices, w.Bone3, w.Weight3 / total, v, vn, ref p, ref n);
            outV[i] = p;
            outN[i] = hasNormals ? n.Normalized() : Vector3.Zero;
        }
    }

    static void CopyRest(Vector3[] v, Vector3[] n, bool hasNormals, Vector3[] outV, Vector3[] outN)
    {
        if (v != outV) Array.Copy(v, outV, outV.Length);
        if (!hasNormals) Array.Clear(outN);
        else if (n != outN) Array.Copy(n, outN, outN.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Add(Matrix4x4[] m, int bone, float weight, Vector3 v, Vector3 n, ref Vector3 p, ref Vector3 outN)
    {
        if (weight <= 0f || bone < 0 || bone >= m.Length) return;
        ref readonly var matrix = ref m[bone];
        p += Vector3.Transform(v, matrix) * weight;
        outN += Vector3.TransformNormal(n, matrix) * weight;
    }

    static bool AnyShapeOn(MeshSkin skin, float[] weights)
    {
        for (int s = 0; s < skin.BlendShapes.Count && s < weights.Length; s++)
            if (weights[s] / 100f != 0f) return true;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddBlendShapes(MeshSkin skin, float[] weights, Vector3[] v, Vector3[] n, bool hasNormals)
    {
        for (int s = 0; s < skin.BlendShapes.Count && s < weights.Length; s++)
        {
            float k = weights[s] / 100f;
            if (k == 0f) continue;
            var shape = skin.BlendShapes[s];
            int count = Math.Min(v.Length, shape.DeltaVertices.Length);
            for (int i = 0; i < count; i++) v[i] += shape.DeltaVertices[i] * k;
            if (hasNormals && shape.DeltaNormals != null)
                for (int i = 0; i < count; i++) n[i] += shape.DeltaNormals[i] * k;
        }
        if (hasNormals) for (int i = 0; i < n.Length; i++) n[i] = n[i].Normalized();
    }
}
