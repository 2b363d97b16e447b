using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Removes its object <see cref="removeAfter"/> seconds after it starts.</summary>
public sealed class RCGRemoveAfter : Behaviour
{
    public float removeAfter = 1f;

    protected override void Start() => RoadSpawner.Remove(GameObject, removeAfter);
}
