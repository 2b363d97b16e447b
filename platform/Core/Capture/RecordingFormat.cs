namespace Platform;

/// <summary>A screen recording's raw inputs: frames of <see cref="Width"/> × <see cref="Height"/> RGBA pixels at <see cref="FrameRate"/> a second, and 16-bit stereo sound at <see cref="SampleRate"/> Hz.</summary>
public readonly record struct RecordingFormat(int Width, int Height, int FrameRate, int SampleRate);
