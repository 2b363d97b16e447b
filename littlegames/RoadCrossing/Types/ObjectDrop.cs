using Platform;

namespace Game.LittleGames.RoadCrossing.Types;

/// <summary>An item that lanes may carry (a coin, a power-up), and how often it comes up.</summary>
public sealed class ObjectDrop
{
    public Prefab? droppedObject;
    /// <summary>How many entries the item gets in the drop list.</summary>
    public int dropChance = 1;
}
