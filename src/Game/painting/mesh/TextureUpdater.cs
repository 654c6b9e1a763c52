/*
 * Applies brush stamps to TexturePixels, a row-by-row RGBA buffer that starts as a clone of the
 * constructor's array. Draw picks one routine by drawing type; apart from Fill, each walks the
 * stamp block and lets the stamp's alpha decide where and how strongly a pixel changes. DrawOver,
 * CutOut and Restore also show each pixel to the registered watcher before and after the change.
 * No routine clips, so the caller must pass a block that lies inside the texture.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The pixel arithmetic of the brushes on the painter's working byte buffer.</summary>
public sealed class TextureUpdater
{
    /// <summary>
    /// Kept by reference as the source for Restore; painting goes to the clone, so strokes leave it
    /// unchanged.
    /// </summary>
    private readonly byte[] _originalTexturePixels;
    private readonly int _textureWidth;
    private readonly int _textureHeight;
    private readonly bool _textureIsEmpty;
    private readonly RainbowColorProvider _rainbowColorProvider = new();
    private readonly Statistic _statistic = new();

    public TextureUpdater(byte[] originalTexture, int textureWidth, int textureHeight, bool textureIsEmpty)
    {
        _originalTexturePixels = originalTexture;
        TexturePixels = (byte[])originalTexture.Clone();
        _textureWidth = textureWidth;
        _textureHeight = textureHeight;
        _textureIsEmpty = textureIsEmpty;
    }

    /// <summary>
    /// Each brush reads this once per call. A replacement array needs the same dimensions, since
    /// the index arithmetic uses the fixed texture width and height.
    /// </summary>
    public byte[] TexturePixels { get; set; }

    public void RegisterStatistic(IStatistic statistic) => _statistic.RegisterStatistic(statistic);

    public void UnregisterStatistic(IStatistic statistic) => _statistic.UnregisterStatistic(statistic);

    /// <summary>Applies one stamp block (width × height RGBA bytes) at (posX, posY).</summary>
    public void Draw(byte[] stamp, int posX, int posY, int width, int height, PaintProperties paintProperties)
    {
        switch (paintProperties.DrawingType)
        {
            case DrawingType.DrawOver:
            case DrawingType.Stamp:
                DrawOver(stamp, posX, posY, width, height, paintProperties);
                break;
            case DrawingType.CutOut:
                CutOut(stamp, posX, posY, width, height, paintProperties);
                break;
            case DrawingType.Restore:
                Restore(stamp, posX, posY, width, height, paintProperties);
                break;
            case DrawingType.Rainbow:
                Rainbow(stamp, posX, posY, width, height, paintProperties);
                break;
            case DrawingType.Fill:
                // Covers the whole texture, so the stamp and its position play no part.
                Fill(paintProperties);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(paintProperties), paintProperties.DrawingType, "Unknown drawing type.");
        }
    }

    /// <summary>
    /// Drops the fraction: 150.9 gives 150. A mix of two bytes whose weights add up to 1 stays
    /// within 0 … 255, so the cast to byte does not wrap.
    /// </summary>
    private static int Trunc(float value) => (int)value;

    private void DrawOver(byte[] stamp, int posX, int posY, int width, int height, PaintProperties p)
    {
        // Held in a local so that one watcher gets the whole sequence, from start through the
        // pixel pairs to finish.
        var watcher = _statistic.ModifyTextureStatistic;
        watcher?.StartDrawCall();
        var pixels = TexturePixels;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int s = (row * width + col) * 4;
                // Byte index of the target pixel. With a texture 100 wide, posX 10, posY 2, row 1
                // and col 3 it is (3 × 100 + 13) × 4 = 1252. A column past the right edge would
                // land in the next row.
                int t = ((posY + row) * _textureWidth + posX + col) * 4;
                byte sa = stamp[s + 3];
                // Must come before the write, to capture the old colour. Pixels under a
                // transparent part of the stamp are reported too.
                watcher?.RecordPixel(At(pixels, t), At(stamp, s), posX + col, posY + row);
                if (sa != 0)
                {
                    byte cr = p.UseCustomColor ? p.CustomR : stamp[s];
                    byte cg = p.UseCustomColor ? p.CustomG : stamp[s + 1];
                    byte cb = p.UseCustomColor ? p.CustomB : stamp[s + 2];
                    if (p.AlphaBlend)
                    {
                        // Stamp alpha 128 weighs the brush colour about 0.502: 200 over 100 gives
                        // 150.
                        float f = sa / 255f, g = 1f - f;
                        if (p.DrawRed) pixels[t] = (byte)Trunc(f * cr + g * pixels[t]);
                        if (p.DrawGreen) pixels[t + 1] = (byte)Trunc(f * cg + g * pixels[t + 1]);
                        if (p.DrawBlue) pixels[t + 2] = (byte)Trunc(f * cb + g * pixels[t + 2]);
                        // Alpha adds up instead of mixing: 200 + 100 stops at 255. Without
                        // DrawOnEmpty it stays as it was, so an empty pixel takes the colour but
                        // remains invisible.
                        if (p.DrawOnEmpty && p.DrawAlpha) pixels[t + 3] = (byte)Math.Min(255, pixels[t + 3] + sa);
                    }
                    else if (pixels[t + 3] != 0 || p.DrawOnEmpty)
                    {
                        // Without blending, a stamp alpha of 1 counts as much as 255: the colour
                        // is replaced and the pixel becomes opaque.
                        if (p.DrawRed) pixels[t] = cr;
                        if (p.DrawGreen) pixels[t + 1] = cg;
                        if (p.DrawBlue) pixels[t + 2] = cb;
                        if (p.DrawAlpha) pixels[t + 3] = 255;
                    }
                }
                watcher?.UpdatePixel(At(pixels, t));
            }
        }
        watcher?.FinishDrawCall();
    }

    private void CutOut(byte[] stamp, int posX, int posY, int width, int height, PaintProperties p)
    {
        var watcher = _statistic.ModifyTextureStatistic;
        watcher?.StartDrawCall();
        var pixels = TexturePixels;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int s = (row * width + col) * 4;
                int t = ((posY + row) * _textureWidth + posX + col) * 4;
                byte sa = stamp[s + 3];
                watcher?.RecordPixel(At(pixels, t), At(stamp, s), posX + col, posY + row);
                // Erases through alpha alone and leaves the colour bytes in place. Blended, 200 −
                // 128 leaves 72 and 100 − 128 stops at 0; unblended, a non-zero stamp alpha clears
                // the pixel at once.
                if (sa != 0) pixels[t + 3] = p.AlphaBlend ? (byte)Math.Max(0, pixels[t + 3] - sa) : (byte)0;
                watcher?.UpdatePixel(At(pixels, t));
            }
        }
        watcher?.FinishDrawCall();
    }

    private void Restore(byte[] stamp, int posX, int posY, int width, int height, PaintProperties p)
    {
        var watcher = _statistic.ModifyTextureStatistic;
        watcher?.StartDrawCall();
        var pixels = TexturePixels;
        var original = _originalTexturePixels;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int s = (row * width + col) * 4;
                int t = ((posY + row) * _textureWidth + posX + col) * 4;
                byte sa = stamp[s + 3];
                float f = sa / 255f, g = 1f - f;
                watcher?.RecordPixel(At(pixels, t), At(stamp, s), posX + col, posY + row);
                if (_textureIsEmpty)
                {
                    // With no original to return to, all four channels fade towards zero: stamp
                    // alpha 128 takes 200 to 100. Stamp alpha 0 gives g = 1 and changes nothing.
                    for (int c = 0; c < 4; c++) pixels[t + c] = Utils.ClampByte(g * pixels[t + c]);
                }
                else if (sa != 0)
                {
                    // Moves the colour towards the original by the stamp's alpha, rounding to
                    // nearest; at 255 the original value is back exactly.
                    for (int c = 0; c < 3; c++) pixels[t + c] = Utils.ClampByte(f * original[t + c] + g * pixels[t + c]);
                    // Without blending, alpha jumps straight to the original value while the
                    // colours above still mix.
                    pixels[t + 3] = p.AlphaBlend ? Utils.ClampByte(f * original[t + 3] + g * pixels[t + 3]) : original[t + 3];
                }
                watcher?.UpdatePixel(At(pixels, t));
            }
        }
        watcher?.FinishDrawCall();
    }

    private void Rainbow(byte[] stamp, int posX, int posY, int width, int height, PaintProperties p)
    {
        // The hue moves on once per stamp, before the loops, so the whole block shares one colour.
        var colour = _rainbowColorProvider.GetRainbowColors(Time.DeltaTime);
        // Scaling by 256 sends 0.5 to 128 and 1 to 256, which the clamp brings down to 255.
        byte rr = Utils.ClampByte(colour.R * 256f), rg = Utils.ClampByte(colour.G * 256f), rb = Utils.ClampByte(colour.B * 256f);
        var pixels = TexturePixels;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int s = (row * width + col) * 4;
                int t = ((posY + row) * _textureWidth + posX + col) * 4;
                byte sa = stamp[s + 3];
                if (p.AlphaBlend)
                {
                    if (sa == 0) continue;
                    float f = sa / 255f, g = 1f - f;
                    pixels[t] = (byte)Trunc(f * rr + g * pixels[t]);
                    pixels[t + 1] = (byte)Trunc(f * rg + g * pixels[t + 1]);
                    pixels[t + 2] = (byte)Trunc(f * rb + g * pixels[t + 2]);
                    if (p.DrawOnEmpty) pixels[t + 3] = (byte)Math.Min(255, pixels[t + 3] + sa);
                }
                else if (sa != 0 && (pixels[t + 3] != 0 || p.DrawOnEmpty))
                {
                    pixels[t] = rr;
                    pixels[t + 1] = rg;
                    pixels[t + 2] = rb;
                    pixels[t + 3] = 255;
                }
            }
        }
    }

    private void Fill(PaintProperties p)
    {
        var pixels = TexturePixels;
        int end = _textureWidth * _textureHeight * 4;
        if (p.AlphaBlend)
        {
            // The custom alpha takes the place of the stamp's alpha as the mixing weight, the same
            // for the whole texture.
            float g = p.CustomA / 255f, h = 1f - g;
            for (int t = 0; t < end; t += 4)
            {
                pixels[t] = (byte)Trunc(g * p.CustomR + h * pixels[t]);
                pixels[t + 1] = (byte)Trunc(g * p.CustomG + h * pixels[t + 1]);
                pixels[t + 2] = (byte)Trunc(g * p.CustomB + h * pixels[t + 2]);
                if (p.DrawOnEmpty && p.DrawAlpha) pixels[t + 3] = (byte)Math.Min(255, pixels[t + 3] + p.CustomA);
            }
            return;
        }
        for (int t = 0; t < end; t += 4)
        {
            // Fully transparent pixels stay untouched unless DrawOnEmpty is set.
            if (pixels[t + 3] == 0 && !p.DrawOnEmpty) continue;
            pixels[t] = p.CustomR;
            pixels[t + 1] = p.CustomG;
            pixels[t + 2] = p.CustomB;
            pixels[t + 3] = p.CustomA;
        }
    }

    /// <summary>
    /// Packs copies of the four bytes, so a value recorded before a write keeps the old colour.
    /// </summary>
    private static Color32 At(byte[] bytes, int i) => new(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
}
