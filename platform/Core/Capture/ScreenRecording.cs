namespace Platform;

/// <summary>
/// The runtime's screen-recording service: the desktop's <see cref="FfmpegScreenRecorder"/> unless a host or a test
/// installs another device (<see cref="UseDevice"/>, for example a <see cref="ScriptedScreenRecorder"/>). Static
/// <see cref="Device"/> reaches the current runtime's.
/// </summary>
public sealed class ScreenRecording : IRuntimeService, IDisposable
{
    Runtime runtime = null!;
    IScreenRecordingDevice? device;

    public static IScreenRecordingDevice Device => Runtime.Current.Service<ScreenRecording>().Current;

    public IScreenRecordingDevice Current => device ??= new FfmpegScreenRecorder(runtime);

    public void Attach(Runtime runtime) => this.runtime = runtime;

    /// <summary>Installs <paramref name="recorder"/> in place of the desktop's recorder.</summary>
    public void UseDevice(IScreenRecordingDevice recorder)
    {
        (device as IDisposable)?.Dispose();
        device = recorder;
    }

    public void Dispose() => (device as IDisposable)?.Dispose();
}
