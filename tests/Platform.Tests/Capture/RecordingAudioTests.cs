namespace Platform.Tests.Capture;

public class RecordingAudioTests
{
    const int Rate = AudioSystem.OutputRate;

    static float[] Block(int frames, float value) => Enumerable.Repeat(value, frames * 2).ToArray();

    static short[] Pcm(byte[]? bytes)
    {
        if (bytes == null) return [];
        var s = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, s, 0, bytes.Length);
        return s;
    }

    [Fact]
    public void The_track_follows_the_recording_clock_waiting_for_late_sound_only_up_to_the_cushion()
    {
        using var run = new HeadlessRun();
        using var track = new RecordingAudio(run.Runtime.Service<AudioSystem>(), withMicrophone: false);

        track.Write(Block(Rate / 100, 0.5f)); // 10 ms mixed
        var first = Pcm(track.Take(0.02)); // 20 ms due: the 10 ms there, the rest is waited for
        Assert.Equal(Rate / 100 * 2, first.Length);
        Assert.All(first, v => Assert.Equal(16384, v));

        var late = Pcm(track.Take(0.2)); // nothing more came, and 0.2 s is past the cushion: silence up to the clock
        Assert.Equal((int)(0.19 * Rate) * 2, late.Length);
        Assert.All(late, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Sound_more_than_the_lead_ahead_of_the_clock_is_dropped_oldest_first()
    {
        using var run = new HeadlessRun();
        using var track = new RecordingAudio(run.Runtime.Service<AudioSystem>(), withMicrophone: false);
        track.Write(Block(Rate / 2, 0.25f)); // half a second before anything is due
        track.Write(Block(Rate / 2, -0.25f));
        var taken = Pcm(track.Take(0.5));
        Assert.Equal(Rate / 2 * 2, taken.Length);
        // Of the second's sound, the first 0.25 s went: the half second taken starts 0.25 s in.
        Assert.Equal(8192, taken[0]);
        Assert.Equal(-8192, taken[^1]);
        Assert.Equal(Rate / 4 * 2, taken.Count(v => v > 0));
    }
}
