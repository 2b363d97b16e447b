namespace Platform;

/// <summary>
/// The sound track of a screen recording: the app's final output (taken from the mixer as it mixes) with the
/// microphone added, cut into the stretch each video frame is due, as signed 16-bit little-endian interleaved
/// stereo at <see cref="AudioSystem.OutputRate"/>. The track follows the recording's clock: what the mixer has not
/// delivered yet is waited for up to <see cref="Cushion"/> seconds and then filled with silence, and output that
/// runs more than <see cref="Lead"/> seconds ahead is dropped, so the sound never drifts from the picture.
/// </summary>
internal sealed class RecordingAudio : IAudioOutputSink, IDisposable
{
    public const double Cushion = 0.1, Lead = 0.25;
    const int Channels = 2, MicSeconds = 4;

    readonly AudioSystem audio;
    readonly int rate;
    readonly float[] ring;
    readonly object gate = new();
    int head, count;
    long framesOut;
    float[] mix = [], micScratch = [];
    MicrophoneLoan? mic;
    int micRead;

    public RecordingAudio(AudioSystem audio, bool withMicrophone)
    {
        this.audio = audio;
        rate = audio.SampleRate;
        ring = new float[rate * Channels * 2];
        audio.AddOutputSink(this);
        if (withMicrophone) StartMicrophone();
    }

    /// <summary>Whether the microphone is heard in the track.</summary>
    public bool HasMicrophone => mic != null;

    void StartMicrophone()
    {
        if (!Permission.HasUserAuthorizedPermission(PermissionService.Microphone))
        {
            Log.Warning("Screen recording: the microphone permission is not granted; the recording has only the app's sound.");
            return;
        }
        mic = Microphone.Borrow(this, null, MicSeconds, rate, loop: true);
        if (mic == null) Log.Warning("Screen recording: the microphone can't record; the recording has only the app's sound.");
    }

    /// <summary>Mixer thread: keeps the block for the next frame's stretch.</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        lock (gate)
        {
            foreach (float s in interleavedStereo)
            {
                ring[(head + count) % ring.Length] = s;
                if (count < ring.Length) count++;
                else head = (head + 1) % ring.Length;
            }
        }
    }

    /// <summary>Frame thread: the track from where the last call ended up to <paramref name="elapsedSeconds"/> of recording, or null when nothing is due.</summary>
    public byte[]? Take(double elapsedSeconds)
    {
        long due = (long)Math.Floor(elapsedSeconds * rate + 1e-6) - framesOut;
        int frames = (int)Math.Min(due, rate);
        if (frames <= 0) return null;
        if (mix.Length < frames * Channels) mix = new float[frames * Channels];
        var span = mix.AsSpan(0, frames * Channels);
        span.Clear();
        int got = TakeOutput(span, frames, elapsedSeconds);
        if (got < frames && framesOut + got < (elapsedSeconds - Cushion) * rate) got = frames; // late beyond the cushion: silence
        AddMicrophone(span[..(got * Channels)]);
        framesOut += got;
        return got == 0 ? null : ToPcm16(span[..(got * Channels)]);
    }

    int TakeOutput(Span<float> into, int frames, double elapsedSeconds)
    {
        lock (gate)
        {
            int ahead = count / Channels - frames - (int)(Lead * rate);
            if (ahead > 0) Skip(ahead * Channels);
            int got = Math.Min(frames, count / Channels);
            for (int i = 0; i < got * Channels; i++) into[i] = ring[(head + i) % ring.Length];
            Skip(got * Channels);
            return got;
        }
    }

    void Skip(int samples)
    {
        head = (head + samples) % ring.Length;
        count -= samples;
    }

    void AddMicrophone(Span<float> stereo)
    {
        if (mic == null || !mic.IsRecording) return;
        int frames = stereo.Length / Channels, length = mic.Clip.Samples;
        int available = ((mic.Position - micRead) % length + length) % length;
        int n = Math.Min(frames, available);
        if (micScratch.Length < n) micScratch = new float[n];
        mic.Clip.GetData(micScratch.AsSpan(0, n), micRead);
        micRead = (micRead + n) % length;
        for (int i = 0; i < n; i++)
        {
            stereo[i * 2] += micScratch[i];
            stereo[i * 2 + 1] += micScratch[i];
        }
    }

    static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[i * 2] = (byte)v;
            bytes[i * 2 + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    public void Dispose()
    {
        audio.RemoveOutputSink(this);
        mic?.Return();
        mic = null;
    }
}
