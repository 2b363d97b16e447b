using System.Numerics;
using Platform;

namespace Game.LittleGames.Breakout;

/// <summary>Sparks flying out from a hit and fading in half a second; one particle system per burst, removed when it is over.</summary>
public static class HitSparks
{
    public static void Emit(Vector3 at, int count, Color color)
    {
        var go = new GameObject("HitSparks");
        go.SetActive(false);                                  // configured while off, so it wakes with its settings
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>()
            .FadingInWorld(new ParticleRange(0.25f, 0.5f), new ParticleRange(8f, 18f), new ParticleRange(0.35f, 0.7f), new ParticleColorRange(color, Color.White))
            .BurstOnce(count, 0.05f);
        ps.MaxParticles = Math.Max(count, 1);
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = 0.4f;
        ps.StopAction = ParticleStopAction.Destroy;
        go.SetActive(true);
    }
}
