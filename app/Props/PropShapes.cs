using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// Builds the props' procedural models: coloured primitive parts under a parent (local metres, Euler degrees), and
/// the animator that plays a prop's "Idle" and "Play" clips with the shared props controller.
/// </summary>
static class PropShapes
{
    public const string ControllerPath = "props/prop.json";

    public static Transform Part(Transform parent, string name, Mesh? mesh, Color color, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale ?? Vector3.One;
        if (mesh != null)
        {
            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { Color = color };
        }
        return go.Transform;
    }

    /// <summary>An empty joint to animate parts under.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 position) => Part(parent, name, null, Color.White, position);

    public static Animator Animate(GameObject item, AnimationClip idle, AnimationClip play)
    {
        var animator = item.AddComponent<Animator>();
        animator.Clips = new ClipLibrary().Register(idle).Register(play);
        animator.Controller = AnimatorController.Load(ControllerPath);
        return animator;
    }
}
