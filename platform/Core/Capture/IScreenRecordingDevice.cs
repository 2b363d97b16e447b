namespace Platform;

/// <summary>
/// The phone's screen-recording service: records the screen with the app's sound (and the microphone when asked)
/// into a video file, then offers that recording for an in-app preview, for saving to the user's videos, for
/// sharing, or for discarding. Every event is raised on the frame thread, on a later frame than the call that
/// caused it: <see cref="Initialised"/> after <see cref="Initialise"/>; <see cref="StateChanged"/> with
/// <see cref="RecordingState.Started"/> after <see cref="StartRecording"/>, with <see cref="RecordingState.Stopped"/>
/// once the file of a stopped recording is ready (<see cref="PreviewPath"/> set), and with
/// <see cref="RecordingState.Failed"/> when a recording can't start or breaks off. A discarded recording raises nothing.
/// </summary>
public interface IScreenRecordingDevice
{
    /// <summary>Whether this device can record the screen at all; when false nothing else should be called.</summary>
    bool IsAvailable { get; }
    /// <summary>From <see cref="RecordingState.Started"/> until it is stopped, breaks off or is discarded.</summary>
    bool IsRecording { get; }
    /// <summary>Records the microphone beside the app's sound (read when a recording starts).</summary>
    bool MicrophoneEnabled { get; set; }
    /// <summary>The last finished recording, or null when none waits.</summary>
    string? PreviewPath { get; }

    event Action<RecorderStatus, string>? Initialised;
    event Action<RecordingState, string>? StateChanged;

    void Initialise();
    void StartRecording();
    void StopRecording();
    /// <summary>Copies the finished recording into the user's videos; returns the new file, or null (with a log line) when it can't.</summary>
    string? SavePreview();
    /// <summary>Hands the finished recording to the share sheet.</summary>
    void SharePreview();
    /// <summary>Ends a running recording without keeping it, and deletes the finished one.</summary>
    void Discard();
}
