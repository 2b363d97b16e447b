using Platform;

namespace Game.LittleGames.RoadCrossing.Types;

/// <summary>A kind of lane the controller builds ahead of the player, and how often it comes up.</summary>
public sealed class Lane
{
    /// <summary>The lane template.</summary>
    public Prefab? laneObject;
    /// <summary>How many entries the lane gets in the pick list.</summary>
    public int laneChance = 1;
    /// <summary>X distance (units) to the next lane.</summary>
    public float laneWidth = 1f;
    /// <summary>Chance (0..1) of an item on the lane.</summary>
    public float itemChance = 1f;
}
