using System.Diagnostics;
using Game.App;
using Platform;
using Platform.Desktop;

namespace Bench;

/// <summary>
/// Screen recording and photos in a window (run it under a display, for example xvfb-run): the home scene at
/// 480 × 800 recorded for 5 s at 30 frames a second with the microphone, printing the frame thread's cost per
/// recorded frame (target: at most 4 ms; the encoding runs in ffmpeg's own process), the frame times with and
/// without recording, and what ffprobe says of the file; then ten photos of the home camera, each captured, encoded
/// as PNG and decoded for its preview (target: within 100 ms each).
/// </summary>
public static class CaptureBench
{
    const int Warmup = 60, PhotoFrame = 30, Photos = 10, RecordFrames = 300;
    const double FrameTargetMs = 4, PhotoTargetMs = 100;
    /// <summary>No frame cap, so the frame times show what the recording adds.</summary>
    const int Uncapped = 100_000;

    public static void Run()
    {
        Console.WriteLine("== Capture (screen recording and photos) ==");
        var folder = Path.Combine(Path.GetTempPath(), "capture-bench-" + Guid.NewGuid().ToString("N"));
        RunState.Reset();
        var settings = new AppSettings([new("data.dir", folder), new("pictures.dir", Path.Combine(folder, "Pictures")),
            new("permission.microphone", "granted"), new("edition", "Velmira")]);
        FfmpegScreenRecorder? recorder = null;
        var photoMs = new List<double>();
        var idleFrames = new List<double>();
        var recordingFrames = new List<double>();
        int frame = 0, stoppedAt = -1;
        bool finished = false;
        int code = DesktopHost.Run(new DesktopHostOptions
        {
            Identity = new AppIdentity("Zembly Velmira", "com.zembly.velmira", "1.0"),
            Settings = settings,
            Boot = runtime =>
            {
                GameApp.Configure(runtime);
                runtime.Scenes.LoadNow("GameScene");
            },
            AfterFrame = (runtime, seconds) =>
            {
                frame++;
                if (frame == 1) runtime.TargetFrameRate = Uncapped;
                if (frame == PhotoFrame) TakePhotos(photoMs);
                if (frame > Warmup && frame <= Warmup + 60) idleFrames.Add(seconds * 1000);
                if (frame == Warmup + 60)
                {
                    recorder = (FfmpegScreenRecorder)runtime.Service<ScreenRecording>().Current;
                    recorder.MicrophoneEnabled = true;
                    recorder.StartRecording();
                }
                else if (recorder != null && stoppedAt < 0)
                {
                    recordingFrames.Add(seconds * 1000);
                    if (recordingFrames.Count == RecordFrames)
                    {
                        recorder.StopRecording();
                        stoppedAt = frame;
                    }
                }
                else if (stoppedAt > 0 && recorder!.Pending.IsCompleted)
                {
                    // One more frame takes the recorder's last event.
                    if (finished) runtime.RequestQuit();
                    finished = true;
                }
            },
        });
        if (code != DesktopHost.ExitOk || recorder == null)
        {
            Console.WriteLine($"The benchmark could not run (exit code {code}); it needs a display and ffmpeg.");
            return;
        }
        Report(recorder, idleFrames, recordingFrames, photoMs);
        foreach (var line in File.ReadLines(Path.Combine(folder, "app.log")).Where(l => l.Contains("Screen recording"))) Console.WriteLine("log: " + line);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    static void TakePhotos(List<double> photoMs)
    {
        var photo = new GameObject("Photo bench").AddComponent<ScreenShotControl>();
        for (int i = 0; i < Photos; i++)
        {
            var watch = Stopwatch.StartNew();
            photo.CaptureRenderTexture();
            photoMs.Add(watch.Elapsed.TotalMilliseconds);
            photo.CloseScreenShot();
        }
        var camera = Camera.Main!;
        var parts = new double[4];
        for (int i = 0; i < Photos; i++)
        {
            var watch = Stopwatch.StartNew();
            var shot = CameraCapture.Render(camera, camera.PixelWidth, camera.PixelHeight)!;
            parts[0] += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var rgb = CameraCapture.ToRgb24(shot);
            parts[1] += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var png = ImageCodec.EncodePng(rgb, shot.Width, shot.Height, PixelLayout.Rgb24);
            parts[2] += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            ImageCodec.Decode(png);
            parts[3] += watch.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"Photo parts (mean ms): render and read back {parts[0] / Photos:F1}, RGB {parts[1] / Photos:F1}, PNG {parts[2] / Photos:F1}, decode {parts[3] / Photos:F1}");
    }

    static void Report(FfmpegScreenRecorder recorder, List<double> idle, List<double> recording, List<double> photoMs)
    {
        double perRead = recorder.FrameThreadTime.TotalMilliseconds / Math.Max(1, recorder.FramesRead);
        // What recording adds to the app's frames (read-backs wait for the frame's drawing to finish, so this counts the stall too).
        double added = (recording.Average() - idle.Average()) * recording.Count / Math.Max(1, recorder.FramesRead);
        Console.WriteLine($"Recording at 480 x 800, {FfmpegScreenRecorder.FrameRate} fps: {recorder.FramesRead} screen frames read in {recording.Count} uncapped app frames");
        Console.WriteLine($"  recorder's own frame-thread time: {perRead:F2} ms per recorded frame (slowest frame {recorder.SlowestFrame.TotalMilliseconds:F2} ms)");
        Console.WriteLine($"  app frame time: mean {idle.Average():F2} ms without recording, {recording.Average():F2} ms while recording: " +
            $"{added:F2} ms more per recorded frame ({(added <= FrameTargetMs ? "within" : "over")} the {FrameTargetMs} ms target)");
        if (recorder.PreviewPath is { } file)
            Console.WriteLine($"Recording file: {new FileInfo(file).Length / 1024} KiB; ffprobe: {Probe(file)}");
        else Console.WriteLine("The recording failed; see the log.");
        Console.WriteLine($"Photo (480 x 800: render, read back, PNG, preview decode): median {Median(photoMs):F1} ms, slowest {photoMs.Max():F1} ms " +
            $"({(photoMs.Max() <= PhotoTargetMs ? "within" : "over")} the {PhotoTargetMs} ms target)");
    }

    static double Median(List<double> values) => values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

    static string Probe(string file)
    {
        var info = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-show_entries", "stream=codec_name,width,height,nb_frames:format=duration", "-of", "compact", file })
            info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            var text = p.StandardOutput.ReadToEnd().Trim().Replace('\n', ' ');
            p.WaitForExit();
            return text;
        }
        catch (System.ComponentModel.Win32Exception) { return "ffprobe not found"; }
    }
}
