using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// The instrument: a little xylophone on a stand beside the girl whose two mallets strike a tune once her dance
/// (action 2) has wound up. Holder-local metres.
/// </summary>
static class Xylophone
{
    const float Beat = 0.4f;
    static readonly Vector3 Place = new(-0.62f, 0, 0.3f);
    static readonly Color[] Bars = [Color.FromHex(0xFF5A5F), Color.FromHex(0xFF9F1C), Color.FromHex(0xFFD93D), Color.FromHex(0x6BCB77), Color.FromHex(0x4D96FF), Color.FromHex(0x9B5DE5)];
    /// <summary>The tune in semitones from A4: C5 E5 G5 A5 G5 E5 C6.</summary>
    static readonly int[] Tune = [3, 7, 10, 12, 10, 7, 15];

    public static MoveItems3 Build(Transform parent)
    {
        var holder = new GameObject("InstrumentProp", parent);
        var prop = holder.AddComponent<MoveItems3>();
        var item = new GameObject("Xylophone", holder.Transform);
        item.Transform.LocalPosition = Place;
        var wood = Color.FromHex(0xB07A4F);
        var leg = Primitives.Cylinder(0.012f, 0.5f, 8);
        foreach (var (x, z) in new[] { (-0.17f, -0.07f), (0.17f, -0.07f), (-0.17f, 0.07f), (0.17f, 0.07f) })
            PropShapes.Part(item.Transform, "Leg", leg, wood, new Vector3(x, 0.25f, z));
        var cube = Primitives.Box(1f, 0f, 0);
        PropShapes.Part(item.Transform, "RailBack", cube, wood, new Vector3(0, 0.51f, -0.06f), scale: new Vector3(0.4f, 0.02f, 0.02f));
        PropShapes.Part(item.Transform, "RailFront", cube, wood, new Vector3(0, 0.51f, 0.06f), scale: new Vector3(0.4f, 0.02f, 0.02f));
        for (int i = 0; i < Bars.Length; i++)
            PropShapes.Part(item.Transform, "Bar" + i, cube, Bars[i], new Vector3(-0.15f + 0.06f * i, 0.53f, 0), scale: new Vector3(0.045f, 0.015f, 0.2f - 0.015f * i));

        var idle = new AnimationClip("Idle");
        var play = new AnimationClip("Play", AnimationWrapMode.Loop);
        foreach (var (side, x, offset) in new[] { ("MalletL", -0.08f, 0f), ("MalletR", 0.08f, Beat) })
        {
            var mallet = PropShapes.Joint(item.Transform, side, new Vector3(x, 0.6f, 0.2f));
            PropShapes.Part(mallet, "Stick", Primitives.Cylinder(0.006f, 0.2f, 6), wood, new Vector3(0, 0, -0.1f), new Vector3(90, 0, 0));
            PropShapes.Part(mallet, "Head", Primitives.Sphere(0.018f, 10, 6), Color.FromHex(0xF2F2F2), new Vector3(0, 0, -0.2f));
            var up = new Vector3(-40, 0, 0);
            idle.Rotate(side, 0f, up);
            play.Rotate(side, (0f, offset == 0 ? Vector3.Zero : up), (Beat / 2, up), (Beat, offset == 0 ? up : Vector3.Zero),
                (3 * Beat / 2, up), (2 * Beat, offset == 0 ? Vector3.Zero : up));
        }
        prop.ChildAni = PropShapes.Animate(item, idle, play);
        prop.ChildItem = item;
        prop.CurrentAniType = 2;
        prop.DelayStart = 0.6f;
        prop.MoveTime = Beat * Tune.Length + 0.5f;
        for (int i = 0; i < Tune.Length; i++)
        {
            float hz = Synth.NoteHz(Tune[i]);
            prop.Clips.Add(Synth.Chord([hz, hz * 4f], 0.6f, Waveform.Sine, 0.45f, Envelope.Pluck(0.6f), name: "note" + i));
            prop.ClipTime.Add(Beat * i);
        }
        item.SetActive(false);
        return prop;
    }
}
