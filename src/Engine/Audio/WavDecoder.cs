/*
 * Turns a WAV file in memory into interleaved floats. Decode walks the RIFF chunks, remembers the
 * fields of "fmt " and, at the first "data" chunk, hands its bytes to Samples and returns, so the
 * format has to come first. Chunks of other kinds are stepped over. Samples checks the encoding
 * and scales each value to about -1 to 1.
 */
using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static (float[] Data, int Channels, int Rate) Decode(byte[] bytes)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            int body = pos + 8;
            if (size < 0) throw new InvalidDataException("A WAV chunk has a negative size.");
            // A chunk that claims more than the file holds is cut to what is there, so a truncated
            // recording still gives its samples.
            int available = Math.Min(size, bytes.Length - body);
            if (Tag(bytes, pos, "fmt "))
            {
                if (available < 16) throw new InvalidDataException("The WAV format chunk is too short.");
                var f = bytes.AsSpan(body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                // The extensible form keeps the real format code in the first two bytes of its
                // sub-format, at offset 24, hence the 26 bytes. Without them the code stays 0xFFFE
                // and Samples refuses it.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
            }
            else if (Tag(bytes, pos, "data"))
            {
                // Both start at zero, so this catches a missing format chunk as well as one
                // holding zeros.
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("The WAV data chunk comes before its format.");
                return (Samples(bytes.AsSpan(body, available), format, bits), channels, rate);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next chunk at
            // 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("The WAV file has no data chunk.");
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int format, int bits)
    {
        int width = bits / 8;
        if (width < 1 || (format != FormatPcm && format != FormatFloat) || (format == FormatFloat && bits != 32))
            throw new InvalidDataException($"Unsupported WAV encoding (format {format}, {bits} bits).");
        // Whole samples only: 7 bytes of 16-bit data give 3, and the last byte is dropped.
        var result = new float[data.Length / width];
        for (int i = 0; i < result.Length; i++)
        {
            var s = data.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 0 becomes -1 and 128 silence. For 24 bits,
            // shifting up and back down by 8 spreads the sign bit: FF FF FF (hex) becomes -1
            // before scaling, not 16777215.
            result[i] = format == FormatFloat ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                32 => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => throw new InvalidDataException($"Unsupported WAV sample size of {bits} bits."),
            };
        }
        return result;
    }

    private static bool Tag(byte[] b, int at, string tag)
        => at + 4 <= b.Length && b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
