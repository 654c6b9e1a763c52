using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Asks the platform for an orientation. The desktop has no device to turn, so the window simulates the turn.</summary>
public static class KezOrientationHelper
{
    public static void ChangeOrientation(ScreenOrientation target)
    {
        if (Application.Platform == RuntimePlatform.IPhonePlayer)
        {
            ChangeToIOSRotation(target);
            return;
        }
        if (target is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown) Screen.SimulateOrientation = true;
        Screen.Orientation = target;
    }

    /// <summary>iOS turns by auto-rotation over all four orientations; the target itself is not requested.</summary>
    public static void ChangeToIOSRotation(ScreenOrientation target)
    {
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToPortraitUpsideDown = true;
        Screen.AutorotateToLandscapeLeft = true;
        Screen.AutorotateToLandscapeRight = true;
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }
}
