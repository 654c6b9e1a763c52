/*
 * Compares each new pixel with the one recorded just before it, so a painting must call
 * StartDrawCall, then RecordPixel ahead of the matching UpdatePixel. One differing pixel sets the
 * flag, which holds until the next StartDrawCall.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>Watches one painting's draw calls: whether the last one changed any pixel by more than one step.</summary>
public sealed class Statistic : IModifyTextureStatistic
{
    private bool _drawing;
    private Color32 _currentPixelBeforeModification;

    public bool Drawing => _drawing;

    public void StartDrawCall() => _drawing = false;

    public void RecordPixel(Color32 currentPixelBeforeModification, Color32 stampPixel, int posX, int posY)
        => _currentPixelBeforeModification = currentPixelBeforeModification;

    public void UpdatePixel(Color32 newPixel)
    {
        if (!AreEqual(newPixel, _currentPixelBeforeModification)) _drawing = true;
    }

    public void FinishDrawCall()
    {
    }

    /// <summary>
    /// Byte differences are ints, so they can go below zero: 100 and 101 count as equal, 100 and
    /// 102 don't.
    /// </summary>
    public static bool AreEqual(Color32 a, Color32 b)
        => Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1 && Math.Abs(a.A - b.A) <= 1;
}
