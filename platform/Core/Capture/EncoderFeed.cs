namespace Platform;

/// <summary>
/// A bounded hand-over from the frame thread to one of the encoder's writer threads. <see cref="Push"/> never
/// blocks: when the queue is full, a feed that repeats on overflow shows its newest item longer (a video frame held
/// on screen, so the picture keeps its time), any other drops the new item. <see cref="Take"/> blocks the writer
/// until an item is due or the feed is completed and empty.
/// </summary>
internal sealed class EncoderFeed<T>(int capacity, bool repeatOnOverflow) where T : class
{
    sealed class Entry(T item, int times)
    {
        public readonly T Item = item;
        public int Times = times;
    }

    readonly Queue<Entry> queue = new();
    readonly object gate = new();
    Entry? newest;
    bool completed;

    /// <summary>Items (counted with their repeats) that found the queue full: dropped, or shown as the newest item again.</summary>
    public int Overflowed { get; private set; }

    /// <summary>Queues <paramref name="item"/> to be written <paramref name="times"/> times in a row; false when it was not queued (the feed is full or has ended).</summary>
    public bool Push(T item, int times = 1)
    {
        if (times <= 0) return false;
        lock (gate)
        {
            if (completed) return false;
            if (queue.Count >= capacity)
            {
                if (repeatOnOverflow) newest!.Times += times;
                Overflowed += times;
                return false;
            }
            newest = new Entry(item, times);
            queue.Enqueue(newest);
            Monitor.Pulse(gate);
            return true;
        }
    }

    /// <summary>No more items will come; the writer drains what is queued and then ends.</summary>
    public void Complete()
    {
        lock (gate)
        {
            completed = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Drops what is queued and ends the writer at its next take.</summary>
    public void Abandon()
    {
        lock (gate)
        {
            queue.Clear();
            completed = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Writer thread: the next item to write once, or false when the feed has ended.</summary>
    public bool Take(out T item) => Take(out item, out _);

    /// <summary>As <see cref="Take(out T)"/>; <paramref name="last"/> is true when this is the item's last write (its buffer may then be reused).</summary>
    public bool Take(out T item, out bool last)
    {
        lock (gate)
        {
            while (queue.Count == 0 && !completed) Monitor.Wait(gate);
            if (queue.Count == 0)
            {
                item = null!;
                last = false;
                return false;
            }
            var entry = queue.Peek();
            item = entry.Item;
            last = --entry.Times == 0;
            if (last) queue.Dequeue();
            return true;
        }
    }
}
