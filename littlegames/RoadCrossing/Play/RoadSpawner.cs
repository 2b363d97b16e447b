using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Where the game makes and removes its lanes, items and effects. They are plain instances for now; this is the
/// one place to hand them to an object pool.
/// </summary>
public static class RoadSpawner
{
    public static GameObject Place(Prefab template, Vector3 position) => template.Instantiate(null, position, Quaternion.Identity);

    /// <summary>Removes <paramref name="go"/> after <paramref name="delaySeconds"/> (at the end of this frame for 0).</summary>
    public static void Remove(GameObject go, float delaySeconds = 0f) => EngineObject.Destroy(go, delaySeconds);
}
