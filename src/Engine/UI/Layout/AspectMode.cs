namespace BravikWorld.Engine;

/// <summary>How an aspect ratio fitter keeps the aspect.</summary>
public enum AspectMode
{
    None = 0,
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
    FitInParent = 3,
    EnvelopeParent = 4,
}
