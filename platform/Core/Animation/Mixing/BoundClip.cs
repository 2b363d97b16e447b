using System.Numerics;

namespace Platform;

/// <summary>
/// A clip tied to one animated object: each track's channel in the object's <see cref="PoseMixer"/>, each track's
/// value at time 0 (the reference of additive layers) and each event's receivers. Tracks whose object or blend
/// shape is missing, and events nobody receives, are logged once, here, and then ignored.
/// </summary>
internal sealed class BoundClip
{
    readonly int[] channels;
    readonly Vector4[] reference;
    readonly EventReceiver[][] receivers;
    readonly List<int> crossed = new();

    public AnimationClip Clip { get; }

    BoundClip(AnimationClip clip, int[] channels, Vector4[] reference, EventReceiver[][] receivers)
    {
        Clip = clip;
        this.channels = channels;
        this.reference = reference;
        this.receivers = receivers;
    }

    public static BoundClip Bind(AnimationClip clip, GameObject root, PoseMixer mixer)
    {
        var tracks = clip.Tracks;
        var channels = new int[tracks.Count];
        var reference = new Vector4[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            channels[i] = BindTrack(clip, tracks[i], root, mixer);
            reference[i] = tracks[i].Sample(0f);
        }
        var receivers = new EventReceiver[clip.Events.Count][];
        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < receivers.Length; i++)
        {
            var e = clip.Events[i];
            receivers[i] = EventReceiver.Resolve(root, e);
            if (receivers[i].Length == 0 && reported.Add(e.FunctionName))
                Log.Warning($"Animation event \"{e.FunctionName}\" of clip \"{clip.Name}\" has no receiver on '{root.Name}'.");
        }
        return new BoundClip(clip, channels, reference, receivers);
    }

    static int BindTrack(AnimationClip clip, ClipTrack track, GameObject root, PoseMixer mixer)
    {
        var target = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
        if (target == null)
        {
            Log.Warning($"Clip \"{clip.Name}\": '{root.Name}' has no object at \"{track.Path}\".");
            return -1;
        }
        if (track.Property != TrackProperty.BlendShape) return mixer.BindTransform(target, track.Property);
        var renderer = target.GetComponent<SkinnedMeshRenderer>();
        int shape = renderer?.GetBlendShapeIndex(track.BlendShape!) ?? -1;
        if (shape < 0)
        {
            Log.Warning($"Clip \"{clip.Name}\": \"{track.Path}\" under '{root.Name}' has no blend shape \"{track.BlendShape}\".");
            return -1;
        }
        return mixer.BindShape(renderer!, shape);
    }

    /// <summary>Adds the clip's values at <paramref name="time"/> seconds, weighted, to the mixer's current layer.</summary>
    public void Sample(PoseMixer mixer, float time, float weight, bool additive)
    {
        var tracks = Clip.Tracks;
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] < 0) continue;
            var v = tracks[i].Sample(time);
            if (additive) v = Delta(tracks[i].Property, reference[i], v);
            mixer.Accumulate(channels[i], v, weight, additive);
        }
    }

    static Vector4 Delta(TrackProperty kind, Vector4 from, Vector4 to)
    {
        if (kind != TrackProperty.Rotation) return to - from;
        var d = Quaternion.Conjugate(new Quaternion(from.X, from.Y, from.Z, from.W)) * new Quaternion(to.X, to.Y, to.Z, to.W);
        return new Vector4(d.X, d.Y, d.Z, d.W);
    }

    /// <summary>Queues the receivers of the events passed by a play-head step (seconds, unwrapped), see <see cref="PlayHead"/>.</summary>
    public void CollectEvents(AnimationWrapMode wrap, float from, float to, bool includeStart, List<EventReceiver[]> into)
    {
        if (receivers.Length == 0) return;
        crossed.Clear();
        PlayHead.Crossed(Clip.Events, Clip.Length, wrap, from, to, includeStart, crossed);
        foreach (int i in crossed) into.Add(receivers[i]);
    }
}
