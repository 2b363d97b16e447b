using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Where the game makes and removes its lanes, items and effects. The effects come from the scene's pool group
/// (<see cref="PoolName"/>) and go back to it; lanes and items, each built with its own random content, are plain
/// instances.
/// </summary>
public static class RoadSpawner
{
    public const string PoolName = "RoadPool";

    static PoolGroup? Pool => PoolGroup.Find(PoolName);

    /// <summary>The scene's pool group with an entry for every effect.</summary>
    public static PoolGroup CreatePool(IEnumerable<Prefab> pooled, int prewarm = 2)
    {
        var group = new GameObject(PoolName).AddComponent<PoolGroup>();
        foreach (var prefab in pooled) group.Add(prefab, prewarm, maxSize: 8);
        return group;
    }

    public static GameObject Place(Prefab template, Vector3 position)
    {
        if (Pool is { } pool && pool.Contains(template.Name) && pool.Spawn(template.Name, position, Quaternion.Identity) is { } spawned)
        {
            // A reused instance does not start again, so its timed removal is asked for at every spawn.
            if (spawned.GetComponent<RCGRemoveAfter>() is { } timer) pool.Despawn(spawned, timer.removeAfter);
            return spawned;
        }
        return template.Instantiate(null, position, Quaternion.Identity);
    }

    /// <summary>Removes <paramref name="go"/> after <paramref name="delaySeconds"/> (at the end of this frame for 0): back to its pool, or destroyed.</summary>
    public static void Remove(GameObject go, float delaySeconds = 0f)
    {
        if (Pool is { } pool && pool.IsSpawned(go)) pool.Despawn(go, delaySeconds);
        else EngineObject.Destroy(go, delaySeconds);
    }
}
