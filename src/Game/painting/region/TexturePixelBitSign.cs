/*
 * Packs a page's pixels into 32-bit words: the index shifted right by 5 picks the word, its low 5
 * bits pick the bit. Masks are filled from a texture's alpha or start blank and are set bit by
 * bit. Reads outside the words give false and writes there are ignored. Changes have to go through
 * the setters, because writing to the array directly would leave the running count behind.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>One bit per pixel of a page (pixel index x + y·width, rows from the bottom) with a running count of set bits.</summary>
public sealed class TexturePixelBitSign
{
    public const int IntBitLength = 32;
    public const float IntBitLengthInFloat = 32f;

    public static readonly uint[] IntBitMasks = BuildMasks();

    private uint[] _signs = [];
    private int _width;
    private int _height;
    private int _totalVisiblePixelCount;

    public TexturePixelBitSign(Texture2D texture) => InitByColor32(texture.GetPixels32(), texture.Width, texture.Height);

    public TexturePixelBitSign(Color32[] colors, int width, int height) => InitByColor32(colors, width, height);

    public TexturePixelBitSign(int width, int height)
    {
        _width = width;
        _height = height;
        _signs = new uint[WordCount(width, height)];
    }

    public int Width => _width;

    public int Height => _height;

    public int TotalVisiblePixelCount => _totalVisiblePixelCount;

    /// <summary>Sets a bit for every pixel whose alpha is not 0.</summary>
    public void InitByColor32(Color32[] colors, int width, int height)
    {
        _width = width;
        _height = height;
        _signs = new uint[WordCount(width, height)];
        int count = 0;
        // A shorter colour array leaves the remaining pixels unset, and surplus colours are
        // ignored.
        int pixels = Math.Min(colors.Length, width * height);
        for (int i = 0; i < pixels; i++)
        {
            if (colors[i].A == 0) continue;
            // Pixel 37 goes to word 1, bit 5.
            _signs[i >> 5] |= IntBitMasks[i & 31];
            count++;
        }
        _totalVisiblePixelCount = count;
    }

    public bool GetSignByIndex(int index)
    {
        // A negative index shifts to a negative word, which the length check below would let
        // through.
        if (index < 0) return false;
        int word = index >> 5;
        return word < _signs.Length && (_signs[word] & IntBitMasks[index & 31]) != 0;
    }

    /// <summary>
    /// Only the flat index is bounded, so a column past the row reads the next row.
    /// </summary>
    public bool GetSignByXY(int xIndex, int yIndex) => GetSignByIndex(xIndex + yIndex * _width);

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest pixel with halves going up: 0.25 on a width
    /// of 10 gives column 3, where TextureColors32Info rounds to the even 2.
    /// </summary>
    public bool GetSignByUV(Vector2 uv) => GetSignByXY((int)(uv.X * _width + 0.5f), (int)(uv.Y * _height + 0.5f));

    public void SetSignByIndex(int index, bool visible)
    {
        if (index < 0) return;
        SetSignByBitIndex(index >> 5, index & 31, visible);
    }

    public bool GetSignByBitIndex(int intIndex, int bitIndex)
    {
        if (intIndex < 0 || intIndex >= _signs.Length || bitIndex < 0 || bitIndex >= IntBitLength) return false;
        return (_signs[intIndex] & IntBitMasks[bitIndex]) != 0;
    }

    public void SetSignByBitIndex(int intIndex, int bitIndex, bool visible)
    {
        if (intIndex < 0 || intIndex >= _signs.Length || bitIndex < 0 || bitIndex >= IntBitLength) return;
        uint mask = IntBitMasks[bitIndex];
        bool was = (_signs[intIndex] & mask) != 0;
        // Leaving an unchanged bit alone keeps the count exact.
        if (was == visible) return;
        if (visible)
        {
            _signs[intIndex] |= mask;
            _totalVisiblePixelCount++;
        }
        else
        {
            _signs[intIndex] &= ~mask;
            _totalVisiblePixelCount--;
        }
    }

    /// <summary>The mask's words, for callers that scan it a word at a time.</summary>
    internal uint[] Words => _signs;

    /// <summary>
    /// The extra word holds the remainder of the division: 10 by 10 pixels need 100 bits, and 100 /
    /// 32 + 1 gives 4 words.
    /// </summary>
    private static int WordCount(int width, int height) => width * height / IntBitLength + 1;

    private static uint[] BuildMasks()
    {
        var masks = new uint[IntBitLength];
        for (int k = 0; k < IntBitLength; k++) masks[k] = 1u << k;
        return masks;
    }
}
