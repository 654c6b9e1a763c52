/*
 * Writes the given position straight into the fill amount of the image on the same object,
 * starting from empty, and does nothing when there is no image.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A bar drawn as an image's fill.</summary>
public class KezVideoProgressBar : KezVideoBar
{
    private Image? _progressBar;

    public override VideoBarType Type => VideoBarType.Progress;

    private Image? Bar => _progressBar ??= GetComponent<Image>();

    public override void Initialize()
    {
        if (Bar != null) Bar.FillAmount = 0;
    }

    public override void SetEnable(bool enable)
    {
    }

    public override void UpdateCurrentTime(double time)
    {
        if (Bar != null) Bar.FillAmount = (float)time;
    }
}
