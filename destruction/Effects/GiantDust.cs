using Platform;

namespace Game.Destruction;

/// <summary>The giant's two dust puffs, kept in the scene switched off until it lands or double-jumps.</summary>
public static class GiantDust
{
    static readonly Color Dust = new(0.9f, 0.85f, 0.76f, 0.8f);

    /// <summary>A low ring of dust thrown out sideways.</summary>
    public static DustEffect Landing() => Make("DustJump", 16, Dust, 2.6f);

    /// <summary>A brighter, rounder puff in mid-air.</summary>
    public static DustEffect DoubleJump() => Make("DustDoubleJump", 22, Color.White.WithAlpha(0.85f), 1.8f);

    static DustEffect Make(string name, int count, Color color, float speed)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>()
            .FadingInWorld(new ParticleRange(0.45f, 0.75f), new ParticleRange(speed * 0.7f, speed), new ParticleRange(0.45f, 0.8f), color)
            .BurstOnce(count, 0.2f);
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 2f);
        ps.Shape.Type = ParticleShapeType.Cone;
        ps.Shape.Angle = 85f;
        ps.Shape.Radius = 0.3f;
        ps.StopAction = ParticleStopAction.Disable;
        go.Transform.Rotation = Fx.Upward;
        var dust = go.AddComponent<DustEffect>();
        go.SetActive(false);
        return dust;
    }
}
