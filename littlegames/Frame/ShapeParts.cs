using System.Numerics;
using Platform;

namespace Game.LittleGames.Frame;

/// <summary>The little games' models from the engine's primitive shapes: plain lit materials, and shapes placed under a parent in local units.</summary>
public static class ShapeParts
{
    public static Material Lit(Color color, string name, Color? emission = null) => new(name) { Color = color, Emission = emission ?? Color.Black };

    /// <summary>A primitive under <paramref name="parent"/> at a local position and scale, drawn with <paramref name="material"/>.</summary>
    public static GameObject Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Material material)
    {
        var go = Primitives.Create(type, name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return go;
    }
}
