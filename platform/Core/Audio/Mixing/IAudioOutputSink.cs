namespace Platform;

/// <summary>
/// Takes the final output as it is mixed (a screen recording's sound track). <see cref="Write"/> runs on the thread
/// that mixes (the audio device's, or the frame thread without a device) once per block, with interleaved stereo
/// samples at <see cref="AudioSystem.OutputRate"/> after the listener volume; it must copy and return at once.
/// </summary>
public interface IAudioOutputSink
{
    void Write(ReadOnlySpan<float> interleavedStereo);
}
