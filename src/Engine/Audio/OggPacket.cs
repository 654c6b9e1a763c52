/*
 * Carries one packet from OggPacketReader, which fills it with Begin, an Append per segment and
 * End, to the NVorbis decoder, which reads its bits. The buffer is reused, so the contents hold
 * only until the next Begin. The read position stays between 0 and the packet's length in bits.
 */
using NVorbis.Contracts;

namespace BravikWorld.Engine;

/// <summary>
/// One OGG packet's bytes, read bit by bit from the lowest bit of each byte on (as Vorbis packs them); reused for
/// every packet of every clip. Bits asked for past its end read as zero and mark it short.
/// </summary>
internal sealed class OggPacket : IPacket
{
    private byte[] _data = new byte[8192];
    private int _length;
    private int _bit;

    public ReadOnlySpan<byte> Data => _data.AsSpan(0, _length);

    public bool IsResync => false;

    public bool IsShort { get; private set; }

    public long? GranulePosition { get; private set; }

    public bool IsEndOfStream { get; private set; }

    public int BitsRead => _bit;

    public int BitsRemaining => _length * 8 - _bit;

    public int ContainerOverheadBits => 0;

    public void Begin()
    {
        _length = 0;
        _bit = 0;
        IsShort = false;
        GranulePosition = null;
        IsEndOfStream = false;
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        // Grows to at least double, so long packets need few resizes; the larger array is kept for
        // later packets.
        if (_length + bytes.Length > _data.Length) Array.Resize(ref _data, Math.Max(_data.Length * 2, _length + bytes.Length));
        bytes.CopyTo(_data.AsSpan(_length));
        _length += bytes.Length;
    }

    public void End(long? granule, bool endOfStream)
    {
        GranulePosition = granule;
        IsEndOfStream = endOfStream;
    }

    public ulong TryPeekBits(int count, out int bitsRead)
    {
        if (count < 0 || count > 64) throw new ArgumentOutOfRangeException(nameof(count));
        bitsRead = Math.Min(count, BitsRemaining);
        ulong value = 0;
        int got = 0;
        int bit = _bit;
        while (got < bitsRead)
        {
            int inByte = bit & 7;
            int take = Math.Min(8 - inByte, bitsRead - got);
            // Each pass takes what one byte still offers. Six bits from bit 4 of B4 01 (hex):
            // first 11 from the high half, then 1 shifted up by 4, giving 27.
            ulong part = (ulong)((_data[bit >> 3] >> inByte) & ((1 << take) - 1));
            value |= part << got;
            got += take;
            bit += take;
        }
        return value;
    }

    public void SkipBits(int count)
    {
        if (count <= 0) return;
        // Stops at the end instead of passing it, so BitsRemaining never goes negative. The short
        // mark stays until Begin.
        if (count > BitsRemaining)
        {
            _bit = _length * 8;
            IsShort = true;
            return;
        }
        _bit += count;
    }

    public ulong ReadBits(int count)
    {
        if (count == 0) return 0;
        ulong value = TryPeekBits(count, out _);
        SkipBits(count);
        return value;
    }

    public void Done() { }

    /// <summary>
    /// Rewinds the bits only; data, granule position and short mark stay.
    /// </summary>
    public void Reset() => _bit = 0;
}
