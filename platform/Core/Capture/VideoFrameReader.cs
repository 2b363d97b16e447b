using System.Diagnostics;

namespace Platform;

/// <summary>
/// Plays a video file's pictures into a texture, for an in-app preview: an ffmpeg process decodes the file into
/// frames of the texture's size at <see cref="FrameRate"/> a second, a reader thread keeps the next few, and
/// <see cref="Advance"/> (frame thread) shows each when its time comes and starts over at the end. Sound is not
/// played. Without ffmpeg, or for a file it can't read, the texture keeps its last picture and
/// <see cref="Failed"/> says why.
/// </summary>
public sealed class VideoFrameReader : IDisposable
{
    public const int FrameRate = 15;
    const int Buffered = 4;

    readonly string? program;
    readonly string file;
    readonly object gate = new();
    readonly Queue<byte[]> ready = new();
    readonly Queue<byte[]> spare = new();
    Process? process;
    Thread? reader;
    double clock;
    volatile bool ended;
    bool disposed;
    int shown;

    /// <param name="target">The texture the frames are drawn into; its size is the decode size.</param>
    public VideoFrameReader(AppSettings settings, string file, Texture2D target)
    {
        program = FfmpegTool.Locate(settings);
        this.file = file;
        Texture = target;
        if (program == null) Failed = "ffmpeg is not installed";
        else Open();
    }

    public Texture2D Texture { get; }
    /// <summary>Why nothing plays, or null.</summary>
    public string? Failed { get; private set; }
    /// <summary>Frames shown since the start.</summary>
    public int FramesShown => shown;

    /// <summary>Moves the preview on by <paramref name="seconds"/>, showing the frame now due.</summary>
    public void Advance(float seconds)
    {
        if (Failed != null) return;
        clock += seconds;
        byte[]? frame = null;
        lock (gate)
        {
            while (clock >= 1.0 / FrameRate && ready.Count > 0)
            {
                if (frame != null) spare.Enqueue(frame);
                frame = ready.Dequeue();
                clock -= 1.0 / FrameRate;
                Monitor.PulseAll(gate);
            }
        }
        if (frame != null)
        {
            Buffer.BlockCopy(frame, 0, Texture.Pixels, 0, frame.Length);
            Texture.Apply();
            shown++;
            lock (gate) spare.Enqueue(frame);
        }
        else if (ended && ReadyCount == 0)
        {
            if (shown == 0)
            {
                Failed = "the video has no pictures";
                return;
            }
            Restart();
        }
        clock = Math.Min(clock, 1.0 / FrameRate);
    }

    int ReadyCount { get { lock (gate) return ready.Count; } }

    /// <summary>Blocks until <paramref name="frames"/> frames are decoded ahead, or the decode ends (tests); false when they never come.</summary>
    internal bool WaitBuffered(int frames)
    {
        lock (gate)
        {
            while (ready.Count < Math.Min(frames, Buffered) && !ended && Failed == null) Monitor.Wait(gate);
            return ready.Count >= Math.Min(frames, Buffered);
        }
    }

    void Open()
    {
        ended = false;
        try
        {
            var args = FfmpegArguments.DecodeFrames(file, Texture.Width, Texture.Height, FrameRate);
            process = Process.Start(FfmpegTool.StartInfo(program!, args, input: false, output: true));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            Failed = "ffmpeg can't run: " + e.Message;
            return;
        }
        if (process == null)
        {
            Failed = "ffmpeg did not start";
            return;
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var running = process;
        reader = new Thread(() => Read(running)) { IsBackground = true, Name = "video preview" };
        reader.Start();
    }

    void Restart()
    {
        Close();
        Open();
    }

    void Read(Process running)
    {
        int size = Texture.Pixels.Length;
        try
        {
            var output = running.StandardOutput.BaseStream;
            while (true)
            {
                byte[] frame;
                lock (gate)
                {
                    while (ready.Count >= Buffered && !disposed) Monitor.Wait(gate);
                    if (disposed) return;
                    frame = spare.Count > 0 ? spare.Dequeue() : new byte[size];
                }
                int got = 0;
                while (got < size)
                {
                    int n = output.Read(frame, got, size - got);
                    if (n == 0) return;
                    got += n;
                }
                lock (gate)
                {
                    ready.Enqueue(frame);
                    Monitor.PulseAll(gate);
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        finally
        {
            ended = true;
            lock (gate) Monitor.PulseAll(gate);
        }
    }

    void Close()
    {
        try { if (process is { HasExited: false }) process.Kill(entireProcessTree: true); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        lock (gate) Monitor.PulseAll(gate);
        reader?.Join();
        process?.Dispose();
        process = null;
        lock (gate) ready.Clear();
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }
        Close();
    }
}
