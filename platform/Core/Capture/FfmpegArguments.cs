using System.Globalization;

namespace Platform;

/// <summary>
/// The argument lists given to ffmpeg (always as a list, never through a shell). A recording reads raw RGBA frames
/// from standard input and raw 16-bit stereo sound from a second input, and writes an MP4 with H.264 (or the
/// codec named) and AAC; a preview decode reads an MP4 and writes raw RGBA frames of a given size to standard output.
/// </summary>
public static class FfmpegArguments
{
    public static IReadOnlyList<string> Record(RecordingFormat format, string audioInput, string videoCodec, string output)
    {
        var args = new List<string>
        {
            "-hide_banner", "-loglevel", "error", "-nostats", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-video_size", $"{format.Width}x{format.Height}",
            "-framerate", Number(format.FrameRate), "-i", "pipe:0",
            "-f", "s16le", "-ar", Number(format.SampleRate), "-ac", "2", "-i", audioInput,
            "-map", "0:v", "-map", "1:a",
            "-c:v", videoCodec,
        };
        if (videoCodec == "libx264") args.AddRange(["-preset", "veryfast", "-crf", "23"]);
        else args.AddRange(["-q:v", "4"]);
        args.AddRange(["-pix_fmt", "yuv420p", "-c:a", "aac", "-b:a", "128k", "-movflags", "+faststart", "-f", "mp4", output]);
        return args;
    }

    /// <summary>Decodes <paramref name="input"/> into <paramref name="width"/> × <paramref name="height"/> RGBA frames at <paramref name="frameRate"/> a second, without sound.</summary>
    public static IReadOnlyList<string> DecodeFrames(string input, int width, int height, int frameRate) =>
    [
        "-hide_banner", "-loglevel", "error", "-nostdin", "-i", input, "-an",
        "-vf", $"fps={Number(frameRate)},scale={width}:{height}", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
    ];

    /// <summary>Lists the encoders the build has (to choose the video codec).</summary>
    public static IReadOnlyList<string> ListEncoders() => ["-hide_banner", "-loglevel", "error", "-encoders"];

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
