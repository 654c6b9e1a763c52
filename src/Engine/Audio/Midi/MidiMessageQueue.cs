namespace BravikWorld.Engine;

/// <summary>
/// A fixed-capacity ring for one producer thread (the game) and one consumer thread (the audio callback):
/// no locks and no allocation after construction. A full queue refuses the message.
/// </summary>
public sealed class MidiMessageQueue
{
    private readonly StampedMidiMessage[] _items;
    private readonly int _mask;
    private long _head; // next read, written by the consumer
    private long _tail; // next write, written by the producer

    public MidiMessageQueue(int capacity = 4096)
    {
        if (capacity < 2) throw new ArgumentOutOfRangeException(nameof(capacity));
        int size = 1;
        while (size < capacity) size <<= 1;
        _items = new StampedMidiMessage[size];
        _mask = size - 1;
    }

    public int Capacity => _items.Length;

    public int Count => (int)(Volatile.Read(ref _tail) - Volatile.Read(ref _head));

    /// <summary>Producer side; false when full.</summary>
    public bool TryEnqueue(in StampedMidiMessage message)
    {
        long tail = _tail;
        if (tail - Volatile.Read(ref _head) >= _items.Length) return false;
        _items[tail & _mask] = message;
        Volatile.Write(ref _tail, tail + 1);
        return true;
    }

    /// <summary>Consumer side; false when empty.</summary>
    public bool TryDequeue(out StampedMidiMessage message)
    {
        long head = _head;
        if (head >= Volatile.Read(ref _tail))
        {
            message = default;
            return false;
        }
        message = _items[head & _mask];
        Volatile.Write(ref _head, head + 1);
        return true;
    }
}
