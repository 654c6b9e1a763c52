namespace BravikWorld.Engine;

/// <summary>
/// The picture size an H.264 sequence parameter set states: its macroblocks less the cropping. libvlc tells a
/// transport stream's size only once its decoder began and the demuxer sent more after that, which a short stream's
/// end may never give.
/// </summary>
internal static class H264PictureSize
{
    private const int SequenceParameterSet = 7;

    /// <summary>The size stated by the first sequence parameter set in an Annex B byte stream; null when none can be read.</summary>
    public static (int Width, int Height)? InByteStream(ReadOnlySpan<byte> stream)
    {
        for (int at = 0; at + 3 < stream.Length; at++)
        {
            if (stream[at] != 0 || stream[at + 1] != 0 || stream[at + 2] != 1) continue;
            int start = at + 3;
            if ((stream[start] & 0x1f) != SequenceParameterSet) continue;
            int end = start + 1;
            while (end + 2 < stream.Length && !(stream[end] == 0 && stream[end + 1] == 0 && stream[end + 2] <= 1)) end++;
            if (end + 2 >= stream.Length) end = stream.Length;
            return Of(stream[(start + 1)..end]);
        }
        return null;
    }

    /// <summary>The size a sequence parameter set's payload (after its NAL header byte) states; null when it is cut short or out of range.</summary>
    public static (int Width, int Height)? Of(ReadOnlySpan<byte> payload)
    {
        var bits = new Bits(WithoutEmulationPrevention(payload));
        int profile = bits.Read(8);
        bits.Read(16); // constraint flags, level
        bits.Exp(); // seq_parameter_set_id
        int chroma = 1;
        bool separatePlanes = false;
        if (profile is 100 or 110 or 122 or 244 or 44 or 83 or 86 or 118 or 128 or 138 or 139 or 134 or 135)
        {
            chroma = bits.Exp();
            if (chroma == 3) separatePlanes = bits.Read(1) == 1;
            bits.Exp(); // luma bit depth
            bits.Exp(); // chroma bit depth
            bits.Read(1); // qpprime_y_zero_transform_bypass
            if (bits.Read(1) == 1)
            {
                for (int i = 0; i < (chroma == 3 ? 12 : 8); i++)
                    if (bits.Read(1) == 1) SkipScalingList(ref bits, i < 6 ? 16 : 64);
            }
        }
        bits.Exp(); // log2_max_frame_num_minus4
        int pocType = bits.Exp();
        if (pocType == 0) bits.Exp();
        else if (pocType == 1)
        {
            bits.Read(1);
            bits.SignedExp();
            bits.SignedExp();
            int cycle = bits.Exp();
            for (int i = 0; i < cycle && !bits.Over; i++) bits.SignedExp();
        }
        bits.Exp(); // max_num_ref_frames
        bits.Read(1); // gaps_in_frame_num_allowed
        int widthInMacroblocks = bits.Exp() + 1;
        int heightInMapUnits = bits.Exp() + 1;
        bool framesOnly = bits.Read(1) == 1;
        if (!framesOnly) bits.Read(1); // mb_adaptive_frame_field
        bits.Read(1); // direct_8x8_inference
        int left = 0, right = 0, top = 0, bottom = 0;
        if (bits.Read(1) == 1)
        {
            left = bits.Exp();
            right = bits.Exp();
            top = bits.Exp();
            bottom = bits.Exp();
        }
        if (bits.Over || chroma > 3) return null;
        // Cropping counts chroma samples: two luma ones across in 4:2:0 and 4:2:2, two down in 4:2:0, and twice that in fields.
        int fieldFactor = framesOnly ? 1 : 2;
        bool monochrome = chroma == 0 || separatePlanes;
        int cropX = monochrome || chroma == 3 ? 1 : 2;
        int cropY = (monochrome || chroma != 1 ? 1 : 2) * fieldFactor;
        long width = widthInMacroblocks * 16L - (long)cropX * (left + right);
        long height = heightInMapUnits * 16L * fieldFactor - (long)cropY * (top + bottom);
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384) return null;
        return ((int)width, (int)height);
    }

    private static void SkipScalingList(ref Bits bits, int size)
    {
        int last = 8, next = 8;
        for (int j = 0; j < size && !bits.Over; j++)
        {
            if (next != 0) next = (last + bits.SignedExp() + 256) % 256;
            last = next == 0 ? last : next;
        }
    }

    /// <summary>The payload with the 0x03 after each two zero bytes taken out.</summary>
    private static byte[] WithoutEmulationPrevention(ReadOnlySpan<byte> payload)
    {
        var result = new byte[payload.Length];
        int n = 0, zeros = 0;
        foreach (byte b in payload)
        {
            if (zeros >= 2 && b == 3)
            {
                zeros = 0;
                continue;
            }
            zeros = b == 0 ? zeros + 1 : 0;
            result[n++] = b;
        }
        return result[..n];
    }

    /// <summary>Reads bits from the first one on; reading past the end gives zeros and sets <see cref="Over"/>.</summary>
    private ref struct Bits(byte[] bytes)
    {
        private readonly byte[] _bytes = bytes;
        private long _at;

        public readonly bool Over => _at > _bytes.Length * 8L;

        public int Read(int count)
        {
            int value = 0;
            for (int i = 0; i < count; i++, _at++)
            {
                int bit = _at < _bytes.Length * 8L ? _bytes[_at >> 3] >> (7 - (int)(_at & 7)) & 1 : 0;
                value = value << 1 | bit;
            }
            if (_at > _bytes.Length * 8L) _at = _bytes.Length * 8L + 1;
            return value;
        }

        public int Exp()
        {
            int zeros = 0;
            while (Read(1) == 0)
            {
                if (Over || ++zeros > 31) return 0;
            }
            return (int)Math.Min(int.MaxValue, (1L << zeros) - 1 + Read(zeros));
        }

        public int SignedExp()
        {
            int code = Exp();
            return (code & 1) == 1 ? (code + 1) / 2 : -(code / 2);
        }
    }
}
