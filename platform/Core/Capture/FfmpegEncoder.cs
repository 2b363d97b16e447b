using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;

namespace Platform;

/// <summary>
/// One ffmpeg process writing a recording. Frames go to its standard input and the sound track to a Unix socket it
/// connects to, each through an <see cref="EncoderFeed{T}"/> and a writer thread of its own (ffmpeg reads its inputs
/// side by side, so one blocked input never stalls the other or the frame thread). Frame buffers of the recording's
/// size are rented from the encoder (<see cref="RentFrame"/>) and come back once written. Lifecycle:
/// <see cref="Start"/>; frames and sound; then <see cref="Finish"/> (inputs closed, the file completed) or
/// <see cref="Abort"/> (process killed).
/// </summary>
internal sealed class FfmpegEncoder
{
    /// <summary>Half a second of frames waits while ffmpeg starts; ten seconds of sound.</summary>
    const int VideoQueue = 15, AudioQueue = 600;
    const int FinishMilliseconds = 20_000;

    readonly Process process;
    readonly Socket listener;
    readonly string socketFolder;
    readonly RecordingFormat format;
    readonly EncoderFeed<byte[]> video = new(VideoQueue, repeatOnOverflow: true);
    readonly ConcurrentBag<byte[]> spareFrames = new();
    readonly EncoderFeed<byte[]> audio = new(AudioQueue, repeatOnOverflow: false);
    readonly Queue<string> lastErrors = new();
    readonly Thread videoWriter, audioWriter;
    volatile string? broken;

    FfmpegEncoder(Process process, Socket listener, string socketFolder, RecordingFormat format)
    {
        this.process = process;
        this.listener = listener;
        this.socketFolder = socketFolder;
        this.format = format;
        process.ErrorDataReceived += (_, e) => KeepError(e.Data);
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        videoWriter = new Thread(WriteVideo) { IsBackground = true, Name = "recording video" };
        audioWriter = new Thread(WriteAudio) { IsBackground = true, Name = "recording sound" };
        videoWriter.Start();
        audioWriter.Start();
    }

    public RecordingFormat Format => format;

    /// <summary>Why the recording broke off (ffmpeg stopped taking input), or null while it runs.</summary>
    public string? Broken => broken;
    /// <summary>Frames held on screen longer because the encoder fell behind.</summary>
    public int HeldFrames => video.Overflowed;

    /// <summary>Starts ffmpeg writing <paramref name="output"/>; null with the reason when it can't.</summary>
    public static FfmpegEncoder? Start(string program, RecordingFormat format, string videoCodec, string output, out string error)
    {
        string folder = Directory.CreateTempSubdirectory("recording-").FullName;
        var socketPath = Path.Combine(folder, "sound.sock");
        Socket? listener = null;
        try
        {
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(socketPath));
            listener.Listen(1);
            var args = FfmpegArguments.Record(format, "unix:" + socketPath, videoCodec, output);
            var process = Process.Start(FfmpegTool.StartInfo(program, args, input: true, output: true));
            if (process == null) throw new InvalidOperationException("the process did not start");
            error = "";
            return new FfmpegEncoder(process, listener, folder, format);
        }
        catch (Exception e) when (e is SocketException or System.ComponentModel.Win32Exception or IOException or InvalidOperationException or PlatformNotSupportedException)
        {
            listener?.Dispose();
            TryDelete(folder);
            error = "ffmpeg can't start: " + e.Message;
            return null;
        }
    }

    /// <summary>A buffer for one frame of the recording's size (RGBA rows from the top), to fill and push.</summary>
    public byte[] RentFrame() => spareFrames.TryTake(out var buffer) ? buffer : new byte[format.Width * format.Height * 4];

    /// <summary>Gives back a rented buffer that was not pushed.</summary>
    public void ReturnFrame(byte[] buffer) => spareFrames.Add(buffer);

    /// <summary>Queues a rented frame for <paramref name="times"/> frames of the recording; the buffer comes back once written (at once when the queue is full).</summary>
    public void PushFrame(byte[] frame, int times)
    {
        if (!video.Push(frame, times)) spareFrames.Add(frame);
    }
    /// <summary>Queues a stretch of the sound track (16-bit little-endian stereo).</summary>
    public void PushSound(byte[] pcm) => audio.Push(pcm);

    /// <summary>Closes both inputs once everything queued is written and waits for ffmpeg to complete its file (killed if it takes too long).</summary>
    public async Task<EncoderResult> Finish()
    {
        video.Complete();
        audio.Complete();
        var exited = process.WaitForExitAsync();
        if (await Task.WhenAny(exited, Task.Delay(FinishMilliseconds)) != exited)
        {
            Kill();
            Cleanup();
            return new EncoderResult(false, -1, "ffmpeg did not finish the recording in time");
        }
        process.WaitForExit(); // the error stream's last lines are read
        Cleanup();
        int code = process.ExitCode;
        if (code == 0 && broken == null) return new EncoderResult(true, 0, "");
        return new EncoderResult(false, code, broken ?? $"ffmpeg stopped with code {code}: {LastError()}");
    }

    /// <summary>Stops at once; the output file is left as it is for the caller to delete.</summary>
    public void Abort()
    {
        video.Abandon();
        audio.Abandon();
        Kill();
        Cleanup();
    }

    void WriteVideo()
    {
        try
        {
            using var input = process.StandardInput.BaseStream;
            while (video.Take(out var frame, out bool last))
            {
                input.Write(frame);
                if (last) spareFrames.Add(frame);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            Break("ffmpeg stopped taking frames: " + (LastError() is { Length: > 0 } why ? why : e.Message));
        }
    }

    void WriteAudio()
    {
        try
        {
            using var client = listener.Accept();
            using var stream = new NetworkStream(client, ownsSocket: false);
            while (audio.Take(out var pcm)) stream.Write(pcm);
            client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // The listener closes when the process has ended; a recording that never connected its sound ends here.
            if (!process.HasExited) Break("ffmpeg stopped taking sound: " + e.Message);
        }
    }

    void Break(string why)
    {
        broken ??= why;
        video.Abandon();
        audio.Abandon();
    }

    void Kill()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
    }

    void Cleanup()
    {
        listener.Dispose();
        TryDelete(socketFolder);
    }

    void KeepError(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        lock (lastErrors)
        {
            lastErrors.Enqueue(line.Trim());
            while (lastErrors.Count > 3) lastErrors.Dequeue();
        }
    }

    string LastError()
    {
        lock (lastErrors) return string.Join(" | ", lastErrors);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
