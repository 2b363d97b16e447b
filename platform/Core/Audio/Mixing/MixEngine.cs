namespace Platform.Audio;

/// <summary>
/// The software mixer. Each block (up to <see cref="BlockFrames"/> stereo frames): under the gate, copy every
/// voice's control state and the listener's; without it, render each playing voice (resampled from its clip's rate
/// to <see cref="SampleRate"/>, times its volume) into its group's bus or the final mix, run the buses' effect chains
/// from the deepest group up to the masters, apply the listener volume and record the result in
/// <see cref="Master"/> and hand it to the output sinks; under the gate again, publish how far each voice got. <see cref="Render"/> is called by
/// one thread at a time: the device's audio thread, or the frame thread when there is no device.
/// </summary>
internal sealed class MixEngine
{
    public const int Channels = 2;
    public const int BlockFrames = 512;

    readonly object renderLock = new();
    readonly List<Voice> voices = new();
    readonly List<MixBus> buses = new();
    readonly List<OutputTap> sourceTaps = new();
    readonly List<IAudioOutputSink> sinks = new();
    readonly float[] scratch = new float[BlockFrames * Channels];
    readonly float[] final = new float[BlockFrames * Channels];
    Voice[] active = new Voice[32];
    bool[] restarted = new bool[32];
    MixBus[] busOrder = [];
    OutputTap[] tapOrder = [];
    IAudioOutputSink[] sinkOrder = [];
    bool listChanged = true;
    float listenerVolume = 1f;
    bool listenerPaused;
    List<float>? capture;

    public MixEngine(int sampleRate) => SampleRate = sampleRate;

    /// <summary>Guards every control field the frame thread shares with the mixer.</summary>
    public object Gate { get; } = new();
    /// <summary>Output rate in Hz.</summary>
    public int SampleRate { get; }
    /// <summary>The final output, after the listener volume.</summary>
    public OutputTap Master { get; } = new(Channels);

    // Frame-thread operations; each takes the gate briefly.

    public void AddVoice(Voice v) { lock (Gate) if (!v.Active) { v.Active = true; voices.Add(v); listChanged = true; } }
    public void RemoveVoice(Voice v) { lock (Gate) if (v.Active) { v.Active = false; voices.Remove(v); listChanged = true; } }

    public void AddBus(MixBus bus)
    {
        lock (Gate)
        {
            buses.Add(bus);
            listChanged = true;
        }
    }

    public void AddTap(OutputTap tap) { lock (Gate) { sourceTaps.Add(tap); listChanged = true; } }
    public void RemoveTap(OutputTap tap) { lock (Gate) { sourceTaps.Remove(tap); listChanged = true; } }
    public void AddSink(IAudioOutputSink sink) { lock (Gate) { if (!sinks.Contains(sink)) sinks.Add(sink); listChanged = true; } }
    public void RemoveSink(IAudioOutputSink sink) { lock (Gate) { sinks.Remove(sink); listChanged = true; } }

    public float ListenerVolume { get { lock (Gate) return listenerVolume; } set { lock (Gate) listenerVolume = Math.Clamp(value, 0f, 1f); } }
    public bool ListenerPaused { get { lock (Gate) return listenerPaused; } set { lock (Gate) listenerPaused = value; } }

    /// <summary>Starts keeping every rendered frame (interleaved stereo) until <see cref="StopCapture"/>.</summary>
    public void StartCapture() { lock (Gate) capture = new List<float>(); }
    public float[] StopCapture() { lock (Gate) { var c = capture?.ToArray() ?? []; capture = null; return c; } }

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the next frames of the mix.</summary>
    public void Render(Span<float> output)
    {
        lock (renderLock)
        {
            for (int done = 0; done < output.Length;)
            {
                int frames = Math.Min(BlockFrames, (output.Length - done) / Channels);
                if (frames == 0) { output[done..].Clear(); break; }
                RenderBlock(output.Slice(done, frames * Channels), frames);
                done += frames * Channels;
            }
        }
    }

    void RenderBlock(Span<float> output, int frames)
    {
        int count;
        float volume;
        bool paused;
        List<float>? keep;
        lock (Gate)
        {
            if (listChanged)
            {
                busOrder = buses.OrderByDescending(b => b.Depth).ToArray(); // stable: insertion order within a depth
                tapOrder = sourceTaps.ToArray();
                sinkOrder = sinks.ToArray();
                listChanged = false;
            }
            count = voices.Count;
            if (active.Length < count) active = new Voice[count * 2];
            voices.CopyTo(active);
            if (restarted.Length < count) restarted = new bool[active.Length];
            for (int i = 0; i < count; i++) restarted[i] = active[i].Sync();
            // A new playback starts its group's effects afresh unless another voice is feeding the group.
            for (int i = 0; i < count; i++)
                if (restarted[i] && active[i].RenderBus is { } bus && !FedByOther(bus, active[i], count)) bus.RequestReset();
            volume = listenerVolume;
            paused = listenerPaused;
            keep = capture;
        }

        int length = frames * Channels;
        var mix = final.AsSpan(0, length);
        mix.Clear();
        if (!paused)
        {
            foreach (var bus in busOrder) bus.BeginBlock(frames);
            var block = scratch.AsSpan(0, length);
            for (int i = 0; i < count; i++)
            {
                var v = active[i];
                if (!v.Renders) continue;
                v.Render(block, frames, SampleRate);
                if (v.RenderBus != null) v.RenderBus.Add(block);
                else for (int k = 0; k < length; k++) mix[k] += block[k];
                v.RenderTap?.Accumulate(block);
            }
            foreach (var bus in busOrder) bus.Finish(frames, mix);
            if (volume != 1f) for (int k = 0; k < length; k++) mix[k] *= volume;
        }
        mix.CopyTo(output);
        Master.Write(mix);
        foreach (var tap in tapOrder) tap.CommitPending(frames);
        foreach (var sink in sinkOrder) sink.Write(mix);

        lock (Gate)
        {
            for (int i = 0; i < count; i++)
            {
                var v = active[i];
                v.Publish();
                if (v.OneShot && v.FinishedGeneration == v.Generation) RemoveVoiceLocked(v);
            }
            keep?.AddRange(mix);
        }
        Array.Clear(active, 0, count);
    }

    bool FedByOther(MixBus bus, Voice self, int count)
    {
        for (int i = 0; i < count; i++)
            if (active[i] != self && active[i].RenderBus == bus && active[i].Renders) return true;
        return false;
    }

    void RemoveVoiceLocked(Voice v)
    {
        v.Active = false;
        voices.Remove(v);
        listChanged = true;
    }
}
