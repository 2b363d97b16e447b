using System.Numerics;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Reads a finished swipe as one of the four hops. The hops lie on the screen's diagonals (the world is seen from
/// a corner): up-right is forward, up-left left, down-right right, down-left backward; both axes must travel
/// more than the minimum distance (pixels), so a straight or short swipe is no hop.
/// </summary>
public static class Swipes
{
    public const string Forward = "forward", Backward = "backward", Left = "left", Right = "right", Stop = "stop";

    /// <summary>The hop for a swipe from <paramref name="start"/> to <paramref name="end"/> (screen pixels), or null.</summary>
    public static string? Direction(Vector2 start, Vector2 end, float distance)
    {
        float dx = start.X - end.X, dy = start.Y - end.Y;
        if (dx > distance && dy < -distance) return Left;
        if (dx < -distance && dy > distance) return Right;
        if (dx < -distance && dy < -distance) return Forward;
        if (dy > distance && dx > distance) return Backward;
        return null;
    }
}
