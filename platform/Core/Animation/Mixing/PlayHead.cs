namespace Platform;

/// <summary>
/// Maps an unwrapped play head (seconds since a clip state began, growing past the clip's length and below zero
/// when played backwards) to a time in the clip, and finds the events it passed in one step. An event fires once
/// per pass: at each loop of a looping clip, once for a clamped clip, however far a long frame jumps. A step
/// covers (from, to], or [to, from) backwards; with <c>includeStart</c> (the first step of a state) the starting
/// point itself counts.
/// </summary>
internal static class PlayHead
{
    const int MaxCyclesPerStep = 1000;

    public static float ClipTime(float u, float length, AnimationWrapMode wrap)
    {
        if (length <= 0f) return 0f;
        return wrap switch
        {
            AnimationWrapMode.Loop => Mathf.Repeat(u, length),
            AnimationWrapMode.PingPong => Mathf.PingPong(u, length),
            _ => Mathf.Clamp(u, 0f, length),
        };
    }

    /// <summary>Adds the indices of the events passed from <paramref name="from"/> to <paramref name="to"/>, in the order they were reached.</summary>
    public static void Crossed(IReadOnlyList<AnimationEvent> events, float length, AnimationWrapMode wrap, float from, float to, bool includeStart, List<int> into)
    {
        if (events.Count == 0 || (from == to && !includeStart)) return;
        bool forward = to >= from;
        var hits = reachedBuffer ??= new List<(float at, long cycle, int index)>();
        hits.Clear();
        bool cyclic = wrap is AnimationWrapMode.Loop or AnimationWrapMode.PingPong && length > 0f;
        if (!cyclic)
        {
            for (int i = 0; i < events.Count; i++)
                if (Within(events[i].Time, from, to, forward, includeStart)) hits.Add((events[i].Time, 0, i));
        }
        else
        {
            long first = (long)MathF.Floor(MathF.Min(from, to) / length), last = (long)MathF.Floor(MathF.Max(from, to) / length);
            first = Math.Max(first, last - MaxCyclesPerStep);
            for (long k = first; k <= last; k++)
                for (int i = 0; i < events.Count; i++)
                {
                    float t = Mathf.Clamp(events[i].Time, 0f, length);
                    float at = k * length + (wrap == AnimationWrapMode.PingPong && (k & 1) == 1 ? length - t : t);
                    if (Within(at, from, to, forward, includeStart)) hits.Add((at, k, i));
                }
        }
        // In the order reached: by position along the step; at a loop's seam the ending loop's events come first.
        hits.Sort(forward ? InOrderForward : InOrderBackward);
        foreach (var h in hits) into.Add(h.index);
        hits.Clear();
    }

    [ThreadStatic] static List<(float at, long cycle, int index)>? reachedBuffer;
    static readonly Comparison<(float at, long cycle, int index)> InOrderForward = (a, b) => Reached(a, b, 1);
    static readonly Comparison<(float at, long cycle, int index)> InOrderBackward = (a, b) => Reached(a, b, -1);

    static int Reached((float at, long cycle, int index) a, (float at, long cycle, int index) b, int direction)
        => a.at != b.at ? direction * a.at.CompareTo(b.at)
            : a.cycle != b.cycle ? direction * a.cycle.CompareTo(b.cycle)
            : a.index.CompareTo(b.index);

    static bool Within(float at, float from, float to, bool forward, bool includeStart)
    {
        if (at == from) return includeStart;
        return forward ? at > from && at <= to : at < from && at >= to;
    }
}
