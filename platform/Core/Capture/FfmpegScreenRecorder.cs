using System.Diagnostics;
using System.Globalization;

namespace Platform;

/// <summary>
/// The desktop's screen recorder: each frame, after the scene and the UI are drawn, the finished frame is read back
/// from the graphics device as often as the recording's 30 frames a second fall due (a frame is repeated when the
/// app runs slower), and the app's sound with the microphone (<see cref="RecordingAudio"/>) follows the same clock;
/// both are piped to an ffmpeg process (<see cref="FfmpegEncoder"/>) that encodes in its own process into
/// "ScreenRecording.mp4" in the data folder, written under a temporary name and moved into place once complete (a
/// new recording replaces the last). Offered where ffmpeg is found (<see cref="FfmpegTool"/>) and a graphics device
/// draws. Saving copies the file into the user's videos folder (<see cref="UserFolders.Videos"/>, else the data
/// folder); sharing hands it to the share sheet; discarding deletes it.
/// </summary>
public sealed class FfmpegScreenRecorder : IScreenRecordingDevice, IDisposable
{
    public const string PreviewFileName = "ScreenRecording.mp4";
    public const int FrameRate = 30;
    const string PartialFileName = "ScreenRecording.part.mp4";
    const string VideoType = "video/mp4", ShareTitle = "Share via...";

    readonly Runtime runtime;
    readonly string? program;
    string videoCodec = "libx264";
    FfmpegEncoder? encoder;
    RecordingAudio? sound;
    double elapsed;
    long framesSent;
    int generation;

    public FfmpegScreenRecorder(Runtime runtime)
    {
        this.runtime = runtime;
        program = FfmpegTool.Locate(runtime.Settings);
        // After the renderer's step, so the frame read back is the one just drawn.
        RenderSystem.Of(runtime);
        runtime.AddStep(FramePhase.Render, "screen recording", CaptureFrame);
    }

    public bool IsAvailable => program != null && RenderSystem.Of(runtime).Device != null;
    public bool IsRecording => encoder != null;
    public bool MicrophoneEnabled { get; set; }
    public string? PreviewPath { get; private set; }
    /// <summary>The background work last started (the initialisation's probe, or finishing an encoder); its event follows on the next frame.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;
    /// <summary>Frame-thread time spent on the current or last recording (read-backs, sound, hand-over), and in its slowest frame.</summary>
    public TimeSpan FrameThreadTime { get; private set; }
    public TimeSpan SlowestFrame { get; private set; }
    /// <summary>Screen frames read back for the current or last recording.</summary>
    public int FramesRead { get; private set; }

    public event Action<RecorderStatus, string>? Initialised;
    public event Action<RecordingState, string>? StateChanged;

    string PreviewFile => Path.Combine(runtime.DataFolder, PreviewFileName);
    string PartialFile => Path.Combine(runtime.DataFolder, PartialFileName);

    public void Initialise()
    {
        if (program == null)
        {
            Later(() => Initialised?.Invoke(RecorderStatus.Failed, "ffmpeg is not installed"));
            return;
        }
        var path = program;
        Pending = Task.Run(() =>
        {
            var (codec, message) = FfmpegTool.ChooseVideoCodec(path);
            runtime.Post(() =>
            {
                if (codec != null) videoCodec = codec;
                Initialised?.Invoke(codec != null ? RecorderStatus.Success : RecorderStatus.Failed, message);
            });
        });
    }

    public void StartRecording()
    {
        if (IsRecording) return;
        if (!IsAvailable)
        {
            Later(() => StateChanged?.Invoke(RecordingState.Failed, "Screen recording is not available"));
            return;
        }
        generation++;
        DeletePreview();
        var screen = runtime.Screen;
        var format = new RecordingFormat(Math.Max(2, screen.Width & ~1), Math.Max(2, screen.Height & ~1), FrameRate, AudioSystem.OutputRate);
        encoder = FfmpegEncoder.Start(program!, format, videoCodec, PartialFile, out var error);
        if (encoder == null)
        {
            Log.Error("Screen recording: " + error);
            Later(() => StateChanged?.Invoke(RecordingState.Failed, error));
            return;
        }
        sound = new RecordingAudio(runtime.Service<AudioSystem>(), MicrophoneEnabled);
        elapsed = 0;
        framesSent = 0;
        (FrameThreadTime, SlowestFrame, FramesRead) = (TimeSpan.Zero, TimeSpan.Zero, 0);
        Log.Info($"Screen recording: {format.Width} x {format.Height} at {FrameRate} fps with {videoCodec}{(sound.HasMicrophone ? " and the microphone" : "")}.");
        Later(() => StateChanged?.Invoke(RecordingState.Started, ""));
    }

