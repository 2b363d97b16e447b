using System.Numerics;

namespace Platform;

/// <summary>
/// Draws a mesh bent by bones and blend shapes. Each frame, after LateUpdate (so late bone overrides count), the
/// source <see cref="SharedMesh"/> is skinned on the CPU into <see cref="SkinnedMesh"/>, in this object's local
/// space, but only when a bone, this object, a blend-shape weight or the source changed. Cameras draw
/// <see cref="SkinnedMesh"/> with the renderer's materials (one per submesh) at this object's transform, as they
/// draw a mesh renderer's mesh. Without <see cref="Skin"/> or bones the mesh follows this object rigidly.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    float[] shapeWeights = Array.Empty<float>();
    int shapeVersion;
    int[] seenVersions = Array.Empty<int>();
    Mesh? seenSource;
    int seenSourceVersion = -1;
    MeshSkin? seenSkin;
    readonly HashSet<int> warnedShapes = new();
    readonly MeshSkinning skinning = new();

    public Mesh? SharedMesh { get; set; }
    public MeshSkin? Skin { get; set; }
    /// <summary>The bones that <see cref="MeshSkin.Weights"/> index, in the order of <see cref="MeshSkin.BindPoses"/>.</summary>
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();
    /// <summary>The skinned geometry, local to this object; its version changes whenever it is rebuilt.</summary>
    public Mesh SkinnedMesh { get; } = new();

    protected internal override Mesh? RenderMesh => SharedMesh == null ? null : SkinnedMesh;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Current.Service<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.Service<AnimationSystem>().Remove(this);
    }

    public int BlendShapeCount => Skin?.BlendShapes.Count ?? 0;
    public string GetBlendShapeName(int index) => Skin?.BlendShapes[index].Name ?? throw new ArgumentOutOfRangeException(nameof(index));
    public int GetBlendShapeIndex(string name) => Skin?.GetBlendShapeIndex(name) ?? -1;

    public float GetBlendShapeWeight(int index) => index >= 0 && index < shapeWeights.Length ? shapeWeights[index] : 0f;

    /// <summary>Sets blend shape <paramref name="index"/> to <paramref name="weight"/>, 0 (off) .. 100 (fully on); values outside are clamped.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= BlendShapeCount)
        {
            if (warnedShapes.Add(index)) Log.Warning($"'{Name}' has no blend shape {index}.");
            return;
        }
        if (shapeWeights.Length != BlendShapeCount) Array.Resize(ref shapeWeights, BlendShapeCount);
        weight = Mathf.Clamp(weight, 0f, 100f);
        if (shapeWeights[index] == weight) return;
        shapeWeights[index] = weight;
        shapeVersion++;
    }

    /// <summary>Rebuilds <see cref="SkinnedMesh"/> now if anything it depends on changed since the last build.</summary>
    public void UpdateSkin()
    {
        if (SharedMesh == null || IsDestroyed) return;
        bool sourceChanged = SharedMesh != seenSource || SharedMesh.Version != seenSourceVersion || Skin != seenSkin;
        if (!sourceChanged && !PoseChanged()) return;
        if (sourceChanged) CopyTopology(SharedMesh);
        RememberPose();
        skinning.Skin(SharedMesh, Skin, Bones, Transform.WorldToLocal, shapeWeights, SkinnedMesh);
        SkinnedMesh.MarkChanged();
    }

    void CopyTopology(Mesh source)
    {
        seenSource = source;
        seenSourceVersion = source.Version;
        seenSkin = Skin;
        SkinnedMesh.Name = source.Name + " (skinned)";
        SkinnedMesh.UV = source.UV;
        SkinnedMesh.Colors = source.Colors;
        SkinnedMesh.Vertices = new Vector3[source.Vertices.Length];
        SkinnedMesh.Normals = new Vector3[source.Vertices.Length];
        for (int i = 0; i < source.SubmeshCount; i++) SkinnedMesh.SetTriangles(source.GetTriangles(i), i);
        skinning.Prepare(source);
    }

    bool PoseChanged()
    {
        if (seenVersions.Length != Bones.Length + 2) return true;
        if (seenVersions[0] != shapeVersion || seenVersions[1] != Transform.Version) return true;
        for (int i = 0; i < Bones.Length; i++)
            if (seenVersions[i + 2] != Bones[i].Version) return true;
        return false;
    }

    void RememberPose()
    {
        if (seenVersions.Length != Bones.Length + 2) seenVersions = new int[Bones.Length + 2];
        seenVersions[0] = shapeVersion;
        seenVersions[1] = Transform.Version;
        for (int i = 0; i < Bones.Length; i++) seenVersions[i + 2] = Bones[i].Version;
    }
}
