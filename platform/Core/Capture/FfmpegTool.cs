using System.Diagnostics;

namespace Platform;

/// <summary>
/// Finds and asks the ffmpeg program: setting "recorder.ffmpeg" (a path to the program) when set, else "ffmpeg"
/// in a folder of PATH. Processes are started with argument lists and no shell.
/// </summary>
public static class FfmpegTool
{
    public const string Setting = "recorder.ffmpeg";
    const int ProbeMilliseconds = 10_000;

    /// <summary>The program's full path, or null when it is not there.</summary>
    public static string? Locate(AppSettings settings)
    {
        var configured = settings.Get(Setting);
        if (configured.Length > 0) return IsProgram(configured) ? Path.GetFullPath(configured) : null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg");
            if (IsProgram(candidate)) return candidate;
        }
        return null;
    }

    static bool IsProgram(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        return (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
    }

    /// <summary>A process of <paramref name="program"/> with <paramref name="arguments"/>, its standard streams redirected as asked.</summary>
    public static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments, bool input, bool output)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = input,
            RedirectStandardOutput = output,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>
    /// Runs the program's encoder list and picks the video codec: "libx264" when the build has it, else "mpeg4".
    /// Null codec with the reason when the program does not run or has neither. Blocks: call off the frame thread.
    /// </summary>
    public static (string? codec, string message) ChooseVideoCodec(string program)
    {
        try
        {
            using var process = Process.Start(StartInfo(program, FfmpegArguments.ListEncoders(), input: false, output: true));
            if (process == null) return (null, "ffmpeg did not start");
            var errors = process.StandardError.ReadToEndAsync();
            var list = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(ProbeMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                return (null, "ffmpeg did not answer");
            }
            if (process.ExitCode != 0) return (null, $"ffmpeg failed ({process.ExitCode}): {errors.Result.Trim()}");
            if (HasEncoder(list, "libx264")) return ("libx264", "ffmpeg with H.264");
            if (HasEncoder(list, "mpeg4")) return ("mpeg4", "ffmpeg with MPEG-4");
            return (null, "ffmpeg has no H.264 or MPEG-4 encoder");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return (null, "ffmpeg can't run: " + e.Message);
        }
    }

    static bool HasEncoder(string list, string name)
    {
        foreach (var line in list.Split('\n'))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2 && parts[0].StartsWith('V') && parts[1] == name) return true;
        }
        return false;
    }
}
