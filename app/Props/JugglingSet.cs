using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// The juggling set: three balls that circle above the girl's raised hands in a shower pattern while she juggles
/// (action 4), with a soft toss at each throw. Holder-local metres: +z is towards the camera when the holder faces it.
/// </summary>
static class JugglingSet
{
    const int Balls = 3, Keys = 8;
    const float Cycle = 1.2f, JuggleSeconds = 3f;
    static readonly Vector3 Centre = new(0, 1.5f, 0.3f);
    static readonly Color[] Colors = [Color.FromHex(0xFF4F6D), Color.FromHex(0xFFC53D), Color.FromHex(0x3FA3F2)];
    static readonly float[] Tosses = [0.3f, 0.7f, 1.1f, 1.5f, 1.9f, 2.3f];

    public static MoveItemClownJuggle Build(Transform parent)
    {
        var holder = new GameObject("JuggleProp", parent);
        var prop = holder.AddComponent<MoveItemClownJuggle>();
        var item = new GameObject("JugglingSet", holder.Transform);
        item.Transform.LocalPosition = Centre;
        var ball = Primitives.Sphere(0.055f, 16, 10);
        var idle = new AnimationClip("Idle");
        var play = new AnimationClip("Play", AnimationWrapMode.Loop);
        for (int i = 0; i < Balls; i++)
        {
            string name = "Ball" + i;
            PropShapes.Part(item.Transform, name, ball, Colors[i], OnPath(i / (float)Balls));
            idle.Move(name, 0f, OnPath(i / (float)Balls));
            for (int k = 0; k <= Keys; k++) play.Move(name, Cycle * k / Keys, OnPath(k / (float)Keys + i / (float)Balls));
        }
        prop.ChildAni = PropShapes.Animate(item, idle, play);
        prop.ChildItem = item;
        prop.CurrentAniType = 4;
        prop.MoveTime = JuggleSeconds;
        var toss = Synth.Chirp(420f, 880f, 0.09f, Waveform.Sine, 0.35f, Envelope.Pluck(0.09f), name: "toss");
        foreach (var t in Tosses)
        {
            prop.Clips.Add(toss);
            prop.ClipTime.Add(t);
        }
        item.SetActive(false);
        return prop;
    }

    /// <summary>A point of the throw loop, <paramref name="u"/> in turns: up on one side, across the top, down the other.</summary>
    static Vector3 OnPath(float u)
    {
        float a = 2 * MathF.PI * u;
        return new Vector3(0.16f * MathF.Cos(a), 0.24f * MathF.Sin(a) + 0.12f, 0f);
    }
}
