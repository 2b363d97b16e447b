namespace Platform.Tests.Capture;

/// <summary>
/// A headless run whose frames are drawn by a <see cref="RecordingGraphicsDevice"/> (the screen reads back in the
/// screen's clear colour, <see cref="Clear"/>), with the desktop's recorder using the ffmpeg given, and every recorder event noted.
/// </summary>
sealed class RecorderRun : IDisposable
{
    public HeadlessRun Run { get; }
    public FfmpegScreenRecorder Recorder { get; }
    public List<string> Events { get; } = new();
    public string ToolFolder { get; }
    public static readonly Color Clear = Color.FromBytes(10, 200, 30);

    public RecorderRun(Func<string, string>? ffmpeg = null, Dictionary<string, string>? settings = null, bool device = true)
    {
        ToolFolder = Path.Combine(Path.GetTempPath(), "fake-ffmpeg-" + Guid.NewGuid().ToString("N"));
        var values = new Dictionary<string, string>(settings ?? new());
        if (ffmpeg != null) values[FfmpegTool.Setting] = ffmpeg(ToolFolder);
        Run = new HeadlessRun(settings: new AppSettings(values));
        if (device) RenderSystem.Of(Run.Runtime).Device = new RecordingGraphicsDevice();
        RenderSystem.Of(Run.Runtime).ScreenClearColor = Clear;
        Recorder = (FfmpegScreenRecorder)Run.Runtime.Service<ScreenRecording>().Current;
        Recorder.Initialised += (status, message) => Events.Add($"Initialised {status}");
        Recorder.StateChanged += (state, message) => Events.Add($"{state}");
    }

    /// <summary>Records <paramref name="frames"/> frames of <paramref name="dt"/> seconds, stops, and waits for the recording's end.</summary>
    public async Task Record(int frames, float dt = 1f / 30f)
    {
        Recorder.StartRecording();
        Run.Frames(frames, dt);
        Recorder.StopRecording();
        await Settle();
    }

    /// <summary>Waits for the recorder's background work (a probe, an encoder finishing) and steps once to take its event.</summary>
    public async Task Settle()
    {
        await Recorder.Pending;
        Run.Step();
    }

    public void Dispose()
    {
        Run.Dispose();
        try { Directory.Delete(ToolFolder, true); } catch (DirectoryNotFoundException) { }
    }
}
