namespace Platform;

/// <summary>
/// A screen recorder for tests: it records nothing and answers as a test tells it. <see cref="Initialise"/> and
/// <see cref="StartRecording"/> answer on the next frame as <see cref="InitialiseSucceeds"/> and
/// <see cref="StartSucceeds"/> say; <see cref="StopRecording"/> finishes on the next frame with a preview at
/// <see cref="PreviewFile"/>; <see cref="FinishOnItsOwn"/> stops as the phone's own stop control would. Every call
/// is noted in <see cref="Calls"/>.
/// </summary>
public sealed class ScriptedScreenRecorder(Runtime runtime) : IScreenRecordingDevice
{
    public bool IsAvailable { get; set; } = true;
    public bool InitialiseSucceeds { get; set; } = true;
    public bool StartSucceeds { get; set; } = true;
    public string PreviewFile { get; set; } = Path.Combine(runtime.DataFolder, "ScreenRecording.mp4");
    public List<string> Calls { get; } = new();
    public bool IsRecording { get; private set; }
    public bool MicrophoneEnabled { get; set; }
    public string? PreviewPath { get; private set; }

    int generation;

    public event Action<RecorderStatus, string>? Initialised;
    public event Action<RecordingState, string>? StateChanged;

    public void Initialise()
    {
        Calls.Add("Initialise");
        runtime.Post(() => Initialised?.Invoke(InitialiseSucceeds ? RecorderStatus.Success : RecorderStatus.Failed, InitialiseSucceeds ? "ready" : "not ready"));
    }

    public void StartRecording()
    {
        Calls.Add(MicrophoneEnabled ? "StartRecording with microphone" : "StartRecording");
        if (!StartSucceeds)
        {
            runtime.Post(() => StateChanged?.Invoke(RecordingState.Failed, "refused"));
            return;
        }
        IsRecording = true;
        PreviewPath = null;
        runtime.Post(() => StateChanged?.Invoke(RecordingState.Started, ""));
    }

    public void StopRecording()
    {
        Calls.Add("StopRecording");
        if (IsRecording) FinishOnItsOwn();
    }

    /// <summary>The recording ends (its own stop control, or a full disk); the preview is ready on the next frame.</summary>
    public void FinishOnItsOwn()
    {
        IsRecording = false;
        int mine = generation;
        runtime.Post(() =>
        {
            if (mine != generation) return; // discarded meanwhile
            File.WriteAllBytes(PreviewFile, [0]);
            PreviewPath = PreviewFile;
            StateChanged?.Invoke(RecordingState.Stopped, PreviewFile);
        });
    }

    public string? SavePreview()
    {
        Calls.Add("SavePreview");
        return PreviewPath;
    }

    public void SharePreview() => Calls.Add("SharePreview");

    public void Discard()
    {
        Calls.Add("Discard");
        generation++;
        IsRecording = false;
        PreviewPath = null;
    }
}
