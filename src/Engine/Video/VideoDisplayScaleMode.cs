namespace BravikWorld.Engine;

/// <summary>How a display puts a picture into its rectangle.</summary>
public enum VideoDisplayScaleMode
{
    /// <summary>Whole picture visible, aspect kept, bars where it does not fill.</summary>
    Fit = 0,
    /// <summary>Picture stretched to the rectangle.</summary>
    Stretch = 1,
}
