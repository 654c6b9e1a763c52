using BravikWorld.Platform.UpdateDialog;

namespace BravikWorld.Framework;

/// <summary>The Android dialog plug-in (on the desktop its in-window stand-in).</summary>
public sealed class KezUpdaterAndroidAlerter : IKezUpdaterAlerter
{
    public const string PluginClass = "com.bravik.kezupdateralert.KezUpdaterAlert";

    private Type? androidAlert;

    public void Initialize() => androidAlert = typeof(KezUpdaterAlert);

    public void ShowAlert(KezUpdaterData.AlertData data)
    {
        if (androidAlert == null) return;
        if (data.hasTwoButtons) KezUpdaterAlert._KezUpdaterShowAlertTwoButtons(data.title, data.message, data.buttonOkay, data.buttonCancel);
        else KezUpdaterAlert._KezUpdaterShowAlertOneButton(data.title, data.message, data.buttonOkay);
    }
}
