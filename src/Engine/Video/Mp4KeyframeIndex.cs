/*
 * Finds an MP4's moov box by hopping from one top-level box header to the next, through a read
 * callback that serves a local file and ranged HTTP requests alike. The moov body is then held in
 * one array, and boxes inside it are passed about as (Start, Length) pairs that cover the body
 * without its header. FromMovie picks the video track and its tables, and Keyframes turns these
 * into sorted seconds. Null means that no usable index was found; nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Net.Http.Headers;

namespace BravikWorld.Engine;

/// <summary>
/// The presentation times of the keyframes of an MP4's first video track, read from its index (moov) wherever
/// it lies in the file, so that a seek can land on the keyframe at or before its target.
/// </summary>
internal static class Mp4KeyframeIndex
{
    /// <summary>
    /// Bounds the memory taken for one moov, header included, and keeps the cast of its size to int
    /// in range.
    /// </summary>
    private const int MaxIndexBytes = 32 * 1024 * 1024;

    /// <summary>Reads the keyframe times of a local file or an http(s) file; null when there are none to tell (every picture is one, or no index).</summary>
    public static async Task<double[]?> ReadAsync(Uri uri, CancellationToken cancel)
    {
        try
        {
            if (uri.IsFile)
            {
                await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
                return await FindAsync(async (offset, count) =>
                {
                    var buffer = new byte[count];
                    // Set before each read, because the walk skips over box bodies. The reads
                    // share one stream and so must stay one after another.
                    file.Position = offset;
                    // Near the end of the file this gives fewer bytes instead of throwing;
                    // FindAsync judges by the length it gets.
                    int read = await file.ReadAtLeastAsync(buffer, count, throwOnEndOfStream: false, cancel);
                    return buffer[..read];
                }, file.Length);
            }
            // The length is unknown here (-1), so the walk ends by a short answer or the limit on
            // boxes instead.
            return await FindAsync((offset, count) => ReadRangeAsync(uri, offset, count, cancel), -1);
        }
        catch (Exception e) when (e is IOException or HttpRequestException or UnauthorizedAccessException or InvalidDataException or ArgumentException or OperationCanceledException)
        {
            // A cancelled read also ends here, so the caller sees the same null as for a file
            // without an index.
            return null;
        }
    }

    /// <summary>The bytes of a range of an http(s) file; none when the server does not answer with that part.</summary>
    internal static async Task<byte[]> ReadRangeAsync(Uri uri, long offset, int count, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        // Both ends of a range are inclusive: offset 100 and count 16 ask for bytes 100 to 115.
        request.Headers.Range = new RangeHeaderValue(offset, offset + count - 1);
        using var response = await VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        // A plain 200 would carry the file from its start, and those bytes would be taken for the
        // ones at the offset.
        if (response.StatusCode != System.Net.HttpStatusCode.PartialContent) return [];
        var bytes = await response.Content.ReadAsByteArrayAsync(cancel);
        return bytes.Length > count ? bytes[..count] : bytes;
    }

    /// <summary>Walks the top-level boxes to the moov and reads its video track.</summary>
    private static async Task<double[]?> FindAsync(Func<long, int, Task<byte[]>> readAt, long length)
    {
        long offset = 0;
        for (int boxes = 0; boxes < 64 && (length < 0 || offset < length); boxes++)
        {
            // Sixteen bytes hold the size, the type and a possible 64-bit size; eight are enough
            // for an ordinary box.
            var head = await readAt(offset, 16);
            if (head.Length < 8) return null;
            long size = BinaryPrimitives.ReadUInt32BigEndian(head);
            string type = System.Text.Encoding.ASCII.GetString(head, 4, 4);
            if (!type.All(char.IsAsciiLetterOrDigit)) return null; // not an MP4
            int headSize = 8;
            if (size == 1 && head.Length >= 16)
            {
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(head.AsSpan(8));
                headSize = 16;
            }
            else if (size == 0) return null; // the last box runs to the end: no moov after it
            // Such a size would not carry the walk past this header. It also catches a 64-bit size
            // that turned negative, and a size of 1 whose wide field could not be read.
            if (size < headSize) return null;
            if (type == "moov")
            {
                if (size > MaxIndexBytes) return null;
                var moov = await readAt(offset + headSize, (int)(size - headSize));
                return moov.Length == size - headSize ? FromMovie(moov) : null;
            }
            offset += size;
        }
        return null;
    }

    private static double[]? FromMovie(byte[] moov)
    {
        foreach (var trak in Children(moov, 0, moov.Length, "trak"))
        {
            var mdia = Child(moov, trak, "mdia");
            var hdlr = mdia == null ? null : Child(moov, mdia.Value, "hdlr");
            // The handler type follows four bytes of version and flags and four more, hence offset
            // 8 and a body of at least 12.
            if (hdlr == null || hdlr.Value.Length < 12 || System.Text.Encoding.ASCII.GetString(moov, hdlr.Value.Start + 8, 4) != "vide") continue;
            var mdhd = Child(moov, mdia!.Value, "mdhd");
            var stbl = Child(moov, mdia.Value, "minf") is { } minf ? Child(moov, minf, "stbl") : null;
            if (mdhd == null || stbl == null) return null;
            var m = moov.AsSpan(mdhd.Value.Start, mdhd.Value.Length);
            // Version 1 has 64-bit creation and modification times before the timescale (4 + 8 + 8
            // = 20), version 0 has 32-bit ones (4 + 4 + 4 = 12).
            uint timescale = m[0] == 1 ? BinaryPrimitives.ReadUInt32BigEndian(m[20..]) : BinaryPrimitives.ReadUInt32BigEndian(m[12..]);
            var stss = Child(moov, stbl.Value, "stss");
            var stts = Child(moov, stbl.Value, "stts");
            if (timescale == 0 || stss == null || stts == null) return null;
            var ctts = Child(moov, stbl.Value, "ctts");
            long shift = EditShift(moov, trak);
            return Keyframes(moov, stts.Value, stss.Value, ctts, shift, timescale);
        }
        return null;
    }

    /// <summary>
    /// A keyframe's time is its decoding time plus composition offset minus the edit's shift, over
    /// the timescale. With timescale 1000, one stts run of 5 samples by 40, keyframes 1 and 4,
    /// offsets of 80 and a shift of 80, the result is 0 and 0.12 seconds.
    /// </summary>
    private static double[] Keyframes(byte[] moov, (int Start, int Length) stts, (int Start, int Length) stss, (int Start, int Length)? ctts, long shift, uint timescale)
    {
        var sync = Table(moov, stss, 4).Select(static e => BinaryPrimitives.ReadUInt32BigEndian(e)).ToHashSet();
        var decodeTimes = new List<long>();
        long time = 0;
        foreach (var entry in Table(moov, stts, 8))
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(entry), delta = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            // One eight-byte entry can claim billions of samples, so the list is capped.
            for (uint i = 0; i < count && decodeTimes.Count < 10_000_000; i++, time += delta) decodeTimes.Add(time);
        }
        // Samples that ctts does not cover keep an offset of zero.
        var offsets = new long[decodeTimes.Count];
        if (ctts != null)
        {
            int sample = 0;
            foreach (var entry in Table(moov, ctts.Value, 8))
            {
                uint count = BinaryPrimitives.ReadUInt32BigEndian(entry);
                int offset = BinaryPrimitives.ReadInt32BigEndian(entry[4..]);
                for (uint i = 0; i < count && sample < offsets.Length; i++) offsets[sample++] = offset;
            }
        }
        var times = new List<double>();
        // Sample numbers in stss count from 1. A keyframe before the edit's start is held at zero.
        for (int i = 0; i < decodeTimes.Count; i++)
            if (sync.Contains((uint)(i + 1))) times.Add(Math.Max(0, decodeTimes[i] + offsets[i] - shift) / (double)timescale);
        // Composition offsets can put samples in another order than decoding.
        times.Sort();
        return times.ToArray();
    }

    /// <summary>The media time the track's first edit starts at (what the player shows as zero).</summary>
    private static long EditShift(byte[] moov, (int Start, int Length) trak)
    {
        var elst = Child(moov, trak, "edts") is { } edts ? Child(moov, edts, "elst") : null;
        if (elst == null || elst.Value.Length < 8) return 0;
        var e = moov.AsSpan(elst.Value.Start, elst.Value.Length);
        bool wide = e[0] == 1;
        int entry = wide ? 20 : 12;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(e[4..]);
        for (int i = 0; i < count && 8 + (i + 1) * entry <= e.Length; i++)
        {
            var item = e[(8 + i * entry)..];
            long mediaTime = wide ? BinaryPrimitives.ReadInt64BigEndian(item[8..]) : BinaryPrimitives.ReadInt32BigEndian(item[4..]);
            // An empty edit has media time -1 and is passed over: edits of -1 and then 1024 give
            // 1024.
            if (mediaTime >= 0) return mediaTime;
        }
        return 0;
    }

    /// <summary>The entries of a full box's table (version and flags, entry count, then fixed-size entries).</summary>
    private static IEnumerable<byte[]> Table(byte[] moov, (int Start, int Length) box, int entrySize)
    {
        if (box.Length < 8) yield break;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(moov.AsSpan(box.Start + 4));
        // Stops at the last whole entry the box holds, whatever its count says: a body of 30 bytes
        // with 8-byte entries gives at most 2.
        for (long i = 0; i < count && 8 + (i + 1) * entrySize <= box.Length; i++)
            yield return moov.AsSpan(box.Start + 8 + (int)i * entrySize, entrySize).ToArray();
    }

    private static (int Start, int Length)? Child(byte[] data, (int Start, int Length) parent, string type)
    {
        foreach (var child in Children(data, parent.Start, parent.Length, type)) return child;
        return null;
    }

    /// <summary>The bodies of the boxes of a type directly inside a stretch of data.</summary>
    private static IEnumerable<(int Start, int Length)> Children(byte[] data, int start, int length, string type)
    {
        int at = start, end = start + length;
        while (at + 8 <= end)
        {
            long size = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            int head = 8;
            if (size == 1 && at + 16 <= end)
            {
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(data.AsSpan(at + 8));
                head = 16;
            }
            else if (size == 0) size = end - at;
            // A box smaller than its header or running past its parent ends the walk; those
            // already yielded stand.
            if (size < head || at + size > end) yield break;
            if (System.Text.Encoding.ASCII.GetString(data, at + 4, 4) == type) yield return (at + head, (int)size - head);
            at += (int)size;
        }
    }
}
