using System.Buffers.Binary;
using NVorbis.Contracts;

namespace BravikWorld.Engine;

/// <summary>
/// The packets of one OGG Vorbis clip in memory, read in order into one reused packet, and pointed at another clip
/// when its decoder moves on; so a decoder (whose codebooks cost half a megabyte to build) serves every clip that
/// shares its setup header, and reading a packet makes no garbage. Seeks only back to the first audio packet.
/// </summary>
internal sealed class OggPacketReader : IPacketProvider
{
    private const int PageHeaderSize = 27;
    private const int HeaderPackets = 3;

    private readonly OggPacket _packet = new();
    private byte[] _bytes = [];
    private Cursor _at;
    private Cursor _firstAudio;
    private Cursor _afterPeeked;
    private long _granules;
    private bool _peeked;

    public OggPacketReader(byte[] bytes) => Point(bytes);

    public bool CanSeek => true;

    public int StreamSerial => _bytes.Length >= 18 ? BinaryPrimitives.ReadInt32LittleEndian(_bytes.AsSpan(14, 4)) : 0;

    /// <summary>Reads <paramref name="bytes"/> from its first packet on.</summary>
    public void Point(byte[] bytes)
    {
        _bytes = bytes;
        _at = default;
        _peeked = false;
        _granules = OggDecoder.LastGranule(bytes);
        // Where the audio starts: past the identification, comment and setup packets.
        for (int i = 0; i < HeaderPackets && Assemble(ref _at); i++) { }
        _firstAudio = _at;
        _at = default;
    }

    /// <summary>Moves to the first audio packet, where a clip's decode starts.</summary>
    public void SkipHeaders()
    {
        _at = _firstAudio;
        _peeked = false;
    }

    /// <summary>
    /// The identification and setup packets together (what a decoder is built from, but for the comments), read
    /// into <paramref name="into"/>; false when the clip lacks them.
    /// </summary>
    public bool Headers(List<byte> into)
    {
        into.Clear();
        Cursor at = default;
        for (int i = 0; i < HeaderPackets; i++)
        {
            if (!Assemble(ref at)) return false;
            if (i != 1) foreach (byte b in _packet.Data) into.Add(b);
        }
        return true;
    }

    public long GetGranuleCount() => Math.Max(_granules, 0);

    public IPacket? GetNextPacket()
    {
        if (_peeked)
        {
            _peeked = false;
            _at = _afterPeeked;
            return _packet;
        }
        return Assemble(ref _at) ? _packet : null;
    }

    public IPacket? PeekNextPacket()
    {
        if (_peeked) return _packet;
        _afterPeeked = _at;
        if (!Assemble(ref _afterPeeked)) return null;
        _peeked = true;
        return _packet;
    }

    public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount)
    {
        if (granulePos != 0) throw new NotSupportedException("A clip's packets are read from its start only.");
        SkipHeaders();
        return 0;
    }

    /// <summary>
    /// Puts the packet at <paramref name="at"/> into the packet, with the granule position of the page it ends on when
    /// it is the last to end there, and moves past it; false at the end of the data.
    /// </summary>
    private bool Assemble(ref Cursor at)
    {
        _packet.Begin();
        bool any = false;
        while (IsPage(at.Page))
        {
            int count = _bytes[at.Page + 26];
            int lacings = at.Page + PageHeaderSize;
            int pageEnd = lacings + count;
            for (int i = 0; i < count; i++) pageEnd += _bytes[lacings + i];
            if (pageEnd > _bytes.Length) break;
            if (at.Segment == 0) at.Data = lacings + count;
            while (at.Segment < count)
            {
                int lacing = _bytes[lacings + at.Segment];
                _packet.Append(_bytes.AsSpan(at.Data, lacing));
                at.Data += lacing;
                at.Segment++;
                any = true;
                if (lacing == 255) continue;
                bool lastToEnd = true;
                for (int i = at.Segment; i < count && lastToEnd; i++) lastToEnd = _bytes[lacings + i] == 255;
                long granule = BinaryPrimitives.ReadInt64LittleEndian(_bytes.AsSpan(at.Page + 6, 8));
                bool lastPage = !IsPage(pageEnd);
                if (at.Segment == count) at = new Cursor(pageEnd, 0, 0);
                _packet.End(lastToEnd ? granule : null, lastToEnd && lastPage);
                return true;
            }
            // The packet goes on in the next page.
            at = new Cursor(pageEnd, 0, 0);
        }
        if (!any) return false;
        // Cut short by the end of the data: what came is decoded as far as it goes.
        _packet.End(null, endOfStream: true);
        return true;
    }

    private bool IsPage(int at)
        => at >= 0 && at + PageHeaderSize <= _bytes.Length && _bytes[at] == 'O' && _bytes[at + 1] == 'g' && _bytes[at + 2] == 'g' && _bytes[at + 3] == 'S';

    /// <summary>Where the next packet starts: its page's first byte, the segment's index in the page and its data's first byte.</summary>
    private record struct Cursor(int Page, int Segment, int Data);
}
