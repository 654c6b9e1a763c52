namespace BravikWorld.Engine.Tests;

/// <summary>Hand-made standard MIDI file bytes for tests.</summary>
internal static class MidiBytes
{
    public static byte[] Header(int format, int tracks, int division)
        => [(byte)'M', (byte)'T', (byte)'h', (byte)'d', 0, 0, 0, 6, 0, (byte)format, 0, (byte)tracks, (byte)(division >> 8), (byte)division];

    /// <summary>A track chunk of the given events followed by the end of track.</summary>
    public static byte[] Track(params byte[] events)
    {
        var body = events.Concat(new byte[] { 0x00, 0xFF, 0x2F, 0x00 }).ToArray();
        return "MTrk"u8.ToArray().Concat(new[] { (byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length }).Concat(body).ToArray();
    }

    /// <summary>
    /// A format-0 file at 441 ticks per quarter and 120 beats per minute, so one tick is 50 samples at 44,100 Hz.
    /// Each event is (tick, status, data 1, data 2), in time order.
    /// </summary>
    public static byte[] Song(params (int Tick, byte Status, byte Data1, byte Data2)[] events)
    {
        var body = new List<byte>();
        int now = 0;
        foreach (var (tick, status, d1, d2) in events)
        {
            body.AddRange(VarInt(tick - now));
            now = tick;
            body.Add(status);
            body.Add(d1);
            if ((status & 0xF0) is not (0xC0 or 0xD0)) body.Add(d2);
        }
        return Header(0, 1, 441).Concat(Track(body.ToArray())).ToArray();
    }

    private static IEnumerable<byte> VarInt(int value)
    {
        var bytes = new Stack<byte>();
        bytes.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0) bytes.Push((byte)(0x80 | (value & 0x7F)));
        return bytes;
    }
}
