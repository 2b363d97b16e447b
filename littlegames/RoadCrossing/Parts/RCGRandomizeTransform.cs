using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>At start turns the object by a random angle on each axis and scales it by a random factor (one for all axes with <see cref="uniformScale"/>). Ranges in degrees and scale factors.</summary>
public sealed class RCGRandomizeTransform : Behaviour
{
    public Vector2 rotationRangeX, rotationRangeY, rotationRangeZ;
    public Vector2 scaleRangeX = Vector2.One, scaleRangeY = Vector2.One, scaleRangeZ = Vector2.One;
    public bool uniformScale = true;

    protected override void Start()
    {
        Transform.LocalEulerAngles = new Vector3(Pick(rotationRangeX), Pick(rotationRangeY), Pick(rotationRangeZ));
        float x = Pick(scaleRangeX);
        Transform.LocalScale = uniformScale ? new Vector3(x) : new Vector3(x, Pick(scaleRangeY), Pick(scaleRangeZ));
    }

    static float Pick(Vector2 range) => Rand.Range(range.X, range.Y);
}
