using System.Numerics;
using Platform;

namespace Game.LittleGames.Jump;

/// <summary>The gold pickup's sparkle: a burst of gold motes from the picked piece, riding with the chick, removed after 1 s.</summary>
public static class GoldSparkle
{
    public static void Play(Transform player, Vector3 at)
    {
        var go = new GameObject("GoldSparkle");
        go.SetActive(false);                                  // configured while off, so it wakes with its settings
        go.Transform.SetParent(player, false);
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.BurstOnce(18, 0.1f);
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = 0.2f;
        ps.StartLifetime = new ParticleRange(0.45f, 0.8f);
        ps.StartSpeed = new ParticleRange(1.8f, 3.6f);
        ps.StartSize = new ParticleRange(0.14f, 0.26f);
        ps.StartColor = new ParticleColorRange(Color.FromHex(0xFFE27A), Color.FromHex(0xFFB300));
        ps.GravityModifier = 0.5f;
        ps.ColorOverLifetime = ParticleGradient.FadeOut();
        go.SetActive(true);
        EngineObject.Destroy(go, 1f);
    }
}
