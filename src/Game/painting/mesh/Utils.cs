using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Stroke handles and byte helpers of the mesh painter; buffers are RGBA, 4 bytes a pixel, bottom row first.</summary>
public static class Utils
{
    private static int _paintingHandleIDCounter = int.MinValue;

    /// <summary>A stroke id no other caller of this process gets.</summary>
    public static int GetPaintingHandle() => Interlocked.Increment(ref _paintingHandleIDCounter);

    /// <summary>A readable RGBA copy of <paramref name="oriTexture"/>, named after it with "_Copy", already applied.</summary>
    public static Texture2D CopyTexture(Texture2D oriTexture)
    {
        var copy = new Texture2D(oriTexture.Width, oriTexture.Height, TextureFormat.RGBA32, false)
        {
            Name = oriTexture.Name + "_Copy",
            FilterMode = oriTexture.FilterMode,
            WrapMode = oriTexture.WrapMode,
        };
        copy.SetPixels32(oriTexture.GetPixels32());
        copy.Apply();
        return copy;
    }

    public static byte ClampByte(int value) => value < 0 ? (byte)0 : value > 255 ? (byte)255 : (byte)value;

    /// <summary>Clamps to 0 … 255 and rounds to nearest, halves to even.</summary>
    public static byte ClampByte(float value)
    {
        if (!(value > 0f)) return 0;
        if (value > 255f) return 255;
        return (byte)MathF.Round(value, MidpointRounding.ToEven);
    }

    public static Color32[] BytesToColor(byte[] bytes)
    {
        var colors = new Color32[bytes.Length / 4];
        BytesToColor(bytes, colors, colors.Length);
        return colors;
    }

    /// <summary>Converts the first <paramref name="count"/> pixels into <paramref name="colors"/>, which the caller keeps.</summary>
    public static void BytesToColor(byte[] bytes, Color32[] colors, int count)
    {
        for (int i = 0, b = 0; i < count; i++, b += 4)
            colors[i] = new Color32(bytes[b], bytes[b + 1], bytes[b + 2], bytes[b + 3]);
    }

    /// <summary>A new array holding the width × height block whose lower-left pixel is (posX, posY).</summary>
    public static byte[] GetSubBytes(byte[] fullTexture, int posX, int posY, int width, int height, int fullTexWidth)
    {
        var result = new byte[Math.Max(0, width) * Math.Max(0, height) * 4];
        GetSubBytes(fullTexture, posX, posY, width, height, fullTexWidth, result);
        return result;
    }

    /// <summary>
    /// Copies the block into <paramref name="result"/> row by row; copying stops at the first pixel past the end of
    /// the source or past the end of the result.
    /// </summary>
    public static void GetSubBytes(byte[] fullTexture, int posX, int posY, int width, int height, int fullTexWidth, byte[] result)
    {
        int target = 0;
        for (int row = 0; row < height; row++)
        {
            int source = ((posY + row) * fullTexWidth + posX) * 4;
            int bytes = width * 4;
            if (source < 0) return;
            int fits = Math.Min(bytes, Math.Min(fullTexture.Length - source, result.Length - target));
            fits -= fits % 4;
            if (fits > 0) Buffer.BlockCopy(fullTexture, source, result, target, fits);
            if (fits < bytes) return;
            target += bytes;
        }
    }
}
