using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Removes its object once it is more than <see cref="distance"/> units behind the main camera along x.</summary>
public sealed class RCGRemoveAfterDistance : Behaviour
{
    public float distance = 20f;

    protected override void Update()
    {
        if (Camera.Main is { } camera && camera.Transform.Position.X - Transform.Position.X > distance) RoadSpawner.Remove(GameObject);
    }
}
