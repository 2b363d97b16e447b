using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Platform.Tests.Capture;

/// <summary>One real recording through the installed ffmpeg, checked with ffprobe; then its pictures played back into a texture.</summary>
public class RealFfmpegRecordingTests
{
    [Fact]
    public async Task Two_seconds_of_screen_and_sound_make_a_valid_MP4_that_plays_back_in_a_texture()
    {
        using var run = new RecorderRun(settings: new() { ["permission.microphone"] = "granted" });
        var runtime = run.Run.Runtime;
        runtime.Service<MicrophoneService>().UseDevice(new FileMicrophone(t => 0.3f * MathF.Sin((float)(2 * Math.PI * 330 * t))));
        var tone = new GameObject("Tone").AddComponent<AudioSource>();
        tone.Clip = Synth.Tone(440f, 3f, volume: 0.4f);
        tone.Play();
        run.Recorder.Initialise();
        await run.Settle();
        Assert.Equal(["Initialised Success"], run.Events);

        run.Recorder.MicrophoneEnabled = true;
        await run.Record(60);
        Assert.Equal(["Initialised Success", "Started", "Stopped"], run.Events);

        var probe = Probe(run.Recorder.PreviewPath!);
        var streams = probe.GetProperty("streams").EnumerateArray().ToList();
        var video = streams.Single(s => s.GetProperty("codec_type").GetString() == "video");
        var sound = streams.Single(s => s.GetProperty("codec_type").GetString() == "audio");
        Assert.Equal("h264", video.GetProperty("codec_name").GetString());
        Assert.Equal((480, 800), (video.GetProperty("width").GetInt32(), video.GetProperty("height").GetInt32()));
        Assert.Equal("aac", sound.GetProperty("codec_name").GetString());
        Assert.Equal(2, sound.GetProperty("channels").GetInt32());
        double seconds = double.Parse(probe.GetProperty("format").GetProperty("duration").GetString()!, CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 1.9, 2.2);

        // The track holds the app's 440 Hz tone (0.4) and the microphone's 330 Hz (0.3), and nothing much else.
        var track = DecodeSound(run.Recorder.PreviewPath!)[4800..^4800];
        Assert.InRange(Level(track, 440f), 0.3f, 0.5f);
        Assert.InRange(Level(track, 330f), 0.2f, 0.4f);
        Assert.True(Level(track, 1000f) < 0.02f);

        var picture = new Texture2D(48, 80);
        using var preview = new VideoFrameReader(runtime.Settings, run.Recorder.PreviewPath!, picture);
        Assert.True(preview.WaitBuffered(1), preview.Failed);
        preview.Advance(1f / VideoFrameReader.FrameRate);
        Assert.Equal(1, preview.FramesShown);
        var (r, g, b, _) = picture.GetPixel(24, 40).ToBytes();
        Assert.InRange(r, 0, 30);
        Assert.InRange(g, 180, 220);
        Assert.InRange(b, 10, 50);
    }

    static JsonElement Probe(string file)
        => JsonDocument.Parse(Output("ffprobe", "-v", "error", "-show_streams", "-show_format", "-of", "json", file)).RootElement.Clone();

    /// <summary>The left channel of the file's sound, at 48000 Hz.</summary>
    static float[] DecodeSound(string file)
    {
        var bytes = System.Text.Encoding.Latin1.GetBytes(Output("ffmpeg", "-v", "error", "-i", file, "-af", "pan=mono|c0=c0", "-f", "f32le", "-ar", "48000", "pipe:1"));
        var samples = new float[bytes.Length / 4];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 4);
        return samples;
    }

    /// <summary>The amplitude of the <paramref name="hz"/> component of a 48000 Hz signal.</summary>
    static float Level(float[] s, float hz)
    {
        double re = 0, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double a = 2 * Math.PI * hz * i / 48000.0;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        return (float)(2 * Math.Sqrt(re * re + im * im) / s.Length);
    }

    static string Output(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, StandardOutputEncoding = System.Text.Encoding.Latin1 };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, errors.Result);
        return text;
    }
}
