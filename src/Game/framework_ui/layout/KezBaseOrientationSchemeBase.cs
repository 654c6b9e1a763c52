/*
 * Copies the screen's four auto-rotation permissions once, then after a turn writes back those of
 * the axis in use and switches the other axis off. KezBaseOrientationController calls
 * UpdateAutoRotationSettings just before it enables auto-rotation. The base method ignores
 * extraConfig, which is there for overrides.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The auto-rotations allowed after a turn, captured from the screen when the scheme is made.</summary>
public class KezBaseOrientationSchemeBase
{
    /// <summary>
    /// Construct the scheme before the first turn: UpdateAutoRotationSettings sets two of these
    /// screen flags to false, and a scheme made afterwards would store them as forbidden.
    /// </summary>
    public KezBaseOrientationSchemeBase()
    {
        AutoRotatePortrait = Screen.AutorotateToPortrait;
        AutoRotatePortraitUpsideDown = Screen.AutorotateToPortraitUpsideDown;
        AutoRotatePortraitLandscapeLeft = Screen.AutorotateToLandscapeLeft;
        AutoRotatePortraitLandscapeRight = Screen.AutorotateToLandscapeRight;
    }

    public bool AutoRotatePortrait { get; }

    public bool AutoRotatePortraitUpsideDown { get; }

    public bool AutoRotatePortraitLandscapeLeft { get; }

    public bool AutoRotatePortraitLandscapeRight { get; }

    /// <summary>Landscape: the stored landscape permissions, no portrait; portrait: the stored portrait ones, no landscape.</summary>
    public virtual void UpdateAutoRotationSettings(bool isLandscape, RotationChangeExtraConfig? extraConfig)
    {
        if (isLandscape)
        {
            Screen.AutorotateToLandscapeLeft = AutoRotatePortraitLandscapeLeft;
            Screen.AutorotateToLandscapeRight = AutoRotatePortraitLandscapeRight;
            // Portrait is blocked so that tilting the device does not undo a landscape turn.
            Screen.AutorotateToPortrait = false;
            Screen.AutorotateToPortraitUpsideDown = false;
            return;
        }
        Screen.AutorotateToPortrait = AutoRotatePortrait;
        Screen.AutorotateToPortraitUpsideDown = AutoRotatePortraitUpsideDown;
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
    }
}
