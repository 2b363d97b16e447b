namespace Platform.Tests.Capture;

public class FfmpegScreenRecorderTests
{
    const int FrameBytes = 480 * 800 * 4;

    [Fact]
    public void Without_ffmpeg_or_without_a_drawn_screen_nothing_is_offered()
    {
        using (var run = new RecorderRun(folder => Path.Combine(folder, "missing")))
        {
            Assert.False(run.Recorder.IsAvailable);
            run.Recorder.Initialise();
            run.Recorder.StartRecording();
            run.Run.Step();
            Assert.Equal(["Initialised Failed", "Failed"], run.Events);
            Assert.False(run.Recorder.IsRecording);
        }
        using (var run = new RecorderRun(FakeFfmpeg.Working, device: false))
            Assert.False(run.Recorder.IsAvailable);
    }

    [Fact]
    public async Task A_recording_pipes_its_frames_to_ffmpeg_with_its_arguments_and_ends_in_the_preview_file()
    {
        using var run = new RecorderRun(FakeFfmpeg.Working);
        run.Recorder.Initialise();
        await run.Settle();
        Assert.Equal(["Initialised Success"], run.Events);

        run.Recorder.StartRecording();
        Assert.True(run.Recorder.IsRecording);
        run.Run.Frames(29, 1f / 30f); // the first frame's read-back, then 28 more thirtieths: about a second
        run.Recorder.StopRecording();
        Assert.False(run.Recorder.IsRecording);
        await run.Settle();

        Assert.Equal(["Initialised Success", "Started", "Stopped"], run.Events);
        var preview = Path.Combine(run.Run.DataFolder, FfmpegScreenRecorder.PreviewFileName);
        Assert.Equal(preview, run.Recorder.PreviewPath);
        Assert.Equal("mp4", File.ReadAllText(preview));
        Assert.False(File.Exists(Path.Combine(run.Run.DataFolder, "ScreenRecording.part.mp4")));
        run.Recorder.SharePreview();
        var shared = Assert.Single(run.Run.Runtime.Service<ShareService>().Shared);
        Assert.Equal(("video/mp4", preview), (shared.MimeType, shared.File));

        var frames = File.ReadAllBytes(Path.Combine(run.ToolFolder, "frames.raw"));
        Assert.Equal(30, frames.Length / FrameBytes);
        Assert.Equal(0, frames.Length % FrameBytes);
        Assert.Equal(new byte[] { 10, 200, 30, 255 }, frames[..4]); // the screen's clear colour, RGBA

        var args = File.ReadAllLines(Path.Combine(run.ToolFolder, "args.txt"));
        string After(string flag, int nth = 0) => args[args.Select((a, i) => (a, i)).Where(p => p.a == flag).ElementAt(nth).i + 1];
        Assert.Equal("rawvideo", After("-f"));
        Assert.Equal("rgba", After("-pix_fmt"));
        Assert.Equal("480x800", After("-video_size"));
        Assert.Equal("30", After("-framerate"));
        Assert.Equal("pipe:0", After("-i"));
        Assert.Equal("s16le", After("-f", 1));
        Assert.Equal("48000", After("-ar"));
        Assert.StartsWith("unix:", After("-i", 1));
        Assert.Equal("libx264", After("-c:v"));
        Assert.Equal("aac", After("-c:a"));
        Assert.Equal("mp4", After("-f", 2));
        Assert.Equal(Path.Combine(run.Run.DataFolder, "ScreenRecording.part.mp4"), args[^1]);
    }

    [Fact]
    public async Task A_slow_app_repeats_its_frames_so_the_recording_keeps_its_time()
    {
        using var run = new RecorderRun(FakeFfmpeg.Working);
        await run.Record(10, 1f / 10f); // ten frames a second for a second
        var frames = new FileInfo(Path.Combine(run.ToolFolder, "frames.raw")).Length / FrameBytes;
        Assert.Equal(31, frames); // 0 … 30 thirtieths
    }

    [Fact]
    public async Task Frames_of_a_resized_screen_are_scaled_to_the_recording_size()
    {
        using var run = new RecorderRun(FakeFfmpeg.Working);
        run.Recorder.StartRecording();
        run.Run.Frames(2, 1f / 30f);
        run.Run.Runtime.Screen.Resize(240, 400);
        run.Run.Frames(2, 1f / 30f);
        run.Recorder.StopRecording();
        await run.Settle();
        var frames = File.ReadAllBytes(Path.Combine(run.ToolFolder, "frames.raw"));
        Assert.Equal(5 * FrameBytes, frames.Length); // 0 … 4 thirtieths, each of 480 × 800
        Assert.Equal(new byte[] { 10, 200, 30, 255 }, frames[^4..]);
    }

    [Fact]
    public async Task An_ffmpeg_that_fails_reports_Failed_and_leaves_no_file()
    {
        using var run = new RecorderRun(FakeFfmpeg.Failing);
        await run.Record(5);
        Assert.Equal(["Started", "Failed"], run.Events);
        Assert.Contains(run.Run.Logs, l => l.Text.StartsWith("Screen recording failed: ", StringComparison.Ordinal));
        Assert.Null(run.Recorder.PreviewPath);
        Assert.Empty(Directory.GetFiles(run.Run.DataFolder, "ScreenRecording*"));
    }

    [Fact]
    public async Task Discarding_ends_a_running_recording_silently_and_deletes_a_finished_one()
    {
        using var run = new RecorderRun(FakeFfmpeg.Working);
        run.Recorder.StartRecording();
        run.Run.Frames(5, 1f / 30f);
        run.Recorder.Discard();
        run.Run.Frames(2);
        Assert.Equal(["Started"], run.Events);
        Assert.False(run.Recorder.IsRecording);

        await run.Record(5);
        Assert.True(File.Exists(run.Recorder.PreviewPath));
        run.Recorder.Discard();
        Assert.Null(run.Recorder.PreviewPath);
        Assert.Empty(Directory.GetFiles(run.Run.DataFolder, "ScreenRecording*"));
    }

    [Fact]
    public async Task Saving_copies_the_recording_into_the_videos_folder_else_the_data_folder()
    {
        var videos = Path.Combine(Path.GetTempPath(), "videos-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(videos);
        try
        {
            using var run = new RecorderRun(FakeFfmpeg.Working, new() { ["videos.dir"] = videos });
            DeviceClock.Current.Set(new DateTime(2024, 3, 9, 14, 5, 7));
            Assert.Null(run.Recorder.SavePreview()); // nothing recorded yet
            await run.Record(3);

            var first = run.Recorder.SavePreview();
            var second = run.Recorder.SavePreview();
            Assert.Equal(Path.Combine(videos, "ScreenRecording_2024-03-09-14-05-07.mp4"), first);
            Assert.Equal(Path.Combine(videos, "ScreenRecording_2024-03-09-14-05-07_2.mp4"), second);
            Assert.Equal("mp4", File.ReadAllText(first!));
            Assert.True(File.Exists(run.Recorder.PreviewPath)); // the preview stays for sharing

            Directory.Delete(videos, true);
            File.WriteAllText(videos, "a file where the folder was");
            Assert.Equal(Path.Combine(run.Run.DataFolder, "ScreenRecording_2024-03-09-14-05-07.mp4"), run.Recorder.SavePreview());
        }
        finally
        {
            if (File.Exists(videos)) File.Delete(videos);
        }
    }
}
