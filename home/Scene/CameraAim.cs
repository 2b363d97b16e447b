using System.Numerics;
using Platform;

namespace Game.Home;

/// <summary>
/// Keeps the home camera looking at the girl while it moves between its resting place and the close-up of the games
/// with her: the point it looks at slides from <see cref="FarAim"/> to <see cref="NearAim"/> as the camera goes from
/// <see cref="FarPosition"/> to <see cref="NearPosition"/>. Away from that path (an action prop flies the camera
/// to a viewpoint of its own) it leaves the camera's rotation alone. World units.
/// </summary>
public sealed class CameraAim : Behaviour
{
    /// <summary>How far from the path, in metres, the camera still counts as on it.</summary>
    const float OnPath = 0.01f;

    public Vector3 FarPosition, NearPosition, FarAim, NearAim;

    protected override void LateUpdate()
    {
        var path = NearPosition - FarPosition;
        float length = path.LengthSquared();
        float t = length > 0 ? Math.Clamp(Vector3.Dot(Transform.Position - FarPosition, path) / length, 0f, 1f) : 0f;
        if (Vector3.Distance(Transform.Position, FarPosition + path * t) > OnPath) return;
        Transform.LookAt(Vector3.Lerp(FarAim, NearAim, t));
    }
}