    public void StopRecording()
    {
        if (encoder is not { } running) return;
        StopFeeding();
        int mine = generation;
        Pending = Task.Run(async () =>
        {
            var result = await running.Finish();
            runtime.Post(() => Finished(mine, result, running.HeldFrames));
        });
    }

    public string? SavePreview()
    {
        if (PreviewPath is not { } preview || !File.Exists(preview)) return null;
        foreach (var folder in new[] { UserFolders.Videos, runtime.DataFolder })
        {
            if (folder == null || !FolderProbe.Check(folder).Usable) continue;
            var name = "ScreenRecording_" + DeviceClock.Current.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
            var target = Path.Combine(folder, name + ".mp4");
            for (int n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"{name}_{n}.mp4");
            try
            {
                var partial = target + ".part";
                File.Copy(preview, partial, overwrite: true);
                File.Move(partial, target);
                Log.Info("Screen recording saved to " + target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Screen recording: can't save into {folder} ({e.Message}).");
            }
        }
        Log.Error("Screen recording: no folder can take the recording; it was not saved.");
        return null;
    }

    public void SharePreview()
    {
        if (PreviewPath is { } preview && File.Exists(preview)) runtime.Service<ShareService>().ShareFile(preview, VideoType, ShareTitle);
    }

    public void Discard()
    {
        generation++;
        AbortRecording();
        DeletePreview();
    }

    void CaptureFrame()
    {
        if (encoder is not { } running) return;
        if (running.Broken is { } why)
        {
            Fail(why);
            return;
        }
        long started = Stopwatch.GetTimestamp();
        elapsed += runtime.Clock.UnscaledDeltaTime;
        long due = (long)Math.Floor(elapsed * FrameRate + 1e-6) + 1 - framesSent;
        if (due > 0 && ReadFrame(running) is { } frame)
        {
            running.PushFrame(frame, (int)Math.Min(due, FrameRate));
            framesSent += due;
            FramesRead++;
        }
        if (sound!.Take(elapsed) is { } pcm) running.PushSound(pcm);
        var spent = Stopwatch.GetElapsedTime(started);
        FrameThreadTime += spent;
        if (spent > SlowestFrame) SlowestFrame = spent;
    }

    /// <summary>The frame just drawn in a rented buffer; a screen of another size (the window was resized) is scaled to the recording's.</summary>
    byte[]? ReadFrame(FfmpegEncoder running)
    {
        var device = RenderSystem.Of(runtime).Device;
        if (device == null) return null;
        var buffer = running.RentFrame();
        var (width, height) = (running.Format.Width, running.Format.Height);
        if (device.ReadScreen(buffer, width, height)) return buffer;
        if (device.ReadScreen() is { } other)
        {
            FrameFit.Nearest(other, width, height, buffer);
            return buffer;
        }
        running.ReturnFrame(buffer);
        return null;
    }

    void Finished(int recording, EncoderResult result, int heldFrames)
    {
        if (recording != generation)
        {
            TryDelete(PartialFile); // discarded while it finished
            return;
        }
        if (heldFrames > 0) Log.Warning($"Screen recording: the encoder fell behind; {heldFrames} frames show the frame before them.");
        if (result.Ok && new FileInfo(PartialFile) is { Exists: true, Length: > 0 })
        {
            try
            {
                File.Move(PartialFile, PreviewFile, overwrite: true);
                PreviewPath = PreviewFile;
                StateChanged?.Invoke(RecordingState.Stopped, PreviewFile);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                result = result with { Ok = false, Message = "the recording can't be kept: " + e.Message };
            }
        }
        TryDelete(PartialFile);
        var message = result.Ok ? "ffmpeg wrote no recording" : result.Message;
        Log.Error("Screen recording failed: " + message);
        StateChanged?.Invoke(RecordingState.Failed, message);
    }

    void Fail(string why)
    {
        AbortRecording();
        Log.Error("Screen recording failed: " + why);
        StateChanged?.Invoke(RecordingState.Failed, why);
    }

    void StopFeeding()
    {
        sound?.Dispose();
        sound = null;
        encoder = null;
    }

    void DeletePreview()
    {
        TryDelete(PreviewFile);
        PreviewPath = null;
    }

    void Later(Action raise) => runtime.Post(raise);

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Stops the running recording, if any, and throws away what it wrote.</summary>
    void AbortRecording()
    {
        if (encoder is not { } running) return;
        StopFeeding();
        running.Abort();
        TryDelete(PartialFile);
    }

    public void Dispose() => AbortRecording();
}
