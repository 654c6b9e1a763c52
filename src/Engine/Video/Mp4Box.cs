using System.Buffers.Binary;
using System.Text;

namespace BravikWorld.Engine;

/// <summary>Where one ISO base media box sits in its bytes: its start, size, type and where its body begins.</summary>
internal sealed record Mp4Box(string Type, long Start, long Size, long Body)
{
    public long End => Start + Size;

    /// <summary>The boxes between <paramref name="from"/> and <paramref name="to"/>, or null when they are not whole boxes.</summary>
    public static List<Mp4Box>? ReadAll(byte[] bytes, long from, long to)
    {
        var boxes = new List<Mp4Box>();
        long at = from;
        while (at < to)
        {
            if (to - at < 8) return null;
            long size = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)at, 4));
            long header = 8;
            if (size == 1)
            {
                if (to - at < 16) return null;
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan((int)at + 8, 8));
                header = 16;
            }
            else if (size == 0) size = to - at; // runs to the end
            if (size < header || size > to - at) return null;
            boxes.Add(new Mp4Box(Encoding.ASCII.GetString(bytes, (int)at + 4, 4), at, size, at + header));
            at += size;
        }
        return boxes;
    }

    /// <summary>The first box of <paramref name="type"/> between the two places, or null.</summary>
    public static Mp4Box? Find(byte[] bytes, long from, long to, string type)
        => ReadAll(bytes, from, to)?.FirstOrDefault(b => b.Type == type);

    /// <summary>A box of <paramref name="type"/> whose body is <paramref name="parts"/> one after another.</summary>
    public static byte[] Joined(string type, IReadOnlyList<byte[]> parts)
    {
        var box = new byte[8 + parts.Sum(static p => p.Length)];
        int at = 8;
        foreach (var part in parts)
        {
            part.CopyTo(box, at);
            at += part.Length;
        }
        WriteHeader(box, type);
        return box;
    }

    /// <summary>Writes a box header of the array's own length at its start.</summary>
    public static void WriteHeader(byte[] box, string type)
    {
        BinaryPrimitives.WriteUInt32BigEndian(box, (uint)box.Length);
        Encoding.ASCII.GetBytes(type, box.AsSpan(4, 4));
    }
}
