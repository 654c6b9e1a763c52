/*
 * Builds a complete WAV file in memory, a 44-byte header followed by interleaved sine samples, for
 * tests that need a sound of known pitch and level.
 */
using System.Buffers.Binary;

namespace BravikWorld.Engine.Tests;

/// <summary>Sounds written in code: a sine tone as 16-bit PCM WAV bytes.</summary>
public static class TestSounds
{
    /// <summary>
    /// Despite the summary, bits selects the format: 16, 8, or otherwise a three-byte layout meant
    /// for 24.
    /// </summary>
    public static byte[] SineWav(float seconds, int rate = 22_050, int channels = 1, float frequency = 440f, int bits = 16)
    {
        int frames = (int)(seconds * rate);
        int width = bits / 8;
        int dataBytes = frames * channels * width;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * width);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * width));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int f = 0; f < frames; f++)
        {
            // Half of full scale, so the peak is 0.5 before any volume.
            float v = MathF.Sin(2f * MathF.PI * frequency * f / rate) * 0.5f;
            for (int c = 0; c < channels; c++)
            {
                int at = 44 + (f * channels + c) * width;
                // 16-bit samples are signed, 8-bit ones unsigned around 128.
                if (bits == 16) BinaryPrimitives.WriteInt16LittleEndian(s[at..], (short)(v * 32767));
                else if (bits == 8) bytes[at] = (byte)(128 + v * 127);
                else
                {
                    // Scaled to 24 bits, then the low three bytes are written lowest first, which
                    // keeps the sign.
                    int q = (int)(v * 8388607);
                    bytes[at] = (byte)q;
                    bytes[at + 1] = (byte)(q >> 8);
                    bytes[at + 2] = (byte)(q >> 16);
                }
            }
        }
        return bytes;
    }
}
