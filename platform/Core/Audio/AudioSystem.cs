using Platform.Audio;

namespace Platform;

/// <summary>
/// The runtime's sound: the software mixer, the live sources, the loaded mixers and the listener. Each frame, in
/// the Animation phase: with no device attached, the mixer is pulled forward by the frame's unscaled time (so a
/// headless run plays, and its positions advance, exactly as a device would consume them); then finished one-shots
/// and played-out temporary sources are cleaned up. With a device attached (<see cref="AttachDevice"/>), the device's
/// audio thread pulls the mix through <see cref="Render"/> instead.
/// </summary>
public sealed class AudioSystem : IRuntimeService
{
    /// <summary>Output rate in Hz: the rate the desktop device is opened at.</summary>
    public const int OutputRate = 48000;

    readonly List<AudioSource> sources = new();
    readonly Dictionary<string, AudioMixer?> mixers = new(StringComparer.Ordinal);
    Runtime runtime = null!;
    float[] pull = [];
    double clockSeconds;
    long framesPulled;
    string? device;

    internal MixEngine Engine { get; } = new(OutputRate);

    public void Attach(Runtime rt)
    {
        runtime = rt;
        rt.AddStep(FramePhase.Animation, "audio", Step);
    }

    /// <summary>Output rate in Hz.</summary>
    public int SampleRate => Engine.SampleRate;
    public int Channels => MixEngine.Channels;
    /// <summary>The attached device's description, or null when the frame clock drives the mixer.</summary>
    public string? Device => device;

    /// <summary>Hands the mixer to a device whose audio thread will call <see cref="Render"/>.</summary>
    public void AttachDevice(string description) => device = description;

    /// <summary>Gives the mixer back to the frame clock, continuing from the current time.</summary>
    public void DetachDevice()
    {
        device = null;
        framesPulled = (long)Math.Floor(clockSeconds * SampleRate + 1e-6);
    }

    /// <summary>Fills <paramref name="interleavedStereo"/> with the next output frames. Safe to call from the device's thread.</summary>
    public void Render(Span<float> interleavedStereo) => Engine.Render(interleavedStereo);

    /// <summary>Master volume, 0..1.</summary>
    public float ListenerVolume { get => Engine.ListenerVolume; set => Engine.ListenerVolume = value; }
    /// <summary>While true every source holds its place and the output is silent (an ad has the screen).</summary>
    public bool ListenerPaused { get => Engine.ListenerPaused; set => Engine.ListenerPaused = value; }

    /// <summary>Starts keeping everything played from now on (tests, recordings).</summary>
    public void StartCapture() => Engine.StartCapture();
    /// <summary>Everything played since <see cref="StartCapture"/>, interleaved stereo at <see cref="SampleRate"/>.</summary>
    public float[] StopCapture() => Engine.StopCapture();

    /// <summary>Hands every block of the final output to <paramref name="sink"/> from now on, on the thread that mixes.</summary>
    public void AddOutputSink(IAudioOutputSink sink) => Engine.AddSink(sink);
    public void RemoveOutputSink(IAudioOutputSink sink) => Engine.RemoveSink(sink);

    /// <summary>The shipped mixer data/audio/<paramref name="name"/>.json, loaded once.</summary>
    public AudioMixer? LoadMixer(string name)
    {
        if (mixers.TryGetValue(name, out var known)) return known;
        AudioMixer? mixer = null;
        var path = SafePath.Inside(Path.Combine(runtime.AssetsFolder, "audio"), name + ".json");
        if (path == null) Log.Error($"\"{name}\" is not a valid audio mixer name.");
        else
        {
            try { mixer = AudioMixer.Parse(File.ReadAllText(path), name, Engine); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The audio mixer \"{name}\" can't be read ({e.Message}).");
            }
        }
        mixers[name] = mixer;
        return mixer;
    }

    /// <summary>A mixer from JSON text (see <see cref="AudioMixer"/>), not cached.</summary>
    public AudioMixer? CreateMixer(string name, string json) => AudioMixer.Parse(json, name, Engine);

    internal void Track(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Untrack(AudioSource source) => sources.Remove(source);

    void Step()
    {
        clockSeconds += runtime.Clock.UnscaledDeltaTime;
        if (device == null)
        {
            long target = (long)Math.Floor(clockSeconds * SampleRate + 1e-6);
            int frames = (int)Math.Min(target - framesPulled, SampleRate);
            if (frames > 0)
            {
                if (pull.Length < frames * Channels) pull = new float[frames * Channels];
                Engine.Render(pull.AsSpan(0, frames * Channels));
            }
            framesPulled = target;
        }
        for (int i = sources.Count - 1; i >= 0; i--) sources[i].AfterMix(); // a source may drop itself
    }
}
