using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Asks the platform for an orientation. The desktop has no device to turn, so the window simulates the turn.</summary>
public static class KezOrientationHelper
{
    /// <summary>How the device is asked to turn; tests put in a device that does not follow.</summary>
    internal static readonly Action<ScreenOrientation> DefaultRequest = RequestOnDesktop;

    internal static Action<ScreenOrientation> DeviceRequest { get; set; } = DefaultRequest;

    public static void ChangeOrientation(ScreenOrientation target)
    {
        if (Application.Platform == RuntimePlatform.IPhonePlayer)
        {
            ChangeToIOSRotation(target);
            return;
        }
        DeviceRequest(target);
    }

    private static void RequestOnDesktop(ScreenOrientation target)
    {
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
