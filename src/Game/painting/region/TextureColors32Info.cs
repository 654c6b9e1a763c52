using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The 32-bit colours of a texture (rows from the bottom) with its size and bounded lookups.</summary>
public sealed class TextureColors32Info
{
    public const float Color32ToColorFactor = 1f / 255f;

    public static readonly Color32 Clean_Color32 = new(0, 0, 0, 0);

    public Color32[] Colors32;
    public int Width;
    public int Height;

    public TextureColors32Info(Texture2D texture)
    {
        Colors32 = texture.GetPixels32();
        Width = texture.Width;
        Height = texture.Height;
    }

    /// <summary>Shares the other record's colours (no copy).</summary>
    public TextureColors32Info(TextureColors32Info other)
    {
        Colors32 = other.Colors32;
        Width = other.Width;
        Height = other.Height;
    }

    public TextureColors32Info(int width, int height)
        : this(new Color32[width * height], width, height)
    {
    }

    public TextureColors32Info(Color32[] colors, int width, int height)
    {
        Colors32 = colors;
        Width = width;
        Height = height;
    }

    public Color32 GetColorByIndex(int index) => (uint)index < (uint)Colors32.Length ? Colors32[index] : Clean_Color32;

    /// <summary>Only the flat index is bounded: a column past the row reads a neighbouring row's pixel.</summary>
    public Color32 GetColorByXY(int xIndex, int yIndex) => GetColorByIndex(xIndex + yIndex * Width);

    public Color32 GetColorByUV(Vector2 uv) =>
        GetColorByXY((int)MathF.Round(uv.X * Width, MidpointRounding.ToEven), (int)MathF.Round(uv.Y * Height, MidpointRounding.ToEven));

    public byte GetAlphaByXY(int xIndex, int yIndex)
    {
        int index = xIndex + yIndex * Width;
        return (uint)index < (uint)Colors32.Length ? Colors32[index].A : (byte)0;
    }

    public float GetAlpha01ByXY(int xIndex, int yIndex) => GetAlphaByXY(xIndex, yIndex) * Color32ToColorFactor;
}
