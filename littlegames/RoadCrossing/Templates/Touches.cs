using System.Numerics;
using Game.LittleGames.RoadCrossing.Types;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Wires what the lanes' objects do when touched: a box trigger with a block and its operations by name.</summary>
public static class Touches
{
    public static TouchFunction Call(string operation, string target = RCGGameController.PlayerTag, float parameter = 0f) =>
        new() { functionName = operation, targetTag = target, functionParameter = parameter };

    /// <summary>A box trigger (centre and size in the object's space) and a block for objects tagged <paramref name="touchedBy"/>.</summary>
    public static RCGBlock Trigger(GameObject go, Vector3 center, Vector3 size, string touchedBy, params TouchFunction[] operations)
    {
        if (go.GetComponent<BoxCollider>() == null)
        {
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = center;
            box.Size = size;
        }
        var block = go.AddComponent<RCGBlock>();
        block.touchTargetTag = touchedBy;
        block.touchFunctions = operations.ToList();
        return block;
    }

    /// <summary>Something no one hops through: the player and the respawn marker bounce back from it.</summary>
    public static void Obstacle(GameObject go, Vector3 center, Vector3 size)
    {
        Trigger(go, center, size, RCGGameController.PlayerTag, Call(nameof(RCGPlayer.CancelMove)));
        Trigger(go, center, size, PlayerTemplates.MarkerTag, Call(nameof(RCGPlayer.CancelMove), PlayerTemplates.MarkerTag));
    }

    /// <summary>A child at height <paramref name="height"/> that sets the height of hops that come onto it (a lane's ground).</summary>
    public static GameObject Ground(Transform lane, float height, float width = 0.9f)
    {
        var ground = new GameObject("Ground", lane);
        ground.Transform.LocalPosition = new Vector3(0f, height, 0f);
        Trigger(ground, new Vector3(0f, 0.25f - height, 0f), new Vector3(width, 0.4f, 12f), RCGGameController.PlayerTag,
            Call(nameof(RCGPlayer.ChangeHeight), TouchFunction.TouchTarget));
        return ground;
    }

    /// <summary>A child trigger (in the lane's space) where the player dies with effect <paramref name="deathType"/>.</summary>
    public static GameObject Deadly(Transform lane, string name, Vector3 center, Vector3 size, int deathType)
    {
        var zone = new GameObject(name, lane);
        Trigger(zone, center, size, RCGGameController.PlayerTag, Call(nameof(RCGPlayer.Die), RCGGameController.PlayerTag, deathType));
        return zone;
    }
}
