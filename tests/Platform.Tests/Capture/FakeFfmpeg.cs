namespace Platform.Tests.Capture;

/// <summary>
/// Scripts that stand in for ffmpeg in a folder of their own: they answer the encoder list, and for a recording
/// keep the arguments (one a line in args.txt) and the raw frames from standard input (frames.raw), then write a
/// small output file and exit. <see cref="Failing"/> exits with an error at once, reading nothing.
/// </summary>
static class FakeFfmpeg
{
    const string Encoders = "case \" $* \" in *\" -encoders \"*) echo ' V..... libx264              H.264'; exit 0;; esac\n";

    public static string Working(string folder) => Write(folder, Encoders +
        "dir=$(dirname \"$0\")\nprintf '%s\\n' \"$@\" > \"$dir/args.txt\"\ncat > \"$dir/frames.raw\"\nfor last; do :; done\nprintf 'mp4' > \"$last\"\n");

    public static string Failing(string folder) => Write(folder, Encoders + "echo 'Unknown encoder' >&2\nexit 1\n");

    static string Write(string folder, string body)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "ffmpeg");
        File.WriteAllText(path, "#!/bin/sh\n" + body);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
