namespace BravikWorld.Framework;

/// <summary>Picks the native alerter: the desktop build takes the Android path with its stand-in dialog.</summary>
public sealed class KezUpdaterAlertController
{
    public enum AlertButton
    {
        Okay = 0,
        Cancel = 1,
    }

    private IKezUpdaterAlerter? nativeAlerter;

    public void Initialize()
    {
        nativeAlerter = new KezUpdaterAndroidAlerter();
        nativeAlerter.Initialize();
    }

    public void ShowAlert(KezUpdaterData.AlertData data) => nativeAlerter?.ShowAlert(data);
}
