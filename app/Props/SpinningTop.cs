using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// The toy: a spinning top lying beside the girl that stands up and spins while she twirls (action 3), whirring and
/// ringing, while the camera flies down for a close look and back. Holder-local metres.
/// </summary>
static class SpinningTop
{
    const float Cycle = 1.2f, Turns = 3f;
    static readonly Vector3 Place = new(0.55f, 0, 0.35f), View = new(0.25f, 0.55f, 1.7f);

    public static MoveItems2 Build(Transform parent)
    {
        var holder = new GameObject("ToyProp", parent);
        var prop = holder.AddComponent<MoveItems2>();
        var item = new GameObject("SpinningTop", holder.Transform);
        item.Transform.LocalPosition = Place;
        var wobble = PropShapes.Joint(item.Transform, "Wobble", Vector3.Zero);
        var spin = PropShapes.Joint(wobble, "Spin", Vector3.Zero);
        PropShapes.Part(spin, "Body", Primitives.Cone(0.09f, 0.12f, 24), Color.FromHex(0xFF6FA3), new Vector3(0, 0.06f, 0), new Vector3(180, 0, 0));
        PropShapes.Part(spin, "Rim", Primitives.Cylinder(0.1f, 0.025f, 24), Color.FromHex(0xFFD84D), new Vector3(0, 0.125f, 0));
        PropShapes.Part(spin, "Stripe", Primitives.Cylinder(0.06f, 0.03f, 24), Color.FromHex(0x5BC0EB), new Vector3(0, 0.145f, 0));
        PropShapes.Part(spin, "Handle", Primitives.Cylinder(0.012f, 0.08f, 10), Color.FromHex(0xFF6FA3), new Vector3(0, 0.19f, 0));

        var idle = new AnimationClip("Idle").Rotate("Wobble", 0f, new Vector3(0, 0, 62)).Move("Wobble", 0f, new Vector3(0, 0.05f, 0));
        var play = new AnimationClip("Play", AnimationWrapMode.Loop)
            .Move("Wobble", 0f, Vector3.Zero)
            .Rotate("Wobble", (0f, new Vector3(6, 0, 0)), (Cycle / 4, new Vector3(0, 0, 6)), (Cycle / 2, new Vector3(-6, 0, 0)),
                (3 * Cycle / 4, new Vector3(0, 0, -6)), (Cycle, new Vector3(6, 0, 0)));
        int steps = (int)(Turns * 4);
        for (int k = 0; k <= steps; k++) play.Rotate("Spin", Cycle * k / steps, new Vector3(0, 90f * k, 0));
        prop.ChildAni = PropShapes.Animate(item, idle, play);
        prop.ChildItem = item;
        prop.CurrentAniType = 3;

        var view = PropShapes.Joint(holder.Transform, "ToyView", View);
        view.LookAt(item.Transform.Position + new Vector3(0, 0.1f, 0));
        prop.IsCameraMove = true;
        prop.Movetarget = view;
        (prop.DelayTime, prop.MoveCameraTime, prop.DelayBackTime) = (0.4f, 0.6f, 1.6f);

        prop.Clips.Add(Synth.Noise(1.4f, 0.22f, new Envelope(0.15f, 0.3f, 0.6f, 0.4f), NoiseColor.Pink, 1800f, seed: 5, name: "whirr"));
        prop.ClipTime.Add(0.15f);
        prop.Clips.Add(Synth.Chord([1568f, 3136f], 0.7f, Waveform.Sine, 0.35f, Envelope.Pluck(0.7f), name: "ding"));
        prop.ClipTime.Add(1.7f);
        item.SetActive(false);
        return prop;
    }
}
