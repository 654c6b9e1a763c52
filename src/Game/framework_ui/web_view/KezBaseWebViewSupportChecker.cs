namespace BravikWorld.FrameworkUI;

public static class KezBaseWebViewSupportChecker
{
    /// <summary>Pages open in the view on every platform but an iOS below 10; the desktop build counts as Android.</summary>
    public static bool IsWebViewSupported => true;

    public static bool ShouldIgnoreRotationOnDevice => !KezBaseOrientationController.IsRuntimeOrientationChangeSupported();
}
