using BravikWorld.Engine;

namespace BravikWorld.Tests.Minigames.TapBeats;

/// <summary>A small format-0 MIDI file written in the test: events at times in seconds (120 beats a minute, 480 ticks a beat).</summary>
public sealed class SongFile
{
    public const int Division = 480;
    private readonly List<(int Tick, byte[] Bytes)> _events = new();

    /// <summary>Ticks of <paramref name="seconds"/>; at 44,100 Hz 0.05 s is 2205 samples, 0.1 s is 4410.</summary>
    public static int Ticks(double seconds) => (int)Math.Round(seconds * 2 * Division);

    public SongFile Note(double at, byte note, double length = 0.1, byte channel = 0)
    {
        _events.Add((Ticks(at), new byte[] { (byte)(0x90 | channel), note, 80 }));
        _events.Add((Ticks(at + length), new byte[] { (byte)(0x80 | channel), note, 0 }));
        return this;
    }

    public SongFile Raw(double at, params byte[] bytes)
    {
        _events.Add((Ticks(at), bytes));
        return this;
    }

    /// <summary>One note a step: <paramref name="notes"/> numbers every <paramref name="gap"/> seconds from the start.</summary>
    public static SongFile Melody(double gap, params byte[] notes)
    {
        var song = new SongFile();
        for (int i = 0; i < notes.Length; i++) song.Note(i * gap, notes[i], gap * 0.5);
        return song;
    }

    public byte[] Bytes()
    {
        var track = new List<byte>();
        int now = 0;
        foreach (var (tick, bytes) in _events.OrderBy(static e => e.Tick).ThenBy(static e => e.Bytes[0] & 0xF0))
        {
            VarInt(track, tick - now);
            track.AddRange(bytes);
            now = tick;
        }
        track.AddRange(new byte[] { 0, 0xFF, 0x2F, 0 });
        var file = new List<byte>();
        file.AddRange("MThd"u8.ToArray());
        file.AddRange(new byte[] { 0, 0, 0, 6, 0, 0, 0, 1, Division >> 8, Division & 0xFF });
        file.AddRange("MTrk"u8.ToArray());
        file.AddRange(new[] { (byte)(track.Count >> 24), (byte)(track.Count >> 16), (byte)(track.Count >> 8), (byte)track.Count });
        file.AddRange(track);
        return file.ToArray();
    }

    public TextAsset Asset(string name = "Fixture") => new(name, Bytes());

    private static void VarInt(List<byte> into, int value)
    {
        var stack = new Stack<byte>();
        stack.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0) stack.Push((byte)((value & 0x7F) | 0x80));
        into.AddRange(stack);
    }
}
