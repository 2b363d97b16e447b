namespace Platform.Tests.Capture;

public class EncoderFeedTests
{
    /// <summary>Every write, marked "!" where it is the item's last (its buffer goes back for reuse).</summary>
    static List<string> Drain(EncoderFeed<string> feed)
    {
        feed.Complete();
        var taken = new List<string>();
        while (feed.Take(out var item, out bool last)) taken.Add(last ? item + "!" : item);
        return taken;
    }

    [Fact]
    public void A_full_video_feed_holds_its_newest_frame_longer_and_a_sound_feed_drops()
    {
        var video = new EncoderFeed<string>(2, repeatOnOverflow: true);
        Assert.True(video.Push("a", 2));
        Assert.True(video.Push("b"));
        Assert.False(video.Push("c", 3)); // full: b shows three frames longer, c is handed back
        Assert.Equal(["a", "a!", "b", "b", "b", "b!"], Drain(video));
        Assert.Equal(3, video.Overflowed);

        var sound = new EncoderFeed<string>(2, repeatOnOverflow: false);
        sound.Push("a");
        sound.Push("b");
        Assert.False(sound.Push("c"));
        Assert.Equal(["a!", "b!"], Drain(sound));
        Assert.Equal(1, sound.Overflowed);
    }

    [Fact]
    public void An_abandoned_feed_ends_its_writer_at_once()
    {
        var feed = new EncoderFeed<string>(4, repeatOnOverflow: true);
        feed.Push("a", 5);
        feed.Abandon();
        Assert.False(feed.Take(out _));
        feed.Push("b");
        Assert.False(feed.Take(out _));
    }
}
