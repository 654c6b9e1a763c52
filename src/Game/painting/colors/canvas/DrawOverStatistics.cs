using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Counts, stamp by stamp, how many pixels of a painting turned to the right colour and how many to another one.
/// Colours count as the same when every compared 8-bit channel differs by at most 1; counts are never clamped.
/// </summary>
public sealed class DrawOverStatistics : IModifyTextureStatistic
{
    public int DrawnRightPixelsCount;
    public int DrawnWrongPixelsCount;
    public bool IgnoreWrongPixels;
    private readonly Color32 _rightColor;
    private readonly Color32 _white = new(255, 255, 255, 255);
    private Color32 _currentPixelBeforeModification;

    public DrawOverStatistics()
    {
        _rightColor = new Color32(0, 0, 0, 0);
    }

    public DrawOverStatistics(Color rightColor)
    {
        _rightColor = ToColor32(rightColor);
    }

    public Color32 RightColor => _rightColor;

    /// <summary>Clamps each channel to 0 … 1, scales by 255 and rounds halves to even.</summary>
    internal static Color32 ToColor32(Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => Utils.ClampByte(Math.Clamp(value, 0f, 1f) * 255f);

    public void RecordPixel(Color32 currentPixelBeforeModification, Color32 stampPixel, int posX, int posY)
        => _currentPixelBeforeModification = currentPixelBeforeModification;

    public void UpdatePixel(Color32 newPixel)
    {
        var old = _currentPixelBeforeModification;
        if (Close(old, newPixel, withAlpha: true)) return;
        if (IgnoreWrongPixels || Close(newPixel, _rightColor, withAlpha: true))
        {
            DrawnRightPixelsCount++;
            if (!Close(old, _white, withAlpha: false)) DrawnWrongPixelsCount--;
            return;
        }
        DrawnWrongPixelsCount++;
        if (Close(old, _rightColor, withAlpha: true)) DrawnRightPixelsCount--;
    }

    public void StartDrawCall() { }

    public void FinishDrawCall() { }

    public void ResetRightPixelsCount() => DrawnRightPixelsCount = 0;

    public void ResetWrongPixelsCount() => DrawnWrongPixelsCount = 0;

    private static bool Close(Color32 a, Color32 b, bool withAlpha) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1
        && (!withAlpha || Math.Abs(a.A - b.A) <= 1);
}
